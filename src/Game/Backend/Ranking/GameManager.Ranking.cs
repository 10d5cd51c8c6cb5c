namespace Tormhaven.Game;

// The leaderboard rows of the last answers, and the ranking popup the opener shows.
public sealed partial class GameManager
{
    public List<RankingData> listRankingDatas = [];
    public RankingData? rankingDataPlayer;
    public RankingUI? rankingUI;

    void ShowRankingUI() => rankingUI?.Show();

    /// <summary>The leaderboard's "HighestStage" and the top-three look record; the ranking client sends them.</summary>
    void SaveTopUserVisualData() => PlayfabManager.instance?.SaveTopUserVisualData();
}
