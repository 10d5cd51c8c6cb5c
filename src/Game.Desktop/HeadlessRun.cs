using Tormhaven.Game;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Desktop;

/// <summary>
/// The game without a window or a picture: a fixed number of frames, or frames until it quits or Ctrl+C closes it, as
/// fast as the machine steps them, holding only for the answers the service owes.
/// </summary>
internal static class HeadlessRun
{
    public static int Run(Scene scene, FontChain fonts, RunEnding ending, int frames)
    {
        // Nothing reads a headless frame's picture, so none is drawn.
        var host = new HeadlessHost(scene, fonts) { RenderFrames = false };
        var device = scene.Services.Get<IDevice>();
        var answers = scene.Services.Find<IBackendService>() as DeadlineBackend;
        DateTime? silentSince = null;
        int ran = 0;
        while (!device.QuitRequested && !ending.IsRequested && (frames == 0 || ran < frames))
        {
            if (answers is { IsAwaitingAnswer: true } && scene.Dispatcher.Pending == 0) WaitForAnswer(scene.Dispatcher, ref silentSince);
            else silentSince = null;
            host.StepFrame();
            ran++;
        }
        RunEnding.Finish(scene);
        if (frames > 0) DevLog.Info($"Ran {ran} frames headless.");
        return 0;
    }

    /// <summary>
    /// A headless frame takes microseconds, so the game's deadline for an answer would pass in game time long before the
    /// service, on its own thread, could give one (a sign-in's password hash alone takes a good part of a second), and
    /// the sign-in would fail as if the service were down. While an answer is owed the run waits for it in real time,
    /// up to that same deadline; a service silent for longer is left to the deadline, which then passes in game time.
    /// </summary>
    static void WaitForAnswer(MainThreadDispatcher dispatcher, ref DateTime? silentSince)
    {
        silentSince ??= DateTime.UtcNow;
        var left = silentSince.Value + TimeSpan.FromSeconds(DeadlineBackend.fDeadlineSeconds) - DateTime.UtcNow;
        if (dispatcher.WaitForWork(left)) silentSince = null;
    }
}
