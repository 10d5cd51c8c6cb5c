/*
 * Holds the node and widget references of the town, adventure and battle views and puts them into
 * their starting state. Start caches the game manager, hides the battle and adventure roots, wires
 * the three navigation buttons and ends in SetStart. The references have no value until layout
 * code such as MainViewLayout assigns them, so that must happen before Start runs. ReturnToMain
 * and PushAdventure change views through coroutines, while the currency, red dot and unlock
 * methods refresh their widgets only when called.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The three views of the one game scene: the town with the idle party, the stage ladder with the mode buttons,
/// and the battle display. Other subsystems update it through <c>GameManager.instance.mainUIController</c>.
/// </summary>
public sealed partial class MainUIController : Component
{
    public const int nStagesPerMap = 50;

    // Main view.
    public Node objectMainContents = null!;
    public Node objectMainContents_WorldSpace = null!;
    public Node objectMainIdles = null!;
    public MainIdleCharacter mainIdleCharacter_Player = null!;
    public MainIdleCharacter[] mainIdleCharacter_Allys = [];
    public Button buttonChangeAdventrue = null!;
    public CurrencyPanel currencyGold = null!;
    public CurrencyPanel currencyRuby = null!;
    public Image imagePlayerSkin_Main = null!;
    public Node[] objectRatingAura_Main = [];
    public Text textPlayerName = null!;
    public Text textPlayerCurStage = null!;
    public Node objectMissionRedDot = null!;
    /// <summary>
    /// Holds the result of the latest UpdateAchievementRedDot call, so it can lag behind
    /// achievements that changed since then.
    /// </summary>
    public bool bIsAchievementRewardAvailable;

    // Adventure view.
    public Node objectAdventureContents = null!;
    public Node objectAdventureContents_WorldSpace = null!;
    public Text textNextStage = null!;
    public Button buttonChangeMain = null!;

    // Battle view.
    public Node objectBattleContents = null!;
    public Node objectTargeting = null!;
    public Image imagePlayerSkinIcon_Battle = null!;
    public Node[] objectRatingAura_Battle = [];
    public Text textCurTryStage = null!;
    public Slider sliderCurStageWave = null!;
    public Text textCurStageWave = null!;
    public Button buttonStage = null!;

    // Maps.
    public Node objectMainMap = null!;
    public Node objectAdventureMap = null!;
    public Node objectMysteriousHierachyMap = null!;
    public Node objectOrdealMap = null!;
    public Node[] objectMapList = [];
    public Node[] objectDungeonMapList = [];
    public Node objectGameStartMap = null!;

    public Node objectBattleStartEffect = null!;
    /// <summary>
    /// UpdateAllUnlocks walks this list, so a button has to be added here to have its lock
    /// refreshed with the others.
    /// </summary>
    public List<UnlockableButton> allUnlockableButtons = [];
    public Node objectServerLoading = null!;
    public GameManager gameManager = null!;

    /// <summary>
    /// Wait instructions built once per controller, so coroutines can yield the same object instead
    /// of allocating one for each wait.
    /// </summary>
    public readonly WaitForSeconds waitSecondsZeroDotOne = new(0.1f);
    public readonly WaitForSeconds waitSecondsZeroDotTwo = new(0.2f);
    public readonly WaitForSeconds waitSecondsZeroDotThree = new(0.3f);
    public readonly WaitForSeconds waitSecondsZeroDotFour = new(0.4f);
    public readonly WaitForSeconds waitSecondsZeroDotFive = new(0.5f);
    public readonly WaitForSeconds waitSecondsOne = new(1f);

    /// <summary>
    /// Private, so only this class can change the aim; null means that there is no current target.
    /// </summary>
    IEnemyTarget? heroTarget;

    /// <summary>The enemy the hero now aims at; the hero's battle unit follows it.</summary>
    public IEnemyTarget? HeroTarget => heroTarget;

    /// <summary>
    /// Uses the node and button fields without null checks, so one left unassigned throws here and
    /// the steps after it do not run.
    /// </summary>
    protected override void Start()
    {
        gameManager = GameManager.instance;
        objectBattleContents.SetActive(false);
        objectAdventureContents.SetActive(false);
        objectAdventureContents_WorldSpace.SetActive(false);
        objectAdventureMap.SetActive(false);
        objectBattleStartEffect.SetActive(false);
        buttonStage.OnClick.AddListener(PushStage);
        buttonChangeAdventrue.OnClick.AddListener(PushAdventure);
        buttonChangeMain.OnClick.AddListener(ReturnToMain);
        ShowServerLoading(false);
        // Comes last so that the start state overrides whatever the steps above left visible.
        SetStart();
    }

    void PushStage() => StartStage();

    /// <summary>
    /// StartCoroutine does not wait for the whole routine, so a caller must not count on the town
    /// being fully shown when this returns.
    /// </summary>
    public void ReturnToMain() => StartCoroutine(CoReturnMain());

    public void PushAdventure() => StartCoroutine(CoGotoAdventure());

    /// <summary>Before the player has entered the game only the start backdrop shows.</summary>
    public void SetStart()
    {
        HideStageMaps();
        objectMainMap.SetActive(false);
        objectAdventureMap.SetActive(false);
        objectMysteriousHierachyMap.SetActive(false);
        objectOrdealMap.SetActive(false);
        SetMainActive(false);
        objectBattleContents.SetActive(false);
        SetAdventureActive(false);
        ActiveQuestPanel(false);
        objectGameStartMap.SetActive(true);
    }

    public void ShowServerLoading(bool bIsShow) => objectServerLoading.SetActive(bIsShow);

    public void UpdateCurrency()
    {
        currencyGold.ShowCurrency(EtcType.Gold);
        currencyRuby.ShowCurrency(EtcType.Ruby);
    }

    /// <summary>
    /// Shows or hides the dot from the mission state at the time of the call, whereas
    /// HideMissionRedDot hides it without checking.
    /// </summary>
    public void CheckRedDot() => objectMissionRedDot.SetActive(CheckDailyMissionClear());

    public void HideMissionRedDot() => objectMissionRedDot.SetActive(false);

    public void UpdateAchievementRedDot()
    {
        bIsAchievementRewardAvailable = HasAnyRewardableAchievement();
        SetAchievementRedDot(bIsAchievementRewardAvailable);
    }

    public void UpdateAllUnlocks()
    {
        // List order can matter, because UpdateLockState may also raise the tutorial index. If the
        // index is 26 and the MysteriousHierachy button is open, it becomes 27; a later button
        // that needs tutorial step 27 then opens in this same pass, while an earlier one waits for
        // the next call.
        for (int i = 0; i < allUnlockableButtons.Count; i++) allUnlockableButtons[i].UpdateLockState();
    }

    /// <summary>Restarts the wave banner's animation.</summary>
    public void ShowBattleStart()
    {
        // Switching off first gives the node a fresh activation even when the banner is still on
        // from the previous call.
        objectBattleStartEffect.SetActive(false);
        objectBattleStartEffect.SetActive(true);
        // Without an AudioManager the sound is skipped and the banner still shows.
        AudioManager.instance?.PlaySfx(Sfx.BattleStart);
    }
}
