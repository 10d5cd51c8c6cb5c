using System.Diagnostics;
using System.Globalization;
using Tormhaven.Game;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Desktop;

/// <summary>
/// One main stage played without a window by the hero and the chosen allies, every wave, until the result or the
/// defeat screen opens; prints the simulated and the wall seconds it took. Each of several runs plays on a scene of its
/// own, so the later ones show the steady pace once the code has been compiled.
/// </summary>
internal static class StageRun
{
    // A stage the party cannot finish ends here rather than running for ever.
    const float MaxSimulatedSeconds = 3600f;

    public static int Run(int nStage, IReadOnlyList<int> allies, int nStatPoints, int nRuns, FontChain fonts, Func<(Scene Scene, IDisposable Backend)> newGame, TextWriter output)
    {
        for (int run = 1; run <= nRuns; run++)
        {
            var (scene, backend) = newGame();
            using (backend)
            {
                int code = PlayOnce(scene, fonts, nStage, allies, nStatPoints, run, output);
                if (code != 0) return code;
            }
        }
        return 0;
    }

    static int PlayOnce(Scene scene, FontChain fonts, int nStage, IReadOnlyList<int> allies, int nStatPoints, int run, TextWriter output)
    {
        var host = new HeadlessHost(scene, fonts) { RenderFrames = false };
        host.StepFrame();
        var gm = GameManager.instance;
        if (gm?.stageResultUI is not { } result || gm.stageFailedUI is not { } failed)
        {
            DevLog.Error("The stage run needs the game scene.");
            return 1;
        }
        long frameStart = scene.Clock.FrameCount;
        var wall = Stopwatch.StartNew();
        if (HeadlessStage.Start(host, gm, nStage, allies, nStatPoints) is { } error)
        {
            DevLog.Error(error);
            return 1;
        }
        bool ended = HeadlessStage.StepUntil(host, () => result.Node.ActiveSelf || failed.Node.ActiveSelf, MaxSimulatedSeconds);
        wall.Stop();
        long frames = scene.Clock.FrameCount - frameStart;
        double simulated = frames * (double)host.FrameDelta;
        string outcome = !ended ? "unfinished" : result.Node.ActiveSelf ? $"cleared {gm.nCurWave + 1} waves" : $"failed in wave {gm.nCurWave + 1}";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"run {run}: stage {nStage} with {allies.Count} allies: {outcome}, {frames} frames, " +
            $"{simulated:F1} s simulated in {wall.Elapsed.TotalSeconds:F3} s wall ({simulated / wall.Elapsed.TotalSeconds:F0} times real time)"));
        return ended ? 0 : 1;
    }
}
