using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>Per-player records with a permission: the owner sees all, others only the public ones.</summary>
internal static class UserDataStore
{
    public static Dictionary<string, string> Read(RequestContext ctx, string playerId)
    {
        bool own = playerId == ctx.PlayerId;
        return ctx.Tx.Pairs(
            "SELECT key, value FROM user_data WHERE player_id = $p AND (permission = $public OR $own) ORDER BY key",
            ("$p", playerId), ("$public", (int)UserDataPermission.Public), ("$own", own));
    }

    public static Acknowledged WriteByClient(RequestContext ctx, IReadOnlyDictionary<string, string?> records, UserDataPermission permission)
    {
        RecordRules.CheckClientWrite(records, permission);
        var playerId = ctx.WritingPlayerId();
        foreach (var (key, value) in records) Write(ctx.Tx, playerId, key, value, permission, ctx.NowMs);
        return default;
    }

    /// <summary>Deletes the own mail record and answers what it held; a second claim of the same key finds nothing.</summary>
    public static string? ClaimMail(RequestContext ctx, string mailKey)
    {
        RecordRules.CheckMailKey(mailKey);
        var playerId = ctx.WritingPlayerId();
        return ctx.Tx.Text("DELETE FROM user_data WHERE player_id = $p AND key = $k RETURNING value", ("$p", playerId), ("$k", mailKey));
    }

    /// <summary>Stores or, for a null value, deletes one record; no checks (the operator's path and the client's after its checks).</summary>
    public static void Write(SqlTransaction tx, string playerId, string key, string? value, UserDataPermission permission, long nowMs)
    {
        if (value is null)
            tx.Execute("DELETE FROM user_data WHERE player_id = $p AND key = $k", ("$p", playerId), ("$k", key));
        else
            tx.Execute(
                "INSERT INTO user_data (player_id, key, value, permission, updated_ms) VALUES ($p, $k, $v, $perm, $now) " +
                "ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value, permission = excluded.permission, updated_ms = excluded.updated_ms",
                ("$p", playerId), ("$k", key), ("$v", value), ("$perm", (int)permission), ("$now", nowMs));
    }
}
