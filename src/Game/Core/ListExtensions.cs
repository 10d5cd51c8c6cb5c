using Tormhaven.Platform;

namespace Tormhaven.Game;

public static class ListExtensions
{
    /// <summary>Fisher–Yates from the end, drawing from the shared generator.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = GameRandom.Shared.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
