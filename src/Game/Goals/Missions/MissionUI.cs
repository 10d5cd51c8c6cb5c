/*
 * Shows the daily missions and pays out their rewards and the point chests. Build lays out the
 * nodes, Start binds the rows and chests to their indices, and Show or a tab change redraws
 * everything through SetData. The screen keeps no progress of its own: points, claimed flags and
 * opened chests sit in GameManager, and targets and rewards come from MissionDatabase. PushClear
 * turns a finished mission into points and an item, and PushBox turns points into chest rewards.
 * Both change GameManager first and redraw afterwards.
 */
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The daily missions: one row per mission, claimable rows on top and claimed ones at the bottom, and the day's
/// points filling a bar with four chests. The weekly tab has no missions of its own.
/// </summary>
public sealed class MissionUI : UIScreen
{
    public const float fMaxMissionPoint = 100f;
    /// <summary>
    /// Must stay ascending, because ReachedChestCount is used as an upper bound on chest indices.
    /// Each entry pairs with the ChestRewarditems entry and the opened flag at the same position.
    /// </summary>
    public static readonly int[] nChestPoints = [25, 50, 75, 100];
    const float fListHeight = 900f;
    const float fBarWidth = 760f;

    public MissionTab eCurTab;
    public Node transformContents = null!;
    /// <summary>
    /// The position here is the mission index, and it stays so when SetData moves the row nodes
    /// about on screen.
    /// </summary>
    public List<MissionDataSlot> missionDataSlots = [];
    public Slider sliderMissionPoint = null!;
    public Node transformBoxContents = null!;
    public List<MissionStepBoxState> missionStepBoxStates = [];
    public List<ItemData> ChestRewarditems = [];
    public Text textCurMissionScore = null!;
    public Button buttonTabDaily = null!;
    public Button buttonTabWeekly = null!;
    /// <summary>The points, chests and rows of the day: the weekly tab has none of its own and shows its notice instead.</summary>
    public Node[] objectDailyContents = [];
    public Text textWeeklyEmpty = null!;

    /// <summary>Its close button plays the button sound without waiting out the tap debounce.</summary>
    protected override bool bIsCloseDebounced => false;

