/*
 * Starts this test assembly as a child process that keeps writing records, kills it midway and
 * opens the database it left. The child first prints the database path and then the number of each
 * answered write; those lines tell the parent when to kill and which write must at least have
 * survived. Check then compares the stored record with them.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Tormhaven.Backend.Local.Tests;

public class DurabilityTests
{
    /// <summary>
    /// Applied to the reading and to the wait for the child's exit separately.
    /// </summary>
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task A_process_killed_while_writing_leaves_a_readable_database_holding_written_values()
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Runs the assembly through its own entry point, with the verb as the only argument.
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(typeof(DurabilityChild).Assembly.Location);
        psi.ArgumentList.Add(DurabilityChild.Verb);
        using var child = Process.Start(psi)!;
        string? dbPath = null;
        int lastReported = -1;
        try
        {
            // ReadLine blocks, so it runs on another thread where WaitAsync can limit the wait.
            var task = Task.Run(() =>
            {
                // The path is the child's first line and must be taken before the numbers are
                // parsed.
                dbPath = child.StandardOutput.ReadLine();
                // Let a stream of writes run, then kill in the middle of it.
                for (string? line; lastReported < 30 && (line = child.StandardOutput.ReadLine()) != null;) lastReported = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
            });
            await task.WaitAsync(Bound);
        }
        finally
        {
            // Runs after a timeout too, so the endless writer never outlives the test.
            child.Kill(entireProcessTree: true);
            child.WaitForExit(Bound);
        }
        Assert.NotNull(dbPath);
        try
        {
            Check(dbPath!, lastReported);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dbPath)!, recursive: true);
        }
    }

    static void Check(string dbPath, int lastReported)
    {
        // Without pooling the file is closed on return, before the caller deletes the folder.
        using var db = new SqliteConnection($"Data Source={dbPath};Pooling=False");
        db.Open();
        using var integrity = db.CreateCommand();
        integrity.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", integrity.ExecuteScalar());

        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM user_data ORDER BY key";
        using var r = cmd.ExecuteReader();
        var records = new Dictionary<string, string>();
        while (r.Read()) records[r.GetString(0)] = r.GetString(1);
        // The number before the colon names the write: "31:fff…" gives 31.
        int n = int.Parse(records["PlayerData"].Split(':')[0], System.Globalization.CultureInfo.InvariantCulture);
        // The child goes on writing while its lines are read, so the last record may be later than the last line read.
        Assert.True(n >= lastReported, $"Record {n} is older than the answered write {lastReported}.");
        // Compares the full text, so a record mixed from two writes fails even if its number is
        // right.
        Assert.Equal(DurabilityChild.Document(n), records["PlayerData"]);
    }
}
