/*
 * Gives the time the game is told: the service's clock plus a number of seconds kept in
 * service_settings. The offset is read from the database on each call, so a change counts from the
 * next read. RequestContext.Now leaves it out, so moving the offset does not end sessions.
 */
using System.Globalization;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>The service's now: its clock plus the operator's offset (to try day changes), and the "GetServerTime" function.</summary>
internal static class ServerClock
{
    public const string OffsetSetting = "ClockOffsetSeconds";
    public const string GetServerTime = "GetServerTime";

    public static DateTimeOffset Now(SqlTransaction tx, TimeProvider clock) => clock.GetUtcNow().AddSeconds(OffsetSeconds(tx));

    /// <summary>
    /// A missing row gives null, which fails to parse like malformed text, and both count as 0.
    /// </summary>
    public static long OffsetSeconds(SqlTransaction tx) =>
        long.TryParse(tx.Text("SELECT value FROM service_settings WHERE key = $k", ("$k", OffsetSetting)), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long s) ? s : 0;

    public static void SetOffsetSeconds(SqlTransaction tx, long seconds) =>
        tx.Execute("INSERT INTO service_settings (key, value) VALUES ($k, $v) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
            ("$k", OffsetSetting), ("$v", seconds.ToString(CultureInfo.InvariantCulture)));

    public static string Execute(RequestContext ctx, string functionName)
    {
        // Reading the property resolves the session, so a caller without one gets NotSignedIn
        // before the function name is looked at.
        _ = ctx.PlayerId;
        if (functionName != GetServerTime) throw new BackendFailure(BackendErrorCode.UnknownFunction, "Unknown function.");
        return Now(ctx.Tx, ctx.Options.Clock).UtcDateTime.ToString("O", CultureInfo.InvariantCulture);
    }
}
