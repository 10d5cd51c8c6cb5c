/*
 * Looks at the database file behind the local backend: its version, journal mode and first
 * contents, and whether data outlives a restart. Scalar opens the file directly, beside the
 * service, to read or change settings that the service interface does not offer. Reopen plays the
 * part of a restart.
 */
using Microsoft.Data.Sqlite;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

public class StorageTests
{
    /// <summary>
    /// With pooling off, disposing the connection really closes the file, so no idle handle is left
    /// to get in the way of a later reopen.
    /// </summary>
    static object? Scalar(string path, string sql)
    {
        using var db = new SqliteConnection($"Data Source={path};Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    [Fact]
    public void A_new_database_is_at_the_current_version_in_wal_mode_and_seeded()
    {
        using var tb = new TestBackend();
        // SQLite returns the version as a long. Without the cast an int would be compared with a
        // long as objects, and they would not be equal.
        Assert.Equal((long)BackendDatabase.CurrentVersion, Scalar(tb.Options.DatabasePath, "PRAGMA user_version"));
        // WAL mode is stored in the database file, so this separate connection sees what the
        // service chose.
        Assert.Equal("wal", Scalar(tb.Options.DatabasePath, "PRAGMA journal_mode"));
        tb.SignUpAndIn("me@tormhaven.test");
        Assert.Equal("True", tb.Title("ServerState").Value["ServerState"]);
    }

    [Fact]
    public void Everything_survives_closing_and_reopening()
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        Assert.True(tb.Write(UserDataPermission.Private, ("PlayerData", "{\"nCurStage\":42}")).IsSuccess);
        Assert.True(tb.Statistic("HighestStage", 416544).IsSuccess);
        tb.Reopen();

        // The session is not part of what survives, so the player must log in again before
        // reading.
        Assert.False(tb.Service.IsSignedIn);
        Assert.Equal(me, tb.Login("me@tormhaven.test", "secret-pass").Value.PlayerId);
        Assert.Equal("{\"nCurStage\":42}", tb.Read(me).Value["PlayerData"]);
        var own = tb.Call<IReadOnlyList<LeaderboardEntry>>(cb => tb.Service.GetLeaderboardAroundPlayer("HighestStage", 1, cb));
        Assert.Equal(416544, Assert.Single(own.Value).Value);
    }

    [Fact]
    public void A_database_newer_than_the_build_is_not_opened()
    {
        using var tb = new TestBackend();
        tb.Service.Dispose();
        // The version is raised after the service has let go of the file. The number must stay
        // above CurrentVersion for the refusal to be tested.
        Scalar(tb.Options.DatabasePath, "PRAGMA user_version = 99");
        Assert.Throws<InvalidOperationException>(tb.Reopen);
    }
}
