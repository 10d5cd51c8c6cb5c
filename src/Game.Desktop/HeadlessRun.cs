using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Desktop;

/// <summary>
/// The game without a window or a picture: a fixed number of frames, or frames until it quits or Ctrl+C closes it, as
/// fast as the machine steps them.
/// </summary>
internal static class HeadlessRun
{
    public static int Run(Scene scene, FontChain fonts, RunEnding ending, int frames)
    {
        // Nothing reads a headless frame's picture, so none is drawn.
        var host = new HeadlessHost(scene, fonts) { RenderFrames = false };
        var device = scene.Services.Get<IDevice>();
        int ran = 0;
        while (!device.QuitRequested && !ending.IsRequested && (frames == 0 || ran < frames))
        {
            host.StepFrame();
            ran++;
        }
        RunEnding.Finish(scene);
        if (frames > 0) DevLog.Info($"Ran {ran} frames headless.");
        return 0;
    }
}
