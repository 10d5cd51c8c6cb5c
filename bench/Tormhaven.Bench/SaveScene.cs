using Tormhaven.Game;
using Tormhaven.Game.Testing;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Bench;

/// <summary>The game scene against the real service, signed in and past the start flags, as the save benchmarks need it.</summary>
sealed class SaveScene : IDisposable
{
    public SaveScene(string strEmail)
    {
        DevLog.EchoToConsole = false;
        Host = new TestHost(text: new FixedTextMeasure());
        Host.Host.RenderFrames = false;
        Backend = new TestBackend(Host.Scene.Dispatcher);
        Host.Scene.Services.Set<IBackendService>(Backend.Service);
        GameManager gm = null!;
        Host.Scene.Build(root => gm = GameScene.BuildInto(root, Host.Canvas));
        Host.StepFrames(1);
        Backend.SignUpAndIn(strEmail);
        (gm.bIsLogin, gm.bIsCanAccess, gm.bIsConnect, gm.bIsFinishLoad) = (true, true, true, true);
        Playfab = PlayfabManager.instance;
    }

    public TestHost Host { get; }
    public TestBackend Backend { get; }
    public PlayfabManager Playfab { get; }

    /// <summary>Runs the answers on this (the main) thread, blocking on the dispatcher's signal, until one says it is done.</summary>
    public void WaitUntil(Func<bool> isDone) => AnswerWait.Until(Host.Scene.Dispatcher, isDone);

    public void Dispose()
    {
        Host.Dispose();
        Backend.Dispose();
    }
}
