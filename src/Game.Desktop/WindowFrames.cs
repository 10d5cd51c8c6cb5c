namespace Tormhaven.Desktop;

/// <summary>
/// When a window run of N frames has its last frame: N frames after the developer steps are done (from the first frame
/// when there are none), so a screenshot shows the screen the steps reached. A step that cannot be done ends a run of N
/// frames at once, with no last frame; a run without a limit goes on for the player.
/// </summary>
internal sealed class WindowFrames : IDisposable
{
    readonly int nFrames;
    readonly ScriptedTaps? taps;
    readonly CancellationTokenSource stop;
    int nAfterSteps;

    public WindowFrames(int nFrames, ScriptedTaps? taps, RunEnding ending)
    {
        this.nFrames = nFrames;
        this.taps = taps;
        stop = CancellationTokenSource.CreateLinkedTokenSource(ending.Token);
    }

    /// <summary>Set by Ctrl+C, or by a step that cannot be done in a run of N frames.</summary>
    public CancellationToken Stop => stop.Token;

    /// <summary>True once the last frame has run.</summary>
    public bool IsEnded { get; private set; }

    public string? Failure => taps?.Failure;

    /// <summary>Asked after each frame's update.</summary>
    public bool IsLastFrame(int _)
    {
        if (nFrames == 0) return false;
        if (Failure != null)
        {
            stop.Cancel();
            return false;
        }
        if (taps is { IsDone: false }) return false;
        return IsEnded = ++nAfterSteps >= nFrames;
    }

    public void Dispose() => stop.Dispose();
}
