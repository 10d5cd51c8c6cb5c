using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Desktop.Tests;

/// <summary>However a run ends, what waits to be saved is written first; a game that quit by itself keeps its own word.</summary>
[Collection("Scene")]
public sealed class RunEndingTests : IDisposable
{
    static readonly Lazy<FontChain> fonts = new(BundledFonts.Load);

    readonly DataFolder folder = new(Path.Combine(Path.GetTempPath(), "tormhaven-ending-" + Guid.NewGuid().ToString("N")));

    public void Dispose()
    {
        try { Directory.Delete(folder.Root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A save that waits to go out when the run ends; the service answers it from a thread of its own.</summary>
    sealed class WaitingSave(MainThreadDispatcher dispatcher) : IClosingFlush
    {
        public int nBegun;
        volatile bool bIsAnswered;

        public bool BeginFlush()
        {
            nBegun++;
            ThreadPool.QueueUserWorkItem(_ => dispatcher.Post(() => bIsAnswered = true));
            return true;
        }

        public bool IsFlushed => bIsAnswered;
    }

    /// <summary>Does something in the middle of a frame, as a key press or the game would.</summary>
    sealed class AtFrame(int nFrame, Action action) : ISceneSystem
    {
        int nSeen;

        public void PostUpdate()
        {
            if (++nSeen == nFrame) action();
        }
    }

    [Theory]
    [InlineData("frames", 1)]
    [InlineData("ctrl+c", 1)]
    [InlineData("game quit", 0)]
    public void A_headless_run_writes_the_waiting_save_when_it_ends(string strEnding, int nSaves)
    {
        var device = new Device(folder);
        var scene = Program.NewScene(folder, device);
        scene.FaultHandler = Scene.RethrowFault;
        var save = new WaitingSave(scene.Dispatcher);
        scene.Services.Set<IClosingFlush>(save);
        using var ending = new RunEnding();
        if (strEnding == "ctrl+c") scene.AddSystem(new AtFrame(3, ending.Request));
        if (strEnding == "game quit") scene.AddSystem(new AtFrame(3, device.Quit));
        Assert.Equal(0, HeadlessRun.Run(scene, fonts.Value, ending, strEnding == "frames" ? 5 : 0));
        Assert.Equal(nSaves, save.nBegun);
        Assert.Equal(nSaves == 1, save.IsFlushed);
        Assert.Equal(strEnding == "frames" ? 5 : 3, scene.Clock.FrameCount);
    }
}
