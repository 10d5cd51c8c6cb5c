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

    /// <summary>Blocks until work waits to be drained or the time is up (a past deadline waits not at all); true when work waits.</summary>
    /// <remarks>For a thread that has nothing to do until an answer comes (closing, a test, a benchmark), instead of polling.</remarks>
    public bool WaitForWork(TimeSpan timeout)
    {
        if (!queue.IsEmpty) return true;
        if (timeout < TimeSpan.Zero) return false;
        posted.Reset();
        // A post between the check above and the reset has already enqueued; one after it sets the event again.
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
