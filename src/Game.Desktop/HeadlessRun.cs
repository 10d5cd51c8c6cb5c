using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Desktop;

/// <summary>
/// The game without a window or a picture: a fixed number of frames, or frames until it quits or Ctrl+C closes it, as
/// fast as the machine steps them.
/// </summary>
internal static class HeadlessRun
{
    public static int Run(Scene scene, FontChain fonts, Device device, int frames)
    {
        // Nothing reads a headless frame's picture, so none is drawn.
        var host = new HeadlessHost(scene, fonts) { RenderFrames = false };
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
        while (!device.QuitRequested && !closing.IsCancellationRequested) host.StepFrame();
    }
}
