using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The waves of the battle in progress, in fighting order. Main stages and memory-shard levels come from the stage
/// table, the ordeal from its own line-up; both are drawn from the shared generator reseeded with the input number,
/// and the shared sequence is put back afterwards, so a line-up never shifts the game's other rolls.
/// </summary>
public sealed class StageData
{
    const int nOrdealSeedOffset = 1000000;

    static readonly int[] ordealCounts = [3, 3, 3];
    static readonly Rating[] ordealRatings = [Rating.Epic, Rating.Epic, Rating.Legendary];

    public List<List<EnemyInfo>> characterTypeList = [];

    public void SetEnemy(int nStage)
    {
        var band = StageBand.Of(nStage);
        Fill(nStage, band.nEnemyCounts, band.eWaveRatings);
    }

    public void SetEnemy_ForOrdeal(int nLevel) => Fill(nLevel + nOrdealSeedOffset, ordealCounts, ordealRatings);

    public StageData ShallowCopy() => (StageData)MemberwiseClone();

    void Fill(int nSeed, int[] nEnemyCounts, Rating[] eWaveRatings)
    {
        characterTypeList.Clear();
        var random = GameRandom.Shared;
        var saved = random.State;
        random.InitState(nSeed);
        try
        {
            for (int i = 0; i < nEnemyCounts.Length; i++)
                characterTypeList.Add(DrawWave(nEnemyCounts[i], i < eWaveRatings.Length ? eWaveRatings[i] : Rating.Normal));
        }
        finally
        {
            random.State = saved;
        }
    }

    static List<EnemyInfo> DrawWave(int nCount, Rating eRating)
    {
        var wave = new List<EnemyInfo>(nCount);
        for (int j = 0; j < nCount; j++)
            wave.Add(new EnemyInfo(AllyDatabase.instance.GetRandomCharacterByRating(eRating), eRating));
        return wave;
    }
}
