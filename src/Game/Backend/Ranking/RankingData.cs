namespace Tormhaven.Game;

/// <summary>One row of the stage leaderboard, as the ranking screen shows it.</summary>
public sealed class RankingData
{
    public int nRank;
    public string strPlayerName;
    public int nClearStage;

    public RankingData(int nRank, string strPlayerName, int nClearStage)
    {
        this.nRank = nRank;
        this.strPlayerName = strPlayerName;
        this.nClearStage = nClearStage;
    }
}
