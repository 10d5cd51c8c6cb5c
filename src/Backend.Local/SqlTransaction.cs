using Microsoft.Data.Sqlite;

namespace Tormhaven.Backend.Local;

/// <summary>
/// One open transaction; every statement goes through here with its values as parameters. With a statement cache the
/// one-shot calls reuse prepared statements; <see cref="Command"/> always makes a new command, which its caller disposes.
/// </summary>
internal sealed class SqlTransaction(SqliteConnection connection, SqliteTransaction transaction, StatementCache? statements = null)
{
    public SqliteCommand Command(string sql, params (string Name, object? Value)[] args)
    {
        var cmd = connection.CreateCommand();
        cmd.Transaction = transaction;
        cmd.CommandText = sql;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }

    public int Execute(string sql, params (string Name, object? Value)[] args)
    {
        var cmd = Lease(sql, args);
        try { return cmd.ExecuteNonQuery(); }
        finally { Release(cmd); }
    }

    public object? Scalar(string sql, params (string Name, object? Value)[] args)
    {
        var cmd = Lease(sql, args);
        try
        {
            var v = cmd.ExecuteScalar();
            return v is DBNull ? null : v;
        }
        finally { Release(cmd); }
    }

    /// <summary>The values of the first row of a query, or null when it has none.</summary>
    public object?[]? Row(string sql, params (string Name, object? Value)[] args)
    {
        var cmd = Lease(sql, args);
        try
        {
            using var r = cmd.ExecuteReader();
            if (!r.Read()) return null;
            var values = new object?[r.FieldCount];
            for (int i = 0; i < values.Length; i++) values[i] = r.IsDBNull(i) ? null : r.GetValue(i);
            return values;
        }
        finally { Release(cmd); }
    }

    public string? Text(string sql, params (string Name, object? Value)[] args) => (string?)Scalar(sql, args);

    public long? Integer(string sql, params (string Name, object? Value)[] args) => (long?)Scalar(sql, args);

    /// <summary>The rows of a two-column text query, in the query's order.</summary>
    public Dictionary<string, string> Pairs(string sql, params (string Name, object? Value)[] args)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        var cmd = Lease(sql, args);
        try
        {
            using var r = cmd.ExecuteReader();
            while (r.Read()) result[r.GetString(0)] = r.GetString(1);
        }
        finally { Release(cmd); }
        return result;
    }

    SqliteCommand Lease(string sql, (string Name, object? Value)[] args)
    {
        if (statements is null) return Command(sql, args);
        var cmd = statements.Get(sql);
        cmd.Transaction = transaction;
        cmd.Parameters.Clear();
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }

    void Release(SqliteCommand cmd)
    {
        if (statements is null) cmd.Dispose();
    }
}
