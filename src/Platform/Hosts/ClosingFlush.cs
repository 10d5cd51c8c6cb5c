using System.Diagnostics;

namespace Tormhaven.Platform;

/// <summary>
/// Run by the program when the player leaves it, however that is: the scene's pending work is started and its answers are
/// delivered on this thread, for a bounded time, so closing never hangs on a service that does not answer.
/// </summary>
public static class ClosingFlush
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(5);

    /// <summary>False when the work was still unanswered when the time was up.</summary>
    public static bool Run(Scene scene, TimeSpan limit)
    {
        if (scene.Services.Find<IClosingFlush>() is not { } flush || !flush.BeginFlush()) return true;
        var watch = Stopwatch.StartNew();
        while (!flush.IsFlushed)
        {
            var left = limit - watch.Elapsed;
            if (left <= TimeSpan.Zero)
            {
                DevLog.Warning("Closing without the last save: the service did not answer in time.");
                return false;
            }
            if (scene.Dispatcher.WaitForWork(left)) scene.Dispatcher.Drain();
        }
        return true;
    }
}
