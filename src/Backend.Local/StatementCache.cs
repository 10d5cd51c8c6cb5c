using Microsoft.Data.Sqlite;

namespace Tormhaven.Backend.Local;

/// <summary>
/// The worker's statements, prepared once each and bound afresh for every request: a save runs the same few
/// statements again and again, and preparing them took as long as the write itself. Used on the worker thread only.
/// </summary>
internal sealed class StatementCache(SqliteConnection connection) : IDisposable
{
    readonly Dictionary<string, SqliteCommand> commands = new(StringComparer.Ordinal);

    public SqliteCommand Get(string sql)
    {
        if (!commands.TryGetValue(sql, out var cmd))
        {
            cmd = connection.CreateCommand();
            cmd.CommandText = sql;
            commands[sql] = cmd;
        }
        return cmd;
    }

    public void Dispose()
    {
        foreach (var cmd in commands.Values) cmd.Dispose();
        commands.Clear();
    }
}
