/*
 * Checks the server time function of the local backend and its answer to a name it does not know.
 * The function returns text, which Parse turns back into a DateTime for comparison with the clock
 * held by TestBackend.
 */
using System.Globalization;
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Testing.Backend;

namespace Tormhaven.Backend.Local.Tests;

public class ServerTimeTests
{
    /// <summary>
    /// RoundtripKind keeps a UTC marker as DateTimeKind.Utc. Without it the parser would convert
    /// the time to the local zone.
    /// </summary>
    static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    [Fact]
    public void GetServerTime_round_trips_to_the_same_instant_in_utc()
    {
        // The extra 4567 ticks make the fraction .1234567, so a format that stops at milliseconds
        // would fail.
        var instant = new DateTimeOffset(2025, 12, 31, 23, 59, 59, 123, TimeSpan.Zero).AddTicks(4567);
        using var tb = new TestBackend(start: instant);
        tb.SignUpAndIn("me@tormhaven.test");
        var time = Parse(tb.Function("GetServerTime").Value);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(instant.UtcDateTime, time);
    }

    [Fact]
    public void The_offset_setting_moves_the_server_time()
    {
        using var tb = new TestBackend();
        tb.SignUpAndIn("me@tormhaven.test");
        using (var op = new BackendOperator(tb.Options)) op.ClockOffsetSeconds = 86400;
        // 86400 seconds are one day. The offset applies to the running service without a reopen,
        // and the clock of TestBackend itself does not move.
        Assert.Equal(tb.Clock.GetUtcNow().UtcDateTime.AddDays(1), Parse(tb.Function("GetServerTime").Value));
    }

    [Fact]
    public void An_unknown_function_is_refused()
    {
        using var tb = new TestBackend();
        tb.SignUpAndIn("me@tormhaven.test");
        Assert.Equal(9003, tb.Function("AddLog").Code());
    }
}
