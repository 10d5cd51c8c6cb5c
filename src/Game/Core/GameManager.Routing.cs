/*
 * Links the main screen's buttons to the screens they open. WireMainButtons attaches a Push method
 * to each button that has been set, and the tap then runs that method: AcceptOpenerTap or the
 * pause screen's own guard decides whether it counts, a Show call brings up the screen, and
 * AfterOpen reports it and may start a tutorial step. The shared state is the touch cooldown
 * behind CheckCanTouch and the tutorial index, which AfterOpen only reads. The button fields must
 * be filled before WireMainButtons runs.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

// The openers of the main screen and the battle display. Each plays the button sound even when the tap is then
// refused, passes the debounce, shows its screen and, where the tutorial waits for it, shows the tutorial step.
public sealed partial class GameManager
{
    /// <summary>
    /// Passed to AfterOpen by openers that no tutorial step waits for. It must stay different from
    /// the real hook numbers, which here run from 5 to 41, or those openers would lose their step.
    /// </summary>
    public const int nNoTutorialHook = -1;

    // The main screen's buttons, set when the main screen is built; a scene without the main screen has none.
    public Button? buttonPlayerStatUI;
    public Button? buttonAllyListUI;
    public Button? buttonSkinListUI;
    public Button? buttonEntrySettingUI;
    public Button? buttonPlayerEquipUI;
    public Button? buttonRelicListUI;
    public Button? buttonPlayerSkillUI;
    public Button? buttonGamePause;
    public Button? buttonInventory;
    public Button? buttonAllySummon;
    public Button? buttonSkinSummon;
    public Button? buttonSynthesisSelectUI;
    public Button? buttonAllyEquipPromote;
    public Button? buttonMysteriousHierachy;
    public Button? buttonDungeon;
    public Button? buttonOrdeal;
    public Button? buttonMemoryShard;
    public Button? buttonMission;
    public Button? buttonShop;
    public Button? buttonAttendance;
    public Button? buttonAchievement;
    public Button? buttonMailBox;
    public Button? buttonRanking;
    public Button? buttonCashShop;
    public Button? buttonSetting;
    public Button? buttonGameSpeed;
    public Button? buttonAutoProgress;

    /// <summary>An opener accepted its tap and showed its screen, named as the screen's class. The tests watch it: a
    /// screen shown twice looks the same as one shown once.</summary>
    public event Action<string>? ScreenOpened;

    /// <summary>The tutorial player of this scene.</summary>
    public TutorialManager? tutorialManager;

    /// <summary>A hook asks for the step of the current <see cref="nTutorialIndex"/>; the scene's tutorial player plays it.</summary>
    public void ShowTutorial()
    {
        // Without a tutorial player in the scene the request is dropped, so an opener still shows
        // its screen and only the step is missing.
        tutorialManager?.ShowTutorial();
    }

    /// <summary>
    /// Needs the button fields set beforehand: a field that is still null is skipped without an
    /// error, and assigning it later attaches nothing until this runs again. A new opener needs its
    /// field, its Push method and a line here, or its button stays silent.
    /// </summary>
    void WireMainButtons()
    {
        buttonPlayerStatUI?.OnClick.AddListener(PushPlayerStat);
        buttonAllyListUI?.OnClick.AddListener(PushAllyList);
        buttonSkinListUI?.OnClick.AddListener(PushSkinList);
        buttonEntrySettingUI?.OnClick.AddListener(PushEntrySetting);
        buttonPlayerEquipUI?.OnClick.AddListener(PushPlayerEquip);
        buttonRelicListUI?.OnClick.AddListener(PushRelicList);
        buttonPlayerSkillUI?.OnClick.AddListener(PushPlayerSkill);
        buttonGamePause?.OnClick.AddListener(PushGamePause);
        buttonInventory?.OnClick.AddListener(PushInventory);
        buttonAllySummon?.OnClick.AddListener(PushAllySummon);
        buttonSkinSummon?.OnClick.AddListener(PushSkinSummon);
        buttonSynthesisSelectUI?.OnClick.AddListener(PushSynthesisSelect);
        buttonAllyEquipPromote?.OnClick.AddListener(PushAllyEquipPromote);
        buttonMysteriousHierachy?.OnClick.AddListener(PushMysteriousHierachy);
        buttonDungeon?.OnClick.AddListener(PushDungeon);
        buttonOrdeal?.OnClick.AddListener(PushOrdeal);
        buttonMemoryShard?.OnClick.AddListener(PushMemoryShard);
        buttonMission?.OnClick.AddListener(PushMission);
        buttonShop?.OnClick.AddListener(PushShop);
        buttonAttendance?.OnClick.AddListener(PushAttendance);
        buttonAchievement?.OnClick.AddListener(PushAchievement);
        buttonMailBox?.OnClick.AddListener(PushMailBox);
        buttonRanking?.OnClick.AddListener(PushRanking);
        buttonCashShop?.OnClick.AddListener(PushCashShop);
        buttonSetting?.OnClick.AddListener(PushSetting);
        buttonGameSpeed?.OnClick.AddListener(PushGameSpeed);
        buttonAutoProgress?.OnClick.AddListener(PushAutoProgress);
    }

    /// <summary>
    /// The pattern of the plain openers: a refused tap returns before the screen is touched, so
    /// neither ScreenOpened nor the tutorial fires for it. With 8 as the hook, a tutorial index of
    /// 8 starts the step here, while 7 or 9 only opens the screen.
    /// </summary>
    public void PushPlayerStat()
    {
        if (!AcceptOpenerTap()) return;
        ShowPlayerStatUI();
        AfterOpen("PlayerStatUI", 8);
    }

    public void PushAllyList()
    {
        if (!AcceptOpenerTap()) return;
        ShowAllyListUI();
        AfterOpen("AllyListUI", nNoTutorialHook);
    }

    /// <summary>
    /// The name reported is that of the screen, not of the opener: a watcher of ScreenOpened has to
    /// compare with PlayerSkinUI, not SkinList.
    /// </summary>
    public void PushSkinList()
    {
        if (!AcceptOpenerTap()) return;
        ShowPlayerSkinUI();
        AfterOpen("PlayerSkinUI", 20);
    }

    public void PushEntrySetting()
    {
        if (!AcceptOpenerTap()) return;
        ShowAllyEntrySettingUI();
        AfterOpen("AllyEntrySettingUI", 15);
    }

    public void PushPlayerEquip()
    {
        if (!AcceptOpenerTap()) return;
        ShowPlayerEquipUI();
        AfterOpen("PlayerEquipUI", 5);
    }

    public void PushRelicList()
    {
        if (!AcceptOpenerTap()) return;
        ShowRelicListUI();
        AfterOpen("RelicListUI", 25);
    }

    public void PushPlayerSkill()
    {
        if (!AcceptOpenerTap()) return;
        ShowPlayerSkillUI();
        AfterOpen("PlayerSkillUI", 10);
    }

    public void PushInventory()
    {
        if (!AcceptOpenerTap()) return;
        ShowInventoryUI();
        AfterOpen("InventoryUI", nNoTutorialHook);
    }

    public void PushAllySummon()
    {
        if (!AcceptOpenerTap()) return;
        ShowAllySummonUI();
        AfterOpen("AllySummonUI", 12);
    }

    public void PushSkinSummon()
    {
        if (!AcceptOpenerTap()) return;
        ShowSkinSummonUI();
        AfterOpen("SkinSummonUI", nNoTutorialHook);
    }

    public void PushSynthesisSelect()
    {
        if (!AcceptOpenerTap()) return;
        ShowSynthesisSelectUI();
        AfterOpen("SynthesisSelectUI", nNoTutorialHook);
    }

    public void PushAllyEquipPromote()
    {
        if (!AcceptOpenerTap()) return;
        ShowAllyEquipPromoteUI();
        AfterOpen("AllyEquipPromoteUI", nNoTutorialHook);
    }

    /// <summary>
    /// Hook numbers are matched for equality only, so their order among the openers does not
    /// matter. Each number belongs to a single opener, so one tutorial index can start a step from
    /// at most one of them.
    /// </summary>
    public void PushMysteriousHierachy()
    {
        if (!AcceptOpenerTap()) return;
        ShowMysteriousHierachyUI();
        AfterOpen("MysteriousHierachyUI", 29);
    }

    public void PushDungeon()
    {
        if (!AcceptOpenerTap()) return;
        ShowDungeonUI();
        AfterOpen("DungeonUI", 37);
    }

    public void PushOrdeal()
    {
        if (!AcceptOpenerTap()) return;
        ShowOrdealUI();
        AfterOpen("OrdealUI", 41);
    }

    public void PushMemoryShard()
    {
        if (!AcceptOpenerTap()) return;
        ShowMemoryShardUI();
        AfterOpen("MemoryShardUI", 33);
    }

    public void PushMission()
    {
        if (!AcceptOpenerTap()) return;
        ShowMissionUI();
        AfterOpen("MissionUI", nNoTutorialHook);
    }

    public void PushShop()
    {
        if (!AcceptOpenerTap()) return;
        ShowShopUI();
        AfterOpen("ShopUI", nNoTutorialHook);
    }

    public void PushAttendance()
    {
        if (!AcceptOpenerTap()) return;
        ShowDailyAttendanceUI();
        AfterOpen("DailyAttendanceUI", nNoTutorialHook);
    }

    public void PushAchievement()
    {
        if (!AcceptOpenerTap()) return;
        ShowAchievementUI();
        AfterOpen("AchievementUI", nNoTutorialHook);
    }

    public void PushMailBox()
    {
        if (!AcceptOpenerTap()) return;
        ShowMailBoxUI();
        AfterOpen("MailBoxUI", nNoTutorialHook);
    }

    public void PushRanking()
    {
        if (!AcceptOpenerTap()) return;
        ShowRankingUI();
        AfterOpen("RankingUI", nNoTutorialHook);
    }

    public void PushCashShop()
    {
        if (!AcceptOpenerTap()) return;
        ShowCashShopUI();
        AfterOpen("CashShopUI", nNoTutorialHook);
    }

    public void PushSetting()
    {
        if (!AcceptOpenerTap()) return;
        ShowSettingUI();
        AfterOpen("SettingUI", nNoTutorialHook);
    }

    /// <summary>The pause screen opens only while input is free and the main curtain is not moving.</summary>
    public void PushGamePause()
    {
        // Played ahead of the guard, as AcceptOpenerTap does, so a refused pause tap still clicks.
        PlayButtonSound();
        // The cooldown is checked first, and the other two conditions are read only once it
        // passes. A scene with no sceneChange_Main does not match the pattern, so a missing
        // curtain never blocks the pause.
        if (!CheckCanTouch(fDefaultTouchCoolDown) || !bIsCanManipulate || sceneChange_Main is { bIsLoading: true }) return;
        DevLog.Info("PushGamePause || bIsCanManipulate : " + bIsCanManipulate);
        ShowGamePause();
        AfterOpen("GamePause", nNoTutorialHook);
    }

    /// <summary>
    /// Silent when no audio manager exists, so openers also work in a scene without sound.
    /// </summary>
    static void PlayButtonSound() => AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);

    /// <summary>
    /// Call it once per tap, before showing anything: it plays the sound as well as answering, so a
    /// second call would click twice.
    /// </summary>
    bool AcceptOpenerTap()
    {
        PlayButtonSound();
        return CheckCanTouch(fDefaultTouchCoolDown);
    }

    /// <summary>
    /// Runs after the Show call, so that listeners and the tutorial step find the screen already
    /// requested.
    /// </summary>
    void AfterOpen(string strScreen, int nTutorialHook)
    {
        // Raised before the tutorial index is compared, so a listener that changes the index also
        // changes whether the step below starts.
        ScreenOpened?.Invoke(strScreen);
        // The first test keeps an opener without a hook from starting a step even if the tutorial
        // index were -1 itself.
        if (nTutorialHook != nNoTutorialHook && nTutorialIndex == nTutorialHook) ShowTutorial();
    }
}
