using Microsoft.Data.Sqlite;

namespace Tormhaven.Backend.Local;

/// <summary>Opens the database file in WAL mode and brings its schema up to the current version.</summary>
internal static class BackendDatabase
{
    /// <summary>
    /// The version is the script count, so a new script must go at the end; inserting or removing
    /// one would shift the versions of existing files.
    /// </summary>
    public static int CurrentVersion => SchemaMigrations.Scripts.Length;

    /// <summary>
    /// How long a request waits for another writer's lock before it answers "busy": well inside the game's 10 s answer
    /// deadline, so a request held up by a lock (a mail claim above all) is answered, carried out or refused, while the
    /// game still waits for it.
    /// </summary>
    public const int BusyTimeoutSeconds = 3;

    public static SqliteConnection Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            // A killed process loses nothing committed in WAL mode with NORMAL sync; a power cut may lose the last commits, never consistency.
            Pragma(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA busy_timeout = " + BusyTimeoutSeconds * 1000 + ";");
            Migrate(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static void Migrate(SqliteConnection connection)
    {
        // The write lock is taken before the version is read. If two processes open an old file
        // together, the second waits, then reads the new version and runs no script.
        using var tx = connection.BeginTransaction(deferred: false);
        int version = Version(connection, tx);
        if (version > CurrentVersion)
            throw new InvalidOperationException($"The database is at schema version {version}, newer than this build knows ({CurrentVersion}).");
        // Scripts[v] lifts the schema from v to v + 1: with three scripts, a file at version 1
        // runs Scripts[1] and Scripts[2] and ends at 3. A new file starts at 0 and runs them all.
        // The version is written in the same transaction, so a failing script leaves both schema
        // and version as they were.
        for (int v = version; v < CurrentVersion; v++)
        {
            using var cmd = connection.CreateCommand();
            cmd.Transaction = tx;
            cmd.CommandText = SchemaMigrations.Scripts[v] + $"\nPRAGMA user_version = {v + 1};";
            cmd.ExecuteNonQuery();
        }
        tx.Commit();
    }

    static int Version(SqliteConnection connection, SqliteTransaction tx)
    {
        using var cmd = connection.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = "PRAGMA user_version;";
        return Convert.ToInt32(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    static void Pragma(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