    public static MissionUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "MissionUI");
        var ui = node.AddComponent<MissionUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 200f, 960f, 1560f).Node;
        UiKit.Picture(window, "Image_Title", 40f, 30f, 120f, 120f, IconArt.SkillScroll);
        ui.buttonTabDaily = Tab(window, "Button_Tab_Daily", 600f, "1");
        ui.buttonTabWeekly = Tab(window, "Button_Tab_Weekly", 770f, "7");
        BuildPoints(ui, window);
        ui.transformContents = ScrollList.Rows(window, new RectF(30f, 420f, MissionDataSlot.fWidth, fListHeight), 14f);
        // Needs the score, bar, chests and list built first, since it collects their nodes. For
        // the list it takes the parent of the row container, so the surrounding list node is
        // hidden along with the rows.
        ui.objectDailyContents = [window.Find("Score")!, ui.sliderMissionPoint.Node, ui.transformBoxContents, ui.transformContents.Parent!];
        ui.textWeeklyEmpty = UiKit.Label(window, "Text_WeeklyEmpty", 60f, 600f, 840f, 200f, "", UiKit.BodySize, TextAnchor.MiddleCenter, Palette.TextMuted);
        // One row per mission type, built in index order; BindRows later gives each row the
        // mission at its position.
        for (int i = 0; i < (int)DailyMissionType.Count; i++) MissionDataSlot.Build(ui.transformContents, "MissionDataSlot_" + i);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 1430f, 300f, 110f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    static Button Tab(Node window, string name, float x, string strDays)
    {
        var button = UiKit.Button(window, name, x, 40f, 150f, 110f, "", ButtonStyle.Plain);
        UiKit.Picture(button.Node, "Icon", 12f, 14f, 76f, 76f, MenuGlyphs.Calendar);
        UiKit.Label(button.Node, "Text_Days", 88f, 14f, 50f, 76f, strDays, UiKit.TitleSize, TextAnchor.MiddleCenter);
        return button;
    }

    // The score sits left of the bar; each chest stands over its threshold on the bar.
    static void BuildPoints(MissionUI ui, Node window)
    {
        var score = UiKit.Picture(window, "Score", 30f, 250f, 120f, 120f, PanelArt.Inset).Node;
        ui.textCurMissionScore = UiKit.Label(score, "Text_CurMissionScore", 0f, 0f, 120f, 120f, "0", UiKit.TitleSize, TextAnchor.MiddleCenter, Palette.Gold);
        ui.sliderMissionPoint = MainWidgets.WaveBar(window, "Slider_MissionPoint", 170f, 290f, fBarWidth, 44f);
        ui.sliderMissionPoint.MaxValue = fMaxMissionPoint;
        ui.transformBoxContents = UiKit.Box(window, "BoxContents", 170f, 170f, fBarWidth, 200f);
        for (int i = 0; i < nChestPoints.Length; i++)
        {
            // Puts the chest's right edge on its threshold, as the box shares the bar's left edge
            // and width: 25 points end at 760 * 25 / 100 = 190, and 100 points end at 760, flush
            // with the bar's end.
            float x = fBarWidth * nChestPoints[i] / fMaxMissionPoint - MissionStepBoxState.fSize;
            MissionStepBoxState.Build(ui.transformBoxContents, "MissionStepBox_" + i, x, 0f);
            UiKit.Label(ui.transformBoxContents, "Text_ChestPoint_" + i, x, 170f, MissionStepBoxState.fSize, 40f,
                nChestPoints[i].ToString(CultureInfo.InvariantCulture), UiKit.SmallSize, TextAnchor.MiddleCenter, Palette.TextMuted);
        }
    }

    protected override void Start()
    {
        BindRows();
        BindChests();
        // In chest order: 25 points pay the gold, 50 the upgrade stones, 75 the rubies and 100 the
        // summon ticket. The catalogue must be ready when this runs.
        ChestRewarditems =
        [
            MissionDatabase.CatalogueItem(EtcType.Gold, 500),
            MissionDatabase.CatalogueItem(EtcType.UpgradeStone, 5),
            MissionDatabase.CatalogueItem(EtcType.Ruby, 100),
            MissionDatabase.CatalogueItem(EtcType.SummonTicket, 1),
        ];
        buttonTabDaily.OnClick.AddListener(() => PushTab((int)MissionTab.Daily));
        buttonTabWeekly.OnClick.AddListener(() => PushTab((int)MissionTab.Weekly));
        base.Start();
    }

    void BindRows()
    {
        missionDataSlots.Clear();
        transformContents.GetComponentsInChildren(missionDataSlots, includeInactive: true);
        for (int i = 0; i < missionDataSlots.Count; i++)
        {
            if (i >= (int)DailyMissionType.Count)
            {
                missionDataSlots[i].Node.SetActive(false);
                continue;
            }
            // The copy gives each listener its own index; capturing i itself would hand every
            // button the loop's final value.
            int nIndex = i;
            missionDataSlots[i].buttonClear.OnClick.AddListener(() => PushClear(nIndex));
        }
    }

    void BindChests()
    {
        missionStepBoxStates.Clear();
        transformBoxContents.GetComponentsInChildren(missionStepBoxStates, includeInactive: true);
        for (int i = 0; i < missionStepBoxStates.Count; i++)
        {
            int nIndex = i;
            missionStepBoxStates[i].buttonBox.OnClick.AddListener(() => PushBox(nIndex));
        }
    }

    static GameManager Gm => GameManager.instance;

    public override void Show()
    {
        Activate();
        // Every opening starts on the daily tab, and this must come before SetData, which fills
        // the rows for that tab alone.
        eCurTab = MissionTab.Daily;
        SetData();
        UiKit.ScrollToTop(transformContents);
        Gm.mainUIController?.HideMissionRedDot();
        BackButtonManager.Instance?.RegisterUI(this);
    }

    public void PushTab(int nIndex)
    {
        eCurTab = (MissionTab)nIndex;
        SetData();
    }

    void ShowTabs()
    {
        TabFace(buttonTabDaily, eCurTab == MissionTab.Daily);
        TabFace(buttonTabWeekly, eCurTab == MissionTab.Weekly);
    }

    static void TabFace(Button tab, bool bIsSelected) =>
        tab.Node.GetRequired<Image>().Painter = PanelArt.Button(bIsSelected ? ButtonStyle.Primary : ButtonStyle.Plain);

    public void SetData()
    {
        ShowTabs();
        ShowTabContents();
        UpdateSlider();
        UpdateBox();
        textCurMissionScore.Value = Gm.nCurDailyMissionPoint.ToString(CultureInfo.InvariantCulture);
        // The rows are hidden on the weekly tab, so they keep their last state until the daily tab
        // redraws them.
        if (eCurTab != MissionTab.Daily) return;
        var database = MissionDatabase.instance;
        for (int i = 0; i < missionDataSlots.Count && i < database.GetDailyMissionCount(); i++)
        {
            var slot = missionDataSlots[i];
            slot.SetData(database.GetDailyMissionData(i));
            // Claimed rows go to the bottom in index order. Claimable rows are each put on top in
            // turn, so they end up reversed: with 2 and 5 claimable, 5 stands above 2. The others
            // keep their order among themselves.
            if (Gm.bIsClearDailyMission[i]) slot.Node.SetAsLastSibling();
            else if (slot.CheckClear()) slot.Node.SetAsFirstSibling();
        }
    }

    void ShowTabContents()
    {
        bool bIsDaily = eCurTab == MissionTab.Daily;
        foreach (var node in objectDailyContents) node.SetActive(bIsDaily);
        textWeeklyEmpty.Node.SetActive(!bIsDaily);
        if (!bIsDaily) textWeeklyEmpty.Value = Gm.GetLocaleString("이번 주의 미션이 없습니다.");
    }

    public void UpdateSlider()
    {
        if (eCurTab != MissionTab.Daily) return;
        // Stops a fill still under way, so that two tweens never pull the bar towards different
        // values.
        sliderMissionPoint.Node.KillTweens();
        sliderMissionPoint.Node.DoValue(() => sliderMissionPoint.Value, v => sliderMissionPoint.Value = v, Gm.nCurDailyMissionPoint, 0.5f);
    }

    public void UpdateBox()
    {
        if (eCurTab != MissionTab.Daily) return;
        for (int i = 0; i < missionStepBoxStates.Count; i++) missionStepBoxStates[i].SetIcon(Gm.bIsOpenDailyRewardBox[i]);
        // Marks chests that are reached but still closed: at 60 points with the first one opened,
        // only the 50-point chest gets the aura.
        for (int i = 0; i < missionStepBoxStates.Count; i++)
            if (Gm.nCurDailyMissionPoint >= nChestPoints[i] && !Gm.bIsOpenDailyRewardBox[i]) missionStepBoxStates[i].SetAura();
    }

    public void PushClear(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // Checked again on each tap, so a repeated tap on a claimed mission plays the sound but
        // pays nothing.
        if (eCurTab != MissionTab.Daily || !MissionDatabase.instance.CheckDailyMissionClear(nIndex)) return;
        var mission = MissionDatabase.instance.GetDailyMissionData(nIndex);
        // The flag is set before the payout, and it is what makes the check above refuse a second
        // claim.
        Gm.bIsClearDailyMission[nIndex] = true;
        Gm.nCurDailyMissionPoint += mission.nMissionClearPoint;
        // The wallet and the result screen get a copy, so the mission's own reward entry is not
        // handed out.
        var reward = mission.itemData.ShallowCopy();
        Gm.AddItem(reward);
        Gm.itemResultUI.Show([reward]);
        Gm.UpdateCurrencyUI();
        Gm.UpdateData(true);
        SetData();
    }

    public void PushBox(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!Gm.CheckCanTouch(fTouchCoolDown)) return;
        if (eCurTab == MissionTab.Daily) OpenReachedChests(nIndex);
        // Redraws the chests alone, since opening them changes neither the points nor the rows.
        UpdateBox();
    }

    // Whichever chest was tapped, every reached chest still closed opens; with none, the tapped one shows what it holds.
    void OpenReachedChests(int nIndex)
    {
        var opened = new List<ItemData>();
        // At 80 points three chests are reached; if the first is already open, this opens the
        // second and third and pays 5 upgrade stones and 100 rubies in one result.
        for (int i = 0; i < ReachedChestCount(Gm.nCurDailyMissionPoint); i++)
        {
            if (Gm.bIsOpenDailyRewardBox[i]) continue;
            Gm.bIsOpenDailyRewardBox[i] = true;
            opened.Add(ChestRewarditems[i].ShallowCopy());
        }
        // Also the case when the tapped chest was opened earlier; nothing is paid or saved here.
        if (opened.Count == 0)
        {
            Gm.itemRewardInfoUI.Show([ChestRewarditems[nIndex]]);
            return;
        }
        // Passes on the opened flags before any item is added; the second call below follows once
        // the items are in.
        Gm.UpdateData(true);
        foreach (var reward in opened) Gm.AddItem(reward);
        Gm.itemResultUI.Show(opened);
        Gm.UpdateData(true);
        Gm.UpdateCurrencyUI();
    }

    /// <summary>
    /// Counts the thresholds at or below the points: 24 gives 0, 25 gives 1, 74 gives 2, and
    /// anything from 100 up gives 4, so surplus points never lead past the last chest.
    /// </summary>
    public static int ReachedChestCount(int nPoint)
    {
        int n = 0;
        foreach (int nThreshold in nChestPoints)
            if (nPoint >= nThreshold) n++;
        return n;
    }
}
