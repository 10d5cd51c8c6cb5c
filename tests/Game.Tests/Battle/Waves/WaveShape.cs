namespace Tormhaven.Game.Tests.Battle.Waves;

/// <summary>Line-ups written as text for table tests: waves split by " | ", each enemy its rating, or its type.</summary>
internal static class WaveShape
{
    public static string Ratings(List<List<EnemyInfo>> waves) =>
        string.Join(" | ", waves.Select(w => string.Join(" ", w.Select(e => e.eRating))));

    public static string Types(List<List<EnemyInfo>> waves) =>
        string.Join(" | ", waves.Select(w => string.Join(" ", w.Select(e => e.eEnemyType))));
}
