/*
 * Measures the backend's stores by two routes. Most benchmarks call the stores directly through
 * InTransaction, on a second connection to the test backend's database, while SaveRoundTrip goes
 * through the service itself. Setup must sign the player up, open a session and seed the ranking
 * first, because the benchmarks share the ticket, player id and document it leaves behind.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Tormhaven.Backend.Local;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Bench;

/// <summary>The service's costs: a 50 KB save and its read, a top-100 read over 10,000 players, and a save through the interface.</summary>
[MemoryDiagnoser]
public class BackendBenchmarks
{
    const int Players = 10_000;

    TestBackend tb = null!;
    SqliteConnection connection = null!;
    string ticket = null!;
    string playerId = null!;
    string document = null!;
    Dictionary<string, string?> save = null!;

    [GlobalSetup]
    public void Setup()
    {
        tb = new TestBackend();
        playerId = tb.SignUpAndIn("bench@tormhaven.test");
        document = RealisticDocument(50 * 1024);
        save = new Dictionary<string, string?> { ["PlayerData"] = document };
        connection = BackendDatabase.Open(tb.Options.DatabasePath);
        // Runs without a ticket because this call creates it. Sharing one transaction also spares
        // the seeding a commit per row.
        InTransaction(ctx =>
        {
            ticket = SessionStore.Open(ctx, playerId, null).SessionTicket;
            SeedLeaderboard(ctx.Tx);
            return 0;
        }, null);
        // Needs the ticket assigned above, and stores the record that ReadPlayerData looks up by
        // key.
        InTransaction(ctx => UserDataStore.WriteByClient(ctx, save, UserDataPermission.Private), ticket);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        connection.Dispose();
        tb.Dispose();
    }

    [Benchmark]
    public Acknowledged WritePlayerData() => InTransaction(ctx => UserDataStore.WriteByClient(ctx, save, UserDataPermission.Private), ticket);

    [Benchmark]
    public int ReadPlayerData() => InTransaction(ctx => UserDataStore.Read(ctx, playerId)["PlayerData"].Length, ticket);

    [Benchmark]
    public int ReadTop100Of10000() => InTransaction(ctx => StatisticStore.Top(ctx, "HighestStage", 0, 100).Count, ticket);

    /// <summary>Queue, write on the worker, answer on the main thread.</summary>
    [Benchmark]
    public bool SaveRoundTrip() =>
        tb.Call<Acknowledged>(cb => tb.Service.UpdateUserData(save, UserDataPermission.Private, cb)) is { IsSuccess: true }
            ? true : throw new InvalidOperationException("The save was refused.");

    /// <summary>
    /// Every timing includes the begin and the commit. A non-deferred transaction takes SQLite's
    /// write lock at once, even for reads. If the work throws, the commit is skipped and disposal
    /// rolls back.
    /// </summary>
    T InTransaction<T>(Func<RequestContext, T> work, string? sessionTicket)
    {
        using var tx = connection.BeginTransaction(deferred: false);
        // The service's own clock: a session opened here on another clock would sweep the service's session away as expired.
        var value = work(new RequestContext(new SqlTransaction(connection, tx), tb.Clock.GetUtcNow(), sessionTicket, tb.Options));
        tx.Commit();
        return value;
    }

    static void SeedLeaderboard(SqlTransaction tx)
    {
        var random = new Random(7);
        for (int i = 0; i < Players; i++)
        {
            // Pads to 15 hex digits, so ids are unique and equally long: 255 gives
            // B0000000000000FF.
            var id = $"B{i:X15}";
            tx.Execute("INSERT INTO accounts (player_id, entity_id, email, user_name, display_name, password_hash, created_ms) VALUES ($p, $p, $e, $p, $p, 'x', 0)",
                ("$p", id), ("$e", $"{id}@bench.test"));
            // The fixed seed repeats the same scores each run. They range from 1 (10000 - 9999) to
            // 4,990,000 (499 * 10000 - 0).
            StatisticStore.Set(tx, id, "HighestStage", random.Next(1, 500) * 10000 - random.Next(0, 10000));
        }
    }

    /// <summary>JSON shaped like a saved document: many small numeric arrays and records.</summary>
    static string RealisticDocument(int bytes)
    {
        var sb = new System.Text.StringBuilder("{\"nCurStage\":120,\"allyInfoList\":[");
        // Stops 64 characters short to leave room for the last record and the closing brackets;
        // the text is ASCII, so characters equal bytes.
        for (int i = 0; sb.Length < bytes - 64; i++)
            sb.Append(i == 0 ? "" : ",").Append("{\"nType\":").Append(i).Append(",\"bIsOpen\":true,\"nUpgradeCount\":").Append(i % 9)
              .Append(",\"nAffinity\":").Append(i * 7 % 100).Append(",\"equip\":[80001,81002,82003]}");
        return sb.Append("]}").ToString();
    }
}
