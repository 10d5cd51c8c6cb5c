using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Tormhaven.Game;

namespace Tormhaven.Bench;

/// <summary>
/// A save as the game makes it, against its floor: the game scene's document filled from the live state, written to
/// JSON, queued to the backend's worker, written there, and its answer run on this (the main) thread, which blocks on
/// the dispatcher's signal while it waits; the baseline is a bare Microsoft.Data.Sqlite write of the same bytes into
/// a WAL database with the service's settings. Budget: at most twice the baseline.
/// </summary>
[MemoryDiagnoser]
public class SaveBench
{
    SaveScene scene = null!;
    PlayfabManager pm = null!;
    Func<bool> isAnswered = null!;
    string folder = null!;
    SqliteConnection bare = null!;
    SqliteCommand bareWrite = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new SaveScene("save-bench@tormhaven.test");
        pm = scene.Playfab;
        isAnswered = () => pm.bIsCanSaveTitleData;
        SaveRoundTrip();
        pm.GetData();
        string document = UserDataJson.Serialize(pm.userData!);

        folder = Path.Combine(Path.GetTempPath(), "tormhaven-bare-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        bare = new SqliteConnection($"Data Source={Path.Combine(folder, "bare.db")};Pooling=False");
        bare.Open();
        using (var setup = bare.CreateCommand())
        {
            setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; CREATE TABLE kv (key TEXT PRIMARY KEY, value TEXT NOT NULL);";
            setup.ExecuteNonQuery();
        }
        bareWrite = bare.CreateCommand();
        bareWrite.CommandText = "INSERT INTO kv (key, value) VALUES ('PlayerData', $v) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        bareWrite.Parameters.AddWithValue("$v", document);
        BareWrite();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bareWrite.Dispose();
        bare.Dispose();
        Directory.Delete(folder, true);
        scene.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareWrite()
    {
        using var tx = bare.BeginTransaction(deferred: false);
        bareWrite.Transaction = tx;
        bareWrite.ExecuteNonQuery();
        tx.Commit();
    }

    [Benchmark]
    public void SaveRoundTrip()
    {
        pm.bIsCanSaveTitleData = false;
        // The traffic window would hold the twelfth save back; the game's frames empty it, the benchmark's loop does.
        pm.nSaveTrafficCount = 0;
        pm.SaveJsonToPlayfabOptimized();
        scene.WaitUntil(isAnswered);
    }
}
