using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;
using static Tormhaven.Game.MainWidgets;

namespace Tormhaven.Game;

/// <summary>The town's screen widgets: the hero's bar and the currencies on top, side columns of tiles, the menu below.</summary>
public static class MainViewLayout
{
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
        ui.buttonChangeAdventrue = UiKit.Button(contents, "Button_ChangeAdventure", 270f, 1330f, 540f, 130f, "", ButtonStyle.Gold, UiKit.TitleSize);
        // The caption takes the button right of its icon.
        ButtonNames.Caption(ui.buttonChangeAdventrue)!.RectTransform.OffsetMin = new System.Numerics.Vector2(120f, 0f);
        UiKit.Picture(ui.buttonChangeAdventrue.Node, "Icon", 30f, 25f, 80f, 80f, MenuGlyphs.Swords);
    }

    static void TopBar(MainUIController ui, GameManager gm, Node contents)
    {
        UiKit.Picture(contents, "TopBar", 0f, 0f, 1080f, 240f, (g, r, t) => g.FillGradient(r, Palette.Backdrop.MultiplyAlpha(0.92f * t.Alpha), Palette.Backdrop.MultiplyAlpha(0f)));
        ui.imagePlayerSkin_Main = Frame(contents, "PlayerSkin_Main", 36f, 36f, 150f, out ui.objectRatingAura_Main);
        var plate = UiKit.Picture(contents, "NamePlate", 206f, 44f, 330f, 134f, PanelArt.Window).Node;
        ui.textPlayerName = UiKit.Label(plate, "Text_PlayerName", 20f, 10f, 290f, 56f, gm.strUserName, UiKit.BodySize, TextAnchor.MiddleLeft);
        ui.textPlayerCurStage = UiKit.Label(plate, "Text_PlayerCurStage", 20f, 68f, 290f, 52f, "", UiKit.SmallSize, TextAnchor.MiddleLeft, Palette.Gold);
        ui.currencyGold = Currency(contents, "Currency_Gold", 560f, 44f);
        ui.currencyRuby = Currency(contents, "Currency_Ruby", 560f, 118f);
        gm.buttonCashShop = Tile(contents, "Button_CashShop", 880f, 118f, IconArt.Ruby, Summon, 64f);
        gm.buttonSetting = Tile(contents, "Button_Setting", 960f, 36f, MenuGlyphs.Gear, Shell, 90f);
    }

    static CurrencyPanel Currency(Node parent, string name, float x, float y)
    {
        var box = UiKit.Picture(parent, name + "_Back", x, y, 310f, 64f, PanelArt.Inset).Node;
        return CurrencyPanel.Build(box, name, 6f, 2f, 296f, 60f);
    }

    static void SideColumns(MainUIController ui, GameManager gm, Node contents)
    {
        gm.buttonAttendance = Tile(contents, "Button_Attendance", 36f, 290f, MenuGlyphs.Calendar, Daily, 120f);
        // A new player meets the attendance calendar only late in the tutorial.
        gm.buttonAttendance.Node.SetActive(false);
        gm.buttonMission = Tile(contents, "Button_Mission", 36f, 440f, IconArt.SkillScroll, Daily, 120f);
        ui.objectMissionRedDot = RedDot(gm.buttonMission.Node, "RedDot");
        gm.buttonAchievement = Tile(contents, "Button_Achievement", 36f, 590f, IconArt.ProofOfOrdeal, Daily, 120f);
        gm.buttonMailBox = Tile(contents, "Button_MailBox", 924f, 290f, MenuGlyphs.Envelope, Shell, 120f);
        gm.buttonRanking = Tile(contents, "Button_Ranking", 924f, 440f, MenuGlyphs.Trophy, Shell, 120f);
        gm.buttonShop = Tile(contents, "Button_Shop", 924f, 590f, IconArt.Gold, Daily, 120f);
    }

    // Two rows: the hero's growth above, the allies and summons below.
    static void Menu(GameManager gm, Node contents)
    {
        var panel = UiKit.Window(contents, "Menu", 20f, 1490f, 1040f, 400f).Node;
        const float step = 168f, left = 28f;
        gm.buttonPlayerStatUI = Tile(panel, "Button_PlayerStat", left, 30f, EmblemArt.Stat("ATK"), Hero);
        gm.buttonPlayerEquipUI = Tile(panel, "Button_PlayerEquip", left + step, 30f, IconArt.HeroEquip(5), Hero);
        gm.buttonPlayerSkillUI = Tile(panel, "Button_PlayerSkill", left + step * 2, 30f, EmblemArt.Skill("ClawSlash"), Hero);
        gm.buttonRelicListUI = Tile(panel, "Button_RelicList", left + step * 3, 30f, EmblemArt.Relic(0), Hero);
        gm.buttonSkinListUI = Tile(panel, "Button_SkinList", left + step * 4, 30f, MenuGlyphs.Figure(FigureLooks.ForSkin(6, 3)), Hero);
        gm.buttonInventory = Tile(panel, "Button_Inventory", left + step * 5, 30f, IconArt.AllyEquip(1, 12), Hero);
        gm.buttonAllyListUI = Tile(panel, "Button_AllyList", left, 210f, MenuGlyphs.Figure(FigureLooks.ForUnit("ElfArcher", 2)), Ally);
        gm.buttonEntrySettingUI = Tile(panel, "Button_EntrySetting", left + step, 210f, EmblemArt.Stat("DEF"), Ally);
        gm.buttonAllySummon = Tile(panel, "Button_AllySummon", left + step * 2, 210f, IconArt.Ticket(2, skin: false), Summon);
        gm.buttonSkinSummon = Tile(panel, "Button_SkinSummon", left + step * 3, 210f, IconArt.Ticket(3, skin: true), Summon);
        gm.buttonSynthesisSelectUI = Tile(panel, "Button_SynthesisSelect", left + step * 4, 210f, IconArt.RatingStone, Summon);
        gm.buttonAllyEquipPromote = Tile(panel, "Button_AllyEquipPromote", left + step * 5, 210f, MenuGlyphs.Promote, Ally);
    }
}
