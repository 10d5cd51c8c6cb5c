/*
 * Checks the queue that carries work from other threads to the one running frames: when posted
 * work runs, how a waiter is woken, and what a failing callback does to the rest. Most tests drain
 * a bare dispatcher by hand; one lets a scene's tick do it.
 */
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

public class DispatcherTests
{
    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnlyWhenTheFrameDrains()
    {
        var scene = new Scene();
        // Managed thread ids are positive, so -1 means the callback has not run.
        int ranOn = -1;
        var t = new Thread(() => scene.Dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        t.Start();
        t.Join();
        Assert.Equal(-1, ranOn);
        scene.Tick(0.016f);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void AWaiterWakesWhenAnotherThreadPostsAndGivesUpAtItsDeadline()
    {
        var d = new MainThreadDispatcher();
        Assert.False(d.WaitForWork(TimeSpan.FromMilliseconds(20)));
        // A deadline already past returns at once, without being taken for an endless wait.
        Assert.False(d.WaitForWork(TimeSpan.FromSeconds(-1)));
        using var go = new ManualResetEventSlim();
        var t = new Thread(() =>
        {
            // The post may land before or after the wait below begins; both orders must wake it.
            go.Wait();
            d.Post(() => { });
        });
        t.Start();
        go.Set();
        Assert.True(d.WaitForWork(TimeSpan.FromSeconds(30)));
        t.Join();
        // What waits is still there for the drain, and a drained queue waits again.
        Assert.True(d.WaitForWork(TimeSpan.Zero));
        Assert.Equal(1, d.Drain());
        Assert.False(d.WaitForWork(TimeSpan.Zero));
    }

    [Fact]
    public void WorkPostedWhileDrainingWaitsForTheNextFrame()
    {
        var d = new MainThreadDispatcher();
        int count = 0;
        d.Post(() => { count++; d.Post(() => count++); });
        // The drain counts one callback, since the one posted from inside it is left for the next
        // drain.
        Assert.Equal(1, d.Drain());
        Assert.Equal(1, count);
        d.Drain();
        Assert.Equal(2, count);
    }

    [Fact]
    public void AFailingCallbackDoesNotStopTheOthers()
    {
        var d = new MainThreadDispatcher();
        bool second = false;
        using var quiet = new QuietConsole();
        d.Post(() => throw new InvalidOperationException("boom"));
        d.Post(() => second = true);
        d.Drain();
        Assert.True(second);
    }
}
