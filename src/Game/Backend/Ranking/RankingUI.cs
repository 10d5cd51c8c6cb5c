/*
 * Builds the popup's node tree once, then refills it on each Show from two independent backend
 * reads. GetRanking's callback fills the list slots and the top-three panels; GetPlayerRanking's
 * callback fills the player's own slot, so either part can appear first or fail alone. The rows
 * travel through GameManager's listRankingDatas and rankingDataPlayer, while the looks are written
 * straight into topRankerData here. Start has to run before an answer arrives, because it collects
 * the slots and sizes that array.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>
/// The ranking popup: the top rows of the stage leaderboard, the top three's looks in large panels and the player's
/// own row, each filled as its backend read answers.
/// </summary>
public sealed class RankingUI : UIScreen
{
    /// <summary>
    /// The list starts at 590, so it ends at 1350, 15 above the player's own row at 1365.
    /// </summary>
    const float fListHeight = 760f;

    public Node transformContents = null!;
    public RankingSlot[] rankingSlots = [];
    public RankingSlot rankingSlot_Player = null!;
    public TopRankerData[] topRankerData = [];
    public TopRankerPanel TopRankerPanel_First = null!;
    public TopRankerPanel TopRankerPanel_Second = null!;
    public TopRankerPanel TopRankerPanel_Third = null!;

    public static RankingUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "RankingUI");
        var ui = node.AddComponent<RankingUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 150f, 960f, 1640f).Node;
        UiKit.Picture(window, "Image_Title", 420f, 20f, 120f, 120f, GameSprites.Load(node.Scene, "Icon/Rank1"));
        // Second left, first in the middle and raised, third right, as podiums stand.
        ui.TopRankerPanel_Second = TopRankerPanel.Build(window, "TopRankerPanel_Second", 40f, 230f, 280f);
        ui.TopRankerPanel_First = TopRankerPanel.Build(window, "TopRankerPanel_First", 340f, 160f, 280f);
        ui.TopRankerPanel_Third = TopRankerPanel.Build(window, "TopRankerPanel_Third", 640f, 230f, 280f);
        ui.transformContents = ScrollList.Rows(window, new RectF(30f, 590f, RankingSlot.fWidth, fListHeight), 10f);
        // The leaderboard request uses the same constant, so each returned row has a slot; the
        // slots are reused, not created per answer.
        for (int i = 0; i < PlayfabManager.nRankingCount; i++) RankingSlot.Build(ui.transformContents, "RankingSlot_" + i);
        ui.rankingSlot_Player = RankingSlot.Build(window, "RankingSlot_Player", 30f, 1365f);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 1500f, 300f, 110f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    protected override void Start()
    {
        var slots = new List<RankingSlot>();
        // Inactive slots must be included, or hidden rows could never be filled. The player's slot
        // hangs under the window, not the contents, so it stays out of this array.
        transformContents.GetComponentsInChildren(slots, includeInactive: true);
        rankingSlots = [.. slots];
        // PlayfabManager writes indices 0 to 2 directly, so the array needs exactly these three
        // entries.
        topRankerData = [TopRankerData.Empty(), TopRankerData.Empty(), TopRankerData.Empty()];
        base.Start();
    }

    static void ShowServerLoading(bool bIsShow) => GameManager.instance.mainUIController?.ShowServerLoading(bIsShow);

    public override void Show()
    {
        Activate();
        // Clearing comes before the requests because a refused request calls back at once, inside
        // the call.
        rankingSlot_Player.Node.SetActive(false);
        HideRankingList();
        UiKit.ScrollToTop(transformContents);
        HideRanker();
        ShowServerLoading(true);
        PlayfabManager.instance.GetRanking(OnRanking);
        PlayfabManager.instance.GetPlayerRanking(OnPlayerRanking);
        ShowServerLoading(false);
        BackButtonManager.Instance?.RegisterUI(this);
    }

    void OnRanking(bool bIsSuccess)
    {
        if (bIsSuccess)
        {
            DevLog.Info("랭킹 데이터 불러오기 성공");
            SetTop3Panels();
            SetData();
            return;
        }
        DevLog.Warning("랭킹 데이터 불러오기 실패");
        ShowServerLoading(false);
    }

    void OnPlayerRanking(bool bIsSuccess)
    {
        if (bIsSuccess) DevLog.Info("내 랭킹 정보 가져오기 성공");
        else
        {
            DevLog.Warning("내 랭킹 정보 없음 또는 실패");
            // A failed read leaves the previous row in GameManager; without this the old rank
            // would be drawn again.
            GameManager.instance.rankingDataPlayer = null;
        }
        PlayerRankSetData();
    }

    public void SetData()
    {
        HideRankingList();
        var rows = GameManager.instance.listRankingDatas;
        // With 37 rows, slots 0 to 36 are shown and the rest stay hidden from the call above.
        int nShown = Math.Min(rows.Count, rankingSlots.Length);
        for (int i = 0; i < nShown; i++)
        {
            rankingSlots[i].Node.SetActive(true);
            rankingSlots[i].SetData(rows[i]);
        }
    }

    public void SetTop3Panels()
    {
        HideRanker();
        // Rank order, matching topRankerData's indices, not the left-to-right order on screen.
        TopRankerPanel[] panels = [TopRankerPanel_First, TopRankerPanel_Second, TopRankerPanel_Third];
        for (int i = 0; i < panels.Length; i++)
        {
            var look = topRankerData[i];
            // An empty place or a look that could not be read keeps its panel hidden.
            if (look.eType == PlayerSkinType.Count) continue;
            panels[i].SetData(look.strPlayerName, look.eType);
            panels[i].Node.SetActive(true);
        }
    }

    public void PlayerRankSetData()
    {
        rankingSlot_Player.Node.SetActive(false);
        // A cleared stage of 0 counts as unranked: a ladder value of 8766 divides down to 0 and
        // hides the row, while 48766 gives 4 and shows it.
        if (GameManager.instance.rankingDataPlayer is not { nClearStage: not 0 } row) return;
        rankingSlot_Player.Node.SetActive(true);
        rankingSlot_Player.SetData(row);
    }

    public void HideRankingList()
    {
        foreach (var slot in rankingSlots) slot.Node.SetActive(false);
    }

    public void HideRanker()
    {
        TopRankerPanel_First.Node.SetActive(false);
        TopRankerPanel_Second.Node.SetActive(false);
        TopRankerPanel_Third.Node.SetActive(false);
    }
}
