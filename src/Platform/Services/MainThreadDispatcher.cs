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

    /// <summary>Blocks until work waits to be drained or the time is up; true when work waits.</summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        posted.Reset();
        if (!queue.IsEmpty) return true;
        return posted.Wait(timeout) || !queue.IsEmpty;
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
