namespace Tormhaven.Game;

/// <summary>
/// One band of the stage table: the enemy count of each wave (so also the number of waves) and the wave ratings.
/// Some bands list more ratings than waves; the extra ratings are never read.
/// </summary>
public sealed record StageBand(int nLastStage, int[] nEnemyCounts, Rating[] eWaveRatings)
{
    static readonly StageBand[] bands =
    [
        new(10, [1], [Rating.Normal]),
        new(25, [1], [Rating.Normal, Rating.Normal]),
        new(50, [2], [Rating.Normal, Rating.Normal, Rating.Rare]),
        new(75, [2, 1], [Rating.Rare, Rating.Rare]),
        new(100, [2, 2], [Rating.Rare, Rating.Rare]),
        new(200, [3, 2], [Rating.Rare, Rating.Rare, Rating.Unique]),
        new(300, [2, 2, 2], [Rating.Unique, Rating.Unique, Rating.Unique]),
        new(400, [3, 2, 2], [Rating.Unique, Rating.Unique, Rating.Epic]),
        new(500, [3, 3, 2], [Rating.Epic, Rating.Epic, Rating.Unique]),
        new(650, [3, 3, 3], [Rating.Epic, Rating.Epic, Rating.Epic]),
        new(int.MaxValue, [3, 3, 3], [Rating.Epic, Rating.Epic, Rating.Legendary]),
    ];

    /// <summary>The band of a stage number; everything up to 10, zero and below included, is the first.</summary>
    public static StageBand Of(int nStage)
    {
        for (int i = 0; i < bands.Length - 1; i++)
            if (nStage <= bands[i].nLastStage) return bands[i];
        return bands[^1];
    }
}
