using System.Collections.Concurrent;

namespace Tormhaven.Platform;

/// <summary>
/// A sound device that only the thread which made this may drive: a native device belongs to the window's thread.
/// A scene built and started on another thread while the window opens asks for channels and sounds as usual; what
/// it asks waits, in order, for the main thread's next frame, which hands it to the device before anything else.
/// </summary>
public sealed class MainThreadAudio : IAudioService
{
    readonly IAudioService device;
    readonly MainThreadDispatcher dispatcher;
    readonly int nMainThread = Environment.CurrentManagedThreadId;
    readonly ConcurrentQueue<Action> waiting = new();
    readonly Action catchUp;

    public MainThreadAudio(IAudioService device, MainThreadDispatcher dispatcher)
    {
        this.device = device;
        this.dispatcher = dispatcher;
        catchUp = CatchUp;
    }

    public IAudioChannel CreateChannel() => new MainThreadChannel(this);

    internal IAudioChannel CreateDeviceChannel() => device.CreateChannel();

    /// <summary>True on the main thread, once what other threads asked for has reached the device.</summary>
    internal bool IsDirect()
    {
        if (Environment.CurrentManagedThreadId != nMainThread) return false;
        if (!waiting.IsEmpty) CatchUp();
        return true;
    }

    internal void Later(Action call)
    {
        waiting.Enqueue(call);
        dispatcher.Post(catchUp);
    }

    void CatchUp()
    {
        while (waiting.TryDequeue(out var call)) call();
    }
}
