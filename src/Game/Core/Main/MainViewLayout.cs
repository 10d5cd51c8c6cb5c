using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;
using static Tormhaven.Game.MainWidgets;

namespace Tormhaven.Game;

/// <summary>The town's screen widgets: the hero's bar and the currencies on top, side columns of tiles, the menu below.</summary>
public static class MainViewLayout
{
    /// <summary>
    /// These tints group the tiles by purpose, but some are borrowed: the cash shop uses Summon and
    /// the shop uses Daily, so changing either colour affects those tiles too.
    /// </summary>
    static readonly Color Hero = new(70, 96, 170);
    static readonly Color Ally = new(60, 130, 110);
    static readonly Color Summon = new(130, 70, 160);
    static readonly Color Daily = new(160, 100, 50);
    static readonly Color Shell = new(70, 78, 104);

    public static void Build(MainUIController ui, GameManager gm, Node contents)
    {
        ui.objectMainContents = contents;
        TopBar(ui, gm, contents);
        SideColumns(ui, gm, contents);
        Menu(gm, contents);
        // The way out to the adventure is the map at the bottom right, above the menu, where the first step points.
        ui.buttonChangeAdventrue = UiKit.Button(contents, "Button_ChangeAdventure", 540f, 1320f, 500f, 150f, "", ButtonStyle.Gold, UiKit.TitleSize);
        // The caption takes the button right of its icon.
        ButtonNames.Caption(ui.buttonChangeAdventrue)!.RectTransform.OffsetMin = new System.Numerics.Vector2(120f, 0f);
        UiKit.Picture(ui.buttonChangeAdventrue.Node, "Icon", 16f, 20f, 100f, 100f, MenuGlyphs.Map);
    }

    static void TopBar(MainUIController ui, GameManager gm, Node contents)
    {
        // The upper colour is scaled by t.Alpha so that the bar fades along with its node; the
        // lower end is already fully transparent.
        UiKit.Picture(contents, "TopBar", 0f, 0f, 1080f, 240f, (g, r, t) => g.FillGradient(r, Palette.Backdrop.MultiplyAlpha(0.92f * t.Alpha), Palette.Backdrop.MultiplyAlpha(0f)));
        // Frame returns the portrait and fills the controller's aura array through the out
        // argument, with one node per rating.
        ui.imagePlayerSkin_Main = Frame(contents, "PlayerSkin_Main", 36f, 36f, 150f, out ui.objectRatingAura_Main);
        var plate = UiKit.Picture(contents, "NamePlate", 206f, 44f, 330f, 134f, PanelArt.Window).Node;
        // The name is read once, here; a later change of strUserName needs this text to be set
        // again.
        ui.textPlayerName = UiKit.Label(plate, "Text_PlayerName", 20f, 10f, 290f, 56f, gm.strUserName, UiKit.BodySize, TextAnchor.MiddleLeft);
        ui.textPlayerCurStage = UiKit.Label(plate, "Text_PlayerCurStage", 20f, 68f, 290f, 52f, "", UiKit.SmallSize, TextAnchor.MiddleLeft, Palette.Gold);
        // The rows sit 74 apart and each box is 64 high, which leaves a gap of 10.
        ui.currencyGold = Currency(contents, "Currency_Gold", 560f, 44f);
        ui.currencyRuby = Currency(contents, "Currency_Ruby", 560f, 118f);
        // Lines up with the ruby row: same top and same height of 64, starting 10 units after the
        // box that ends at 560 + 310 = 870.
        gm.buttonCashShop = Tile(contents, "Button_CashShop", 880f, 118f, IconArt.Ruby, Summon, 64f);
        gm.buttonSetting = Tile(contents, "Button_Setting", 960f, 36f, MenuGlyphs.Gear, Shell, 90f);
    }

