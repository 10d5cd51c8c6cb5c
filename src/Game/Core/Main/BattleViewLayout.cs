using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The battle display: the hero's frame, the title and wave bar, pause, speed and auto progress.</summary>
public static class BattleViewLayout
{
    // Speed and auto progress sit under the title, clear of the hero's skill cards along the bottom, however many
    // skills are open.
    const float fButtonRowTop = 262f;

    public static void Build(MainUIController ui, GameManager gm, Node contents)
    {
        ui.objectBattleContents = contents;
        ui.imagePlayerSkinIcon_Battle = MainWidgets.Frame(contents, "PlayerSkinIcon_Battle", 36f, 36f, 130f, out ui.objectRatingAura_Battle);
        var title = UiKit.Window(contents, "StageTitle", 200f, 36f, 680f, 200f).Node;
        ui.textCurTryStage = UiKit.Label(title, "Text_CurTryStage", 0f, 10f, 680f, 90f, "", UiKit.TitleSize, TextAnchor.MiddleCenter, Palette.Gold);
        ui.sliderCurStageWave = MainWidgets.WaveBar(title, "Slider_CurStageWave", 40f, 110f, 600f, 44f);
        ui.textCurStageWave = UiKit.Label(title, "Text_CurStageWave", 40f, 150f, 600f, 44f, "", UiKit.SmallSize);
        gm.buttonGamePause = MainWidgets.Tile(contents, "Button_GamePause", 924f, 36f, MenuGlyphs.Pause, Palette.PanelLight, 120f);
        var speed = UiKit.Button(contents, "GameSpeed Button", 760f, fButtonRowTop, 280f, 110f, "x1", ButtonStyle.Plain, UiKit.TitleSize);
        gm.buttonGameSpeed = speed;
        gm.textCurGameSpeed = UiKit.Caption(speed);
        // The speed's name on the left, the speed itself on the right.
        gm.textCurGameSpeed.RectTransform.OffsetMin = new System.Numerics.Vector2(140f, 0f);
        var name = UiKit.Label(speed.Node, "Text_Name", 12f, 0f, 128f, 102f, "", UiKit.SmallSize);
        name.MinFontSize = 16f;
        LocalizedText.Bind(name, ButtonNames.KeyOf(speed.Node.Name)!);
        AutoProgress(gm, contents);
    }

    static void AutoProgress(GameManager gm, Node contents)
    {
        var button = UiKit.Button(contents, "Auto Progress Button", 40f, fButtonRowTop, 360f, 110f, "", ButtonStyle.Plain);
        gm.objectAutoProgressOn = UiKit.Picture(button.Node, "AutoProgress_On", 0f, 0f, 360f, 102f, PanelArt.Button(ButtonStyle.Confirm)).Node;
        gm.objectAutoProgressOff = UiKit.Picture(button.Node, "AutoProgress_Off", 0f, 0f, 360f, 102f, PanelArt.Button(ButtonStyle.Locked)).Node;
        gm.objectAutoProgressOn.SetActive(false);
        LocalizedText.Bind(UiKit.Label(button.Node, "Text_AutoProgress", 0f, 0f, 360f, 102f, ""), "자동 진행");
        gm.buttonAutoProgress = button;
    }

    /// <summary>The banner that opens each wave; re-activating it replays its pop.</summary>
    public static Node StartBanner(Node root)
    {
        var banner = UiKit.Picture(root, "BattleStartEffect", 140f, 760f, 800f, 260f, PanelArt.Window).Node;
        UiKit.Picture(banner, "Icon", 300f, 30f, 200f, 200f, MenuGlyphs.Swords);
        banner.AddComponent<BannerPop>();
        return banner;
    }
}
