using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

public class DispatcherTests
{
    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnlyWhenTheFrameDrains()
    {
        var scene = new Scene();
        int ranOn = -1;
        var t = new Thread(() => scene.Dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        t.Start();
        t.Join();
        Assert.Equal(-1, ranOn);
        scene.Tick(0.016f);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void WorkPostedWhileDrainingWaitsForTheNextFrame()
    {
        var d = new MainThreadDispatcher();
        int count = 0;
        d.Post(() => { count++; d.Post(() => count++); });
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
        DevLog.EchoToConsole = false;
        d.Post(() => throw new InvalidOperationException("boom"));
        d.Post(() => second = true);
        d.Drain();
        Assert.True(second);
    }
}
