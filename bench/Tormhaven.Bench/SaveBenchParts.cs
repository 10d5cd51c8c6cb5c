using BenchmarkDotNet.Attributes;
using Tormhaven.Game;
using Tormhaven.Game.Testing;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Bench;

/// <summary>
/// The save of <see cref="SaveBench"/> in its steps, to see where its time goes: filling the document, writing its
/// JSON, and the service's round trip for a document already written (queue, checks, write, answer on this thread).
/// </summary>
[MemoryDiagnoser]
public class SaveBenchParts
{
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);

    TestHost host = null!;
    TestBackend tb = null!;
    PlayfabManager pm = null!;
    Dictionary<string, string?> records = null!;
    bool answered;

    [GlobalSetup]
    public void Setup()
    {
        DevLog.EchoToConsole = false;
        host = new TestHost(text: new FixedTextMeasure());
        host.Host.RenderFrames = false;
        tb = new TestBackend(host.Scene.Dispatcher);
        host.Scene.Services.Set<IBackendService>(tb.Service);
        GameManager gm = null!;
        host.Scene.Build(root => gm = GameScene.BuildInto(root, host.Canvas));
        host.StepFrames(1);
        tb.SignUpAndIn("save-bench-parts@tormhaven.test");
        (gm.bIsLogin, gm.bIsCanAccess, gm.bIsConnect, gm.bIsFinishLoad) = (true, true, true, true);
        pm = PlayfabManager.instance;
        pm.GetData();
        records = new() { ["PlayerData"] = UserDataJson.Serialize(pm.userData!) };
        ServiceWrite();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        tb.Dispose();
    }

    [Benchmark]
    public void FillDocument() => pm.GetData();

    [Benchmark]
    public string WriteJson() => UserDataJson.Serialize(pm.userData!);

    [Benchmark]
    public void ServiceWrite()
    {
        answered = false;
        tb.Service.UpdateUserData(records, UserDataPermission.Private, r =>
        {
            if (!r.IsSuccess) throw new InvalidOperationException("The save was refused: " + r.Error!.Message);
            answered = true;
        });
        WaitForAnswer();
    }

    /// <summary>The same hop with almost no work at its end: a read of no title keys (the session check, an empty transaction).</summary>
    [Benchmark]
    public void ServiceHop()
    {
        answered = false;
        tb.Service.GetTitleData([], r =>
        {
            if (!r.IsSuccess) throw new InvalidOperationException("The read was refused: " + r.Error!.Message);
            answered = true;
        });
        WaitForAnswer();
    }

    void WaitForAnswer()
    {
        var until = DateTime.UtcNow + Deadline;
        while (!answered)
        {
            if (host.Scene.Dispatcher.Drain() > 0) continue;
            if (!host.Scene.Dispatcher.WaitForWork(until - DateTime.UtcNow)) throw new TimeoutException("The save was not answered.");
        }
    }
}
