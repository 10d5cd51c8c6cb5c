using Tormhaven.Platform;

namespace Tormhaven.Desktop;

/// <summary>
/// The player's ways out of a run: closing the window, Ctrl+C (with the window or without) and the end of the frames
/// asked for. Each first writes what waits to be saved, for at most 5 s; a game that quit by itself has already had
/// its say on saving. A second Ctrl+C while that save runs ends the program at once.
/// </summary>
internal sealed class RunEnding : IDisposable
{
    readonly CancellationTokenSource requested = new();
    readonly ConsoleCancelEventHandler onCancel;

    public RunEnding()
    {
        onCancel = (_, e) =>
        {
            if (requested.IsCancellationRequested) return;
            e.Cancel = true;
            Request();
        };
        Console.CancelKeyPress += onCancel;
    }

    /// <summary>Ctrl+C has been pressed (or the run was asked to end another way).</summary>
    public bool IsRequested => requested.IsCancellationRequested;

    public CancellationToken Token => requested.Token;

    /// <summary>What Ctrl+C does: the run ends before its next frame.</summary>
    public void Request() => requested.Cancel();

    /// <summary>Run once the last frame is done, however the run ended.</summary>
    public static void Finish(Scene scene)
    {
        if (scene.Services.Find<IDevice>()?.QuitRequested == true) return;
        ClosingFlush.Run(scene, ClosingFlush.DefaultLimit);
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= onCancel;
        requested.Dispose();
    }
}
