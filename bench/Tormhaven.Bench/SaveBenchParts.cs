using BenchmarkDotNet.Attributes;
using Tormhaven.Game;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Bench;

/// <summary>
/// The save of <see cref="SaveBench"/> in its steps, to see where its time goes: filling the document, writing its
/// JSON, and the service's round trip for a document already written (queue, checks, write, answer on this thread).
/// </summary>
[MemoryDiagnoser]
public class SaveBenchParts
{
    SaveScene scene = null!;
    TestBackend tb = null!;
    PlayfabManager pm = null!;
    Dictionary<string, string?> records = null!;
    bool answered;
    Func<bool> isAnswered = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new SaveScene("save-bench-parts@tormhaven.test");
        tb = scene.Backend;
        pm = scene.Playfab;
        isAnswered = () => answered;
        pm.GetData();
        records = new() { ["PlayerData"] = UserDataJson.Serialize(pm.userData!) };
        ServiceWrite();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scene.Dispose();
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

    void WaitForAnswer() => scene.WaitUntil(isAnswered);
}
