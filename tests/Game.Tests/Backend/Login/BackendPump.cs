using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Backend.Login;

/// <summary>Delivers the test service's answers on the scene's frames, as the program's own dispatcher does.</summary>
internal sealed class BackendPump : Component
{
    public MainThreadDispatcher dispatcher = null!;

    protected override void Update()
    {
        Thread.Sleep(1);
        dispatcher.Drain();
    }
}
