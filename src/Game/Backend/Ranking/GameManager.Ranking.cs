namespace Tormhaven.Game;

// The leaderboard rows of the last answers, and the ranking popup the opener shows.
public sealed partial class GameManager
{
    public List<RankingData> listRankingDatas = [];
    public RankingData? rankingDataPlayer;
    public RankingUI? rankingUI;

    partial void ShowRankingUI() => rankingUI?.Show();

    partial void SaveTopUserVisualData() => PlayfabManager.instance?.SaveTopUserVisualData();
}
