using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Desktop;

/// <summary>The game without a window or a picture: a fixed number of frames, or frames until it quits, as fast as the machine steps them.</summary>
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
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            scene.Dispatcher.Post(device.Quit);
        };
        while (!device.QuitRequested) host.StepFrame();
        return 0;
    }
}
