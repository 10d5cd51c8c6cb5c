namespace Tormhaven.Game.Tests.Ordering;

/// <summary>
/// The order the game tests run in. Unset, xunit's own order; TORMHAVEN_TEST_ORDER_SEED=N shuffles collections,
/// the classes inside a collection and the cases inside a class by that seed, so a test that leans on another's
/// state fails in one order and the seed reproduces it.
/// </summary>
public static class TestOrderSeed
{
    public const string strVariable = "TORMHAVEN_TEST_ORDER_SEED";

    public static int? FromEnvironment() => Parse(Environment.GetEnvironmentVariable(strVariable));

    public static int? Parse(string? value) =>
        int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int seed) ? seed : null;

    /// <summary>The items ordered by a hash of the seed and each item's name: the same seed gives the same order on every machine.</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> items, Func<T, string> name, int seed) =>
        [.. items.OrderBy(item => Key(seed, name(item))).ThenBy(name, StringComparer.Ordinal)];

    // FNV-1a over the seed and the name; string.GetHashCode changes from run to run, so it cannot serve.
    static uint Key(int seed, string name)
    {
        uint hash = 2166136261u ^ (uint)seed;
        hash *= 16777619u;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619u;
            hash = (hash ^ (uint)(c >> 8)) * 16777619u;
        }
        return hash;
    }
}
