/*
 * Reads and writes the title_data table. Read is the players' way in and checks the session, the
 * number of keys and each key. The other methods take only a transaction and make no such checks.
 */
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>The title settings every player reads and only the operator writes.</summary>
internal static class TitleDataStore
{
    public static Dictionary<string, string> Read(RequestContext ctx, IReadOnlyList<string>? keys)
    {
        _ = ctx.PlayerId;
        // Null asks for everything and skips the key limit, while an empty list gives an empty
        // result.
        if (keys is null) return ReadAll(ctx.Tx);
        if (keys.Count > RecordRules.MaxTitleKeys)
            throw new BackendFailure(BackendErrorCode.InvalidParams, $"At most {RecordRules.MaxTitleKeys} keys per read.");
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            RecordRules.CheckKey(key);
            // A key with no row is left out rather than reported, so the result may hold fewer
            // entries than were asked for.
            if (Get(ctx.Tx, key) is { } value) result[key] = value;
        }
        return result;
    }

    public static Dictionary<string, string> ReadAll(SqlTransaction tx) => tx.Pairs("SELECT key, value FROM title_data ORDER BY key");

    public static string? Get(SqlTransaction tx, string key) => tx.Text("SELECT value FROM title_data WHERE key = $k", ("$k", key));

    public static void Set(SqlTransaction tx, string key, string value) =>
        tx.Execute("INSERT INTO title_data (key, value) VALUES ($k, $v) ON CONFLICT (key) DO UPDATE SET value = excluded.value", ("$k", key), ("$v", value));

    public static bool Delete(SqlTransaction tx, string key) => tx.Execute("DELETE FROM title_data WHERE key = $k", ("$k", key)) > 0;
}
