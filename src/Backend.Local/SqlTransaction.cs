using Microsoft.Data.Sqlite;

namespace Tormhaven.Backend.Local;

/// <summary>One open transaction; every statement goes through here with its values as parameters.</summary>
internal sealed class SqlTransaction(SqliteConnection connection, SqliteTransaction transaction)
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
        using var cmd = Command(sql, args);
        return cmd.ExecuteNonQuery();
    }

    public object? Scalar(string sql, params (string Name, object? Value)[] args)
    {
        using var cmd = Command(sql, args);
        var v = cmd.ExecuteScalar();
        return v is DBNull ? null : v;
    }

    public string? Text(string sql, params (string Name, object? Value)[] args) => (string?)Scalar(sql, args);

    public long? Integer(string sql, params (string Name, object? Value)[] args) => (long?)Scalar(sql, args);

    /// <summary>The rows of a two-column text query, in the query's order.</summary>
    public Dictionary<string, string> Pairs(string sql, params (string Name, object? Value)[] args)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        using var cmd = Command(sql, args);
        using var r = cmd.ExecuteReader();
        while (r.Read()) result[r.GetString(0)] = r.GetString(1);
        return result;
    }
}
