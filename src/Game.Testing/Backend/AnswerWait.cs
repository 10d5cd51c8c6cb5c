using Tormhaven.Platform;

namespace Tormhaven.Game.Testing.Backend;

/// <summary>
/// Holds the main thread until the service's answers have done what a test or a benchmark waits for: each answer is
/// delivered as it comes (drained, or by a frame where the scene must run), and while none is posted the thread
/// blocks on the dispatcher's signal. A service silent past the deadline fails with a <see cref="TimeoutException"/>.
/// </summary>
public static class AnswerWait
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);

    public static void Until(MainThreadDispatcher dispatcher, Func<bool> isDone, Action? deliver = null,
        TimeSpan? deadline = null, Func<string>? describe = null)
    {
        var until = DateTime.UtcNow + (deadline ?? Deadline);
        while (!isDone())
        {
            if (dispatcher.Pending > 0)
            {
                if (deliver is null) dispatcher.Drain();
                else deliver();
                continue;
            }
            var left = until - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !dispatcher.WaitForWork(left))
                throw new TimeoutException("The service did not answer." + (describe is null ? "" : "\n" + describe()));
        }
    }
}