    static CurrencyPanel Currency(Node parent, string name, float x, float y)
    {
        // The panel is placed inside the box, 6 from the left and 2 from the top, so the inset
        // background stays visible around it.
        var box = UiKit.Picture(parent, name + "_Back", x, y, 310f, 64f, PanelArt.Inset).Node;
        return CurrencyPanel.Build(box, name, 6f, 2f, 296f, 60f);
    }

    // The hero's skills and stats head the left column and the ally summon the right one, at the top of the town
    // where the tutorial sends a new player to them; the daily goals and the shell follow below.
    static void SideColumns(MainUIController ui, GameManager gm, Node contents)
    {
        gm.buttonPlayerSkillUI = Tile(contents, "Button_PlayerSkill", 36f, 290f, EmblemArt.Skill("ClawSlash"), Hero, 120f);
        gm.buttonPlayerStatUI = Tile(contents, "Button_PlayerStat", 36f, 440f, EmblemArt.Stat("ATK"), Hero, 120f);
        gm.buttonMission = Tile(contents, "Button_Mission", 36f, 590f, IconArt.SkillScroll, Daily, 120f);
        ui.objectMissionRedDot = RedDot(gm.buttonMission.Node, "RedDot");
        gm.buttonAchievement = Tile(contents, "Button_Achievement", 36f, 740f, IconArt.ProofOfOrdeal, Daily, 120f);
        gm.buttonAllySummon = Tile(contents, "Button_AllySummon", 924f, 290f, IconArt.Ticket(2, skin: false), Summon, 120f);
        gm.buttonMailBox = Tile(contents, "Button_MailBox", 924f, 440f, MenuGlyphs.Envelope, Shell, 120f);
        gm.buttonRanking = Tile(contents, "Button_Ranking", 924f, 590f, MenuGlyphs.Trophy, Shell, 120f);
        gm.buttonShop = Tile(contents, "Button_Shop", 924f, 740f, IconArt.Gold, Daily, 120f);
    }

    // Two rows: the hero's growth and the daily calendar above, the allies and summons below.
    static void Menu(GameManager gm, Node contents)
    {
        var panel = UiKit.Window(contents, "Menu", 20f, 1490f, 1040f, 400f).Node;
        const float step = 210f, left = 50f;
        gm.buttonPlayerEquipUI = Tile(panel, "Button_PlayerEquip", left, 30f, IconArt.HeroEquip(5), Hero);
        gm.buttonRelicListUI = Tile(panel, "Button_RelicList", left + step, 30f, EmblemArt.Relic(0), Hero);
        gm.buttonSkinListUI = Tile(panel, "Button_SkinList", left + step * 2, 30f, MenuGlyphs.Figure(FigureLooks.ForSkin(6, 3)), Hero);
        gm.buttonInventory = Tile(panel, "Button_Inventory", left + step * 3, 30f, IconArt.AllyEquip(1, 12), Hero);
        gm.buttonAttendance = Tile(panel, "Button_Attendance", left + step * 4, 30f, MenuGlyphs.Calendar, Daily);
        // A new player meets the attendance calendar only late in the tutorial.
        gm.buttonAttendance.Node.SetActive(false);
        gm.buttonAllyListUI = Tile(panel, "Button_AllyList", left, 210f, MenuGlyphs.Figure(FigureLooks.ForUnit("ElfArcher", 2)), Ally);
        gm.buttonEntrySettingUI = Tile(panel, "Button_EntrySetting", left + step, 210f, EmblemArt.Stat("DEF"), Ally);
        gm.buttonSkinSummon = Tile(panel, "Button_SkinSummon", left + step * 2, 210f, IconArt.Ticket(3, skin: true), Summon);
        gm.buttonSynthesisSelectUI = Tile(panel, "Button_SynthesisSelect", left + step * 3, 210f, IconArt.RatingStone, Summon);
        gm.buttonAllyEquipPromote = Tile(panel, "Button_AllyEquipPromote", left + step * 4, 210f, MenuGlyphs.Promote, Ally);
    }
}
