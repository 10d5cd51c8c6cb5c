/*
 * Stops the game when a battle is lost and offers another try or the way home. Show freezes time,
 * plays the sound, counts a try for the daily missions of two modes and, with auto progress on,
 * starts a countdown whose end runs PushRetry just as a tap does. PushRetry starts the same mode
 * again according to eCurTryDungeonType and hides the screen only if the start succeeds.
 * PushReturnHome leaves the battle only after the player says yes.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The fallen hero's screen, with Retry and Return home; the battle stays stopped while it shows. Not on the back-button stack.</summary>
public sealed class StageFailedUI : AutoProgressScreen
{
    public const string strReturnHomeQuestion = "메인으로 돌아가시겠습니까?";
    public const string strDefeatKey = "패배";

    public Button buttonRetry = null!;
    public Button buttonReturnHome = null!;
    public Text textTitle = null!;

    public static StageFailedUI Build(Node parent, GameManager gm)
    {
        var node = UiKit.Fill(parent, "StageFailedUI");
        var ui = node.AddComponent<StageFailedUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 120f, 620f, 840f, 640f).Node;
        UiKit.Picture(window, "Image_Emblem", 340f, -70f, 160f, 160f, ModeArt.Defeat);
        // The word first, so the screen says the battle was lost in any language; the battle it was under it.
        LocalizedText.Bind(UiKit.Label(window, "Text_Defeat", 0f, 100f, 840f, 90f, "", UiKit.TitleSize, color: Palette.Danger), strDefeatKey);
        ui.textTitle = UiKit.Label(window, "Text_Title", 0f, 190f, 840f, 60f, "", UiKit.BodySize, color: Palette.TextMuted);
        ui.textAutoProgressCountDown = UiKit.Label(window, "Text_AutoProgressCountDown", 0f, 250f, 840f, 70f, "", UiKit.BodySize, color: Palette.Gold);
        ui.textAutoProgressNotice = ModeArt.Notice(window, gm, 320f, 840f);
        ui.buttonReturnHome = ModeArt.GlyphButton(window, "Button_ReturnHome", 120f, 440f, ButtonStyle.Plain, ModeGlyphs.Home);
        ui.buttonRetry = ModeArt.GlyphButton(window, "Button_Retry", 480f, 440f, ButtonStyle.Gold, ModeGlyphs.Repeat);
        // The clicks are attached while building, not in Start, so they are in place before Show
        // first turns the node on.
        ui.buttonRetry.OnClick.AddListener(ui.PushRetry);
        ui.buttonReturnHome.OnClick.AddListener(ui.PushReturnHome);
        node.SetActive(false);
        return ui;
    }

    public void Show()
    {
        var gm = GameManager.instance;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        gm.SetTimeScale(0f);
        AudioManager.instance?.PlaySfx(Sfx.UI_StageFailed);
        // The clear checks count the clears; these missions count the tries.
        if (gm.eCurTryDungeonType == DungeonType.Stage) gm.AddDailyMissionCount(DailyMissionType.TryStage_1, 1);
        else if (gm.eCurTryDungeonType == DungeonType.MysteriousHierachy) gm.AddDailyMissionCount(DailyMissionType.TryMysteriousHierarchy_1, 1);
        textTitle.Value = gm.mainUIController?.textCurTryStage.Value ?? "";
        // Both countdown texts are reset before the auto-progress test, so nothing from an earlier
        // automatic run stays on screen in a manual one.
        textAutoProgressCountDown.Value = "";
        textAutoProgressNotice.Node.SetActive(false);
        if (!gm.bIsAutoProgress) return;
        ShowCountdownTexts(true);
        StartCountdown();
    }

    protected override void OnCountdownEnd() => PushRetry();

    public void PushRetry()
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // Time runs again before the start is tried, and a refusal below sets it back to 0;
        // bIsCanManipulate stays true either way.
        gm.SetTimeScale(1f);
        gm.bIsCanManipulate = true;
        // Each arm yields whether a battle began. The && stops at a failed inventory check, so
        // StartStage and StartDungeon are not called then; the tower, the ordeal and the memory
        // shard go straight to their start. Any other mode goes back to the main screen and counts
        // as started, so this screen hides.
        bool bIsStarted = gm.eCurTryDungeonType switch
        {
            DungeonType.Stage => gm.inventory.CheckInventory(1) && gm.StartStage(),
            DungeonType.MysteriousHierachy => gm.StartStage_MysteriousHierachy(),
            DungeonType.Dungeon => gm.inventory.CheckInventory(1) && gm.StartDungeon(),
            DungeonType.Ordeal => gm.StartOrdeal(),
            DungeonType.MemoryShard => gm.StartStageMemoryShard(),
            _ => ReturnToMain(gm),
        };
        // A refused start (a tap within the cool-down, a full inventory) keeps the paused screen, so the player can go on.
        if (!bIsStarted)
        {
            gm.SetTimeScale(0f);
            return;
        }
        Hide();
    }

    static bool ReturnToMain(GameManager gm)
    {
        gm.mainUIController?.ReturnToMain();
        return true;
    }

    public void PushReturnHome()
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        gm.AskQuestion(gm.GetLocaleString(strReturnHomeQuestion), bIsYes =>
        {
            if (!bIsYes) return;
            gm.bIsCanManipulate = true;
            gm.mainUIController?.ReturnToMain();
            Hide();
        });
    }
}
