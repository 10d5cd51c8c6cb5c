using System.Diagnostics;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Desktop;

/// <summary>The game without a window: a fixed number of frames as fast as it goes, or real time until it quits or Ctrl+C closes it.</summary>
internal static class HeadlessRun
{
    public static int Run(Scene scene, FontChain fonts, Device device, int frames)
    {
        var host = new HeadlessHost(scene, fonts);
        if (frames > 0)
        {
            host.StepFrames(frames);
            DevLog.Info($"Ran {frames} frames headless.");
            return 0;
        }
        using var closing = new CancellationTokenSource();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            closing.Cancel();
        };
        Console.CancelKeyPress += onCancel;
        try { RunUntilClosed(host, device, closing.Token); }
        finally { Console.CancelKeyPress -= onCancel; }
        // Ctrl+C is the player closing the game: what waits to be saved goes out first.
        if (closing.IsCancellationRequested) ClosingFlush.Run(scene, ClosingFlush.DefaultLimit);
        return 0;
    }

    static void RunUntilClosed(HeadlessHost host, Device device, CancellationToken closing)
    {
        var clock = Stopwatch.StartNew();
        long frame = 0;
        while (!device.QuitRequested && !closing.IsCancellationRequested)
        {
            host.StepFrame();
            frame++;
            var ahead = TimeSpan.FromSeconds(frame * host.FrameDelta) - clock.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        }
    }
}
