using System.Diagnostics;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Desktop;

/// <summary>The game without a window: a fixed number of frames as fast as it goes, or real time until it quits.</summary>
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
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            scene.Dispatcher.Post(device.Quit);
        };
        var clock = Stopwatch.StartNew();
        long frame = 0;
        while (!device.QuitRequested)
        {
            host.StepFrame();
            frame++;
            var ahead = TimeSpan.FromSeconds(frame * host.FrameDelta) - clock.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        }
        return 0;
    }
}
