using System.Collections.Concurrent;

namespace Tormhaven.Platform;

/// <summary>Work posted from any thread, run on the main thread when the host drains it once per frame.</summary>
public sealed class MainThreadDispatcher
{
    readonly ConcurrentQueue<Action> queue = new();
    readonly ManualResetEventSlim posted = new(false);

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
        posted.Set();
    }

    /// <summary>Blocks until work is waiting or the timeout passes; true when work is waiting.</summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        if (!queue.IsEmpty) return true;
        posted.Reset();
        return !queue.IsEmpty || posted.Wait(timeout);
    }

    public int Pending => queue.Count;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next drain.</summary>
    public int Drain()
    {
        int n = queue.Count;
        int ran = 0;
        while (ran < n && queue.TryDequeue(out var action))
        {
            ran++;
            try { action(); }
            catch (Exception e) { DevLog.Error($"A main-thread callback failed: {e}"); }
        }
        return ran;
    }
}
