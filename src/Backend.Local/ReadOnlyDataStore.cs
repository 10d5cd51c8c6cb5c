/*
 * Keeps per-player key/value rows in read_only_data, working through the request's transaction.
 * Reads and the two recording methods act for the session's player, while Set writes for whatever
 * player id it is given. IsRefusedBy touches no data: RequestContext.WritingPlayerId reads both
 * flags itself and passes them in.
 */
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>Records the player reads but never writes: the device id and the access flags.</summary>
internal static class ReadOnlyDataStore
{
    public static Dictionary<string, string> Read(RequestContext ctx, string playerId)
    {
        if (playerId != ctx.PlayerId)
            throw new BackendFailure(BackendErrorCode.NotAllowed, "Read-only data is readable by its owner only.");
        return ctx.Tx.Pairs("SELECT key, value FROM read_only_data WHERE player_id = $p ORDER BY key", ("$p", playerId));
    }

    public static Acknowledged RecordDeviceId(RequestContext ctx, string deviceId)
    {
        // Length counts UTF-16 units and the maximum itself passes; spaces are accepted, tabs and
        // line breaks are not.
        if (string.IsNullOrEmpty(deviceId) || deviceId.Length > RecordRules.MaxDeviceIdLength || deviceId.Any(char.IsControl))
            throw new BackendFailure(BackendErrorCode.InvalidParams, $"A device id has 1 to {RecordRules.MaxDeviceIdLength} printable characters.");
        Set(ctx.Tx, ctx.PlayerId, RecordRules.DeviceId, deviceId, ctx.NowMs);
        return default;
    }

    public static Acknowledged CreateAccessFlags(RequestContext ctx)
    {
        // OR IGNORE keeps a row that already exists, so calling this again cannot lift a ban: a
        // stored "True" stays.
        const string sql = "INSERT OR IGNORE INTO read_only_data (player_id, key, value, updated_ms) VALUES ($p, $k, $v, $now)";
        // Access "True" with ban "False" passes IsRefusedBy, as do missing rows, which arrive
        // there as null.
        ctx.Tx.Execute(sql, ("$p", ctx.PlayerId), ("$k", RecordRules.PlayerAccess), ("$v", "True"), ("$now", ctx.NowMs));
        ctx.Tx.Execute(sql, ("$p", ctx.PlayerId), ("$k", RecordRules.PlayerBan), ("$v", "False"), ("$now", ctx.NowMs));
        return default;
    }

    /// <summary>
    /// The upsert relies on (player_id, key) being unique; a second write replaces value and time.
    /// </summary>
    public static void Set(SqlTransaction tx, string playerId, string key, string value, long nowMs) =>
        tx.Execute(
            "INSERT INTO read_only_data (player_id, key, value, updated_ms) VALUES ($p, $k, $v, $now) " +
            "ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value, updated_ms = excluded.updated_ms",
            ("$p", playerId), ("$k", key), ("$v", value), ("$now", nowMs));

    /// <summary>A banned account, or one whose access was taken away, may not write.</summary>
    public static bool IsRefusedBy(string? access, string? ban) =>
        (ban is not null && ban.Equals("True", StringComparison.OrdinalIgnoreCase))
        || (access is not null && access.Equals("False", StringComparison.OrdinalIgnoreCase));
}
