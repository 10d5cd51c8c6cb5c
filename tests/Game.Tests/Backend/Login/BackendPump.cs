using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Backend.Login;

/// <summary>
/// Delivers the test service's answers on the scene's frames, as the program's own dispatcher does. While the service
/// still owes an answer and none has come, the frame blocks on the dispatcher's signal (with a deadline), so the
/// simulated time never runs ahead of the worker thread.
/// </summary>
internal sealed class BackendPump : Component
{
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);

    public MainThreadDispatcher dispatcher = null!;
    public Func<bool> answersOwed = () => false;

    protected override void Update()
    {
        if (dispatcher.Pending == 0 && answersOwed()) dispatcher.WaitForWork(Deadline);
        dispatcher.Drain();
    }
}
