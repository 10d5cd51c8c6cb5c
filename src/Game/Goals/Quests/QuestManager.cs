using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The quest chain: one quest at a time on the panel of the main and adventure views. The main quests run once in
/// order, then the repeat quests cycle for ever. Only the current quest listens to what the other screens report.
/// </summary>
public sealed class QuestManager : Component
{
    public const int nLastTutorialIndexBeforeQuests = 21;
    const string strQuestFormat = "{0} ({1}/{2})";

    static readonly string[] strDescriptionKeys =
    [
        "스테이지 클리어", "미지의 계층 클리어", "기억의 편린 클리어", "던전 클리어", "시련 클리어", "동료 합성",
        "형상 합성", "동료 소환", "형상 소환", "동료 장비 승급", "플레이어 장비 강화",
    ];

    public static QuestManager instance = null!;

    public List<QuestData> mainQuestList = [];
    public List<QuestData> repeatQuestList = [];
    public int nCurrentMainQuestIndex;
    public int nCurrentRepeatQuestIndex;
    public bool bIsInRepeatMode;
    public QuestProgress? currentQuestProgress;
    public Node objectQuestPanel = null!;
    public Node objectClearEffect = null!;
    public Text questDescription = null!;
    public ItemSlot itemSlot = null!;
    public Button buttonClear = null!;

    /// <summary>The manager beside the others, and its panel over the main and adventure views, below the tile columns.</summary>
    public static QuestManager Build(Node managers, Node views)
    {
        var manager = managers.AddChild("QuestManager").AddComponent<QuestManager>();
        var panel = UiKit.Window(views, "QuestPanel", 190f, 740f, 700f, 170f).Node;
        manager.objectQuestPanel = panel;
        manager.objectClearEffect = UiKit.Picture(panel, "ClearEffect", -8f, -8f, 716f, 186f, QuestArt.ClearGlow).Node;
        manager.itemSlot = ItemSlot.Build(panel, "ItemSlot", 20f, 20f, 130f);
        manager.questDescription = UiKit.Label(panel, "Text_QuestDescription", 170f, 15f, 340f, 140f, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        manager.buttonClear = UiKit.Button(panel, "Button_Clear", 525f, 25f, 155f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(manager.buttonClear, ShellMarks.Check);
        return manager;
    }

    protected override void Awake()
    {
        instance = this;
        objectQuestPanel.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    protected override void Start()
    {
        mainQuestList = QuestTable.BuildMainQuests();
        repeatQuestList = QuestTable.BuildRepeatQuests();
        currentQuestProgress = null;
        buttonClear.OnClick.AddListener(ClaimRewardAndNext);
    }

    static GameManager Gm => GameManager.instance;

    public void UpdateProgress(QuestType type, int value)
    {
        var progress = currentQuestProgress;
        if (progress == null || progress.bIsCompleted || progress.questData.questType != type) return;
        progress.nCurrentValue += value;
        // Stage and tower quests follow the ladder itself, not the number of reports.
        if (type == QuestType.ClearStage) progress.nCurrentValue = Gm.nCurStage - 1;
        else if (type == QuestType.ClearMysteriousHierarchy) progress.nCurrentValue = Gm.nCurMysteriousHierarchyFloor;
        if (progress.nCurrentValue >= progress.questData.nTargetValue)
        {
            progress.nCurrentValue = progress.questData.nTargetValue;
            progress.bIsCompleted = true;
        }
        UpdateQuestUI();
    }

    public void StartQuest()
    {
        if (Gm.nTutorialIndex <= nLastTutorialIndexBeforeQuests) return;
        if (!bIsInRepeatMode && nCurrentMainQuestIndex >= QuestTable.nMainQuestCount) EnterRepeatMode();
        if (bIsInRepeatMode && nCurrentRepeatQuestIndex >= QuestTable.nRepeatQuestCount) nCurrentRepeatQuestIndex = 0;
        var quest = bIsInRepeatMode ? repeatQuestList[nCurrentRepeatQuestIndex] : mainQuestList[nCurrentMainQuestIndex];
        currentQuestProgress = new QuestProgress { questData = quest, nCurrentValue = StartValue(quest.questType) };
        ActiveQuestPanel(true);
        UpdateProgress(quest.questType, 0);
        UpdateQuestUI();
    }

    static int StartValue(QuestType type) => type switch
    {
        QuestType.ClearStage => Gm.nCurStage - 1,
        QuestType.ClearMysteriousHierarchy => Gm.nCurMysteriousHierarchyFloor,
        _ => 0,
    };

    void EnterRepeatMode()
    {
        DevLog.Info("메인 퀘스트 종료 -> 반복 모드 진입");
        bIsInRepeatMode = true;
        nCurrentRepeatQuestIndex = 0;
    }

    public void ClaimRewardAndNext()
    {
        if (currentQuestProgress is not { bIsCompleted: true } progress) return;
        GiveRewards(progress.questData.itemRewards);
        ShowRewardPanel(progress.questData.itemRewards);
        if (bIsInRepeatMode) nCurrentRepeatQuestIndex++;
        else if (++nCurrentMainQuestIndex >= QuestTable.nMainQuestCount) EnterRepeatMode();
        Gm.UpdateData(true);
        StartQuest();
    }

    public void ActiveQuestPanel(bool bIsActive)
    {
        if (Gm.nTutorialIndex <= nLastTutorialIndexBeforeQuests) return;
        // At the tutorial's last step the chain has not started yet: no empty panel meanwhile.
        objectQuestPanel.SetActive(bIsActive && currentQuestProgress != null);
    }

    public void UpdateQuestUI()
    {
        if (!objectQuestPanel.ActiveSelf || currentQuestProgress is not { } progress || progress.questData.itemRewards.Count == 0) return;
        var quest = progress.questData;
        itemSlot.SetSlot(quest.itemRewards[0]);
        questDescription.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, strQuestFormat,
            GetQuestDescription(quest.questType), progress.nCurrentValue, quest.nTargetValue);
        buttonClear.Interactable = progress.bIsCompleted;
        objectClearEffect.SetActive(progress.bIsCompleted);
    }

    // Each reward is a fresh copy, so the table's rows never reach the wallet or the result panel.
    public static void GiveRewards(List<ItemData> rewards)
    {
        foreach (var reward in rewards) Gm.AddItem(reward.ShallowCopy());
    }

    public static void ShowRewardPanel(List<ItemData> rewards) => Gm.itemResultUI.Show([.. rewards]);

    public static string GetQuestDescription(QuestType type) =>
        (uint)type < (uint)strDescriptionKeys.Length ? Gm.GetLocaleString(strDescriptionKeys[(int)type]) : "";

    /// <summary>The quest with that id; the repeat list is searched after the main list, so a later match wins.</summary>
    public QuestData? GetQuestData(string? strId)
    {
        if (string.IsNullOrEmpty(strId)) return null;
        QuestData? found = null;
        foreach (var quest in mainQuestList)
            if (quest.id == strId) found = quest;
        foreach (var quest in repeatQuestList)
            if (quest.id == strId) found = quest;
        return found;
    }
}
