/*
 * Runs the operator's command line against the data folder of a live TestBackend and checks the
 * effect from both sides. The Admin helper issues a command and captures its exit code and text;
 * the game's own service, still open, then reads what the command changed. Exit code 0 means done,
 * 2 a command line that cannot be understood, and 1 a well-formed command that could not be
 * carried out.
 */
using System.Text.Json;
using Tormhaven.Desktop.Admin;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

public class AdminCommandsTests
{
    /// <summary>
    /// Puts --data-dir in front of the arguments, so that the command works on the same folder as
    /// tb. Output and errors go to string writers, which lets a test check them without touching
    /// the console.
    /// </summary>
    static (int Code, string Output, string Error) Admin(TestBackend tb, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = AdminCommands.Run(["--data-dir", tb.Folder, .. args], output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Title_data_set_show_delete_is_seen_by_the_game_at_once()
    {
        using var tb = new TestBackend();
        tb.SignUpAndIn("me@tormhaven.test");
        Assert.Equal(0, Admin(tb, "title", "set", "LatestVersion", "1.2.0").Code);
        // The service was opened before the command ran, so this shows that it needs no restart to
        // see operator changes.
        Assert.Equal("1.2.0", tb.Title("LatestVersion").Value["LatestVersion"]);
        Assert.Equal("1.2.0", Admin(tb, "title", "get", "LatestVersion").Output.Trim());
        // The test never sets ServerState; a new backend already lists it as True.
        Assert.Contains("ServerState = True", Admin(tb, "title", "list").Output, StringComparison.Ordinal);
        Assert.Equal(0, Admin(tb, "title", "delete", "LatestVersion").Code);
        Assert.Empty(tb.Title("LatestVersion").Value);
        // The key is already gone, and deleting a missing key counts as a failure rather than as
        // nothing to do.
        Assert.Equal(1, Admin(tb, "title", "delete", "LatestVersion").Code);
    }

    [Fact]
    public void Players_are_listed_and_shown_by_id_or_email()
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test", displayName: "Hero");
        Assert.True(tb.Write(UserDataPermission.Private, ("PlayerData", "{\"nCurStage\":7}")).IsSuccess);
        Assert.Contains($"{me}  me@tormhaven.test  Hero", Admin(tb, "players").Output, StringComparison.Ordinal);
        var shown = Admin(tb, "player", "me@tormhaven.test");
        Assert.Equal(0, shown.Code);
        Assert.Contains("PlayerData (Private): {\"nCurStage\":7}", shown.Output, StringComparison.Ordinal);
        // Stored hashes begin with "pbkdf2", so this catches a listing that prints the account's
        // hash.
        Assert.DoesNotContain("pbkdf2", shown.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_ban_refuses_the_player_s_next_write()
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        Assert.Equal(0, Admin(tb, "ban", me, "True").Code);
        Assert.Equal("True", tb.ReadOnly(me).Value["PlayerBan"]);
        // The same player stays signed in throughout; the ban takes effect on the next write
        // without a new login.
        Assert.Equal(9004, tb.Write(UserDataPermission.Private, ("PlayerData", "{}")).Code());
        Assert.Equal(0, Admin(tb, "access", me, "false").Code);
        // The argument "false" is stored as "False", so the value is normalised and not copied as
        // typed.
        Assert.Equal("False", tb.ReadOnly(me).Value["PlayerAccess"]);
    }

    [Fact]
    public void A_mail_to_all_reaches_every_player_in_the_game_s_form()
    {
        using var tb = new TestBackend();
        var first = tb.SignUpAndIn("first@tormhaven.test");
        var me = tb.SignUpAndIn("me@tormhaven.test");
        var sent = Admin(tb, "mail", "--all", "--title", "Welcome", "--body", "Enjoy", "--days", "3", "--item", "90001:100", "--item", "91000:1");
        Assert.Equal(0, sent.Code);
        Assert.Contains("to 2 player(s)", sent.Output, StringComparison.Ordinal);

        // Single also proves that --all gives this player one mail and not one for each recipient.
        var (key, value) = Assert.Single(tb.Read(me).Value);
        Assert.StartsWith("Mail_", key, StringComparison.Ordinal);
        using var doc = JsonDocument.Parse(value);
        Assert.Equal("Welcome", doc.RootElement.GetProperty("Title").GetString());
        Assert.Equal("Enjoy", doc.RootElement.GetProperty("Body").GetString());
        // The operator's commands run on the real clock.
        long expected = DateTimeOffset.UtcNow.AddDays(3).ToUnixTimeMilliseconds();
        // The expected time is computed after the command ran, so the stored time cannot be later
        // than it. The 60,000 ms below it allow for a slow run.
        Assert.InRange(doc.RootElement.GetProperty("Expiration").GetInt64(), expected - 60_000, expected);
        Assert.Equal("90001", doc.RootElement.GetProperty("Items")[0].GetProperty("ItemId").GetString());
        Assert.Equal(100, doc.RootElement.GetProperty("Items")[0].GetProperty("Amount").GetInt32());
        // Addressing one player by id works as well, and body, days and items may be left out.
        Assert.Equal(0, Admin(tb, "mail", first, "--title", "Just you").Code);
    }

    /// <summary>
    /// Code 2 covers a missing or unreadable argument, such as "90001" with no amount or "maybe"
    /// for a flag. Code 1 covers arguments that parse but are refused, such as an unknown player or
    /// the item "gold:5".
    /// </summary>
    [Theory]
    [InlineData(2, new string[0])]
    [InlineData(2, new[] { "bogus" })]
    [InlineData(2, new[] { "title" })]
    [InlineData(2, new[] { "title", "set", "OnlyKey" })]
    [InlineData(2, new[] { "ban", "someone" })]
    [InlineData(2, new[] { "ban", "me@tormhaven.test", "maybe" })]
    [InlineData(2, new[] { "mail", "--all" })]
    [InlineData(2, new[] { "mail", "--all", "--title", "T", "--item", "90001" })]
    [InlineData(2, new[] { "clock-offset", "soon" })]
    [InlineData(2, new[] { "players", "--data-dir" })]
    [InlineData(1, new[] { "ban", "nobody@tormhaven.test", "True" })]
    [InlineData(1, new[] { "player", "nobody" })]
    [InlineData(1, new[] { "mail", "--all", "--title", "T", "--item", "gold:5" })]
    public void Bad_arguments_exit_non_zero_with_a_message(int expected, string[] args)
    {
        using var tb = new TestBackend();
        // This player must exist, or the "maybe" row would name an unknown player as well as a bad
        // flag.
        tb.SignUpAndIn("me@tormhaven.test");
        var (code, _, error) = Admin(tb, args);
        Assert.Equal(expected, code);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void The_clock_offset_moves_the_game_s_server_time()
    {
        using var tb = new TestBackend();
        tb.SignUpAndIn("me@tormhaven.test");
        Assert.Contains("Clock offset: 0 s", Admin(tb, "clock-offset").Output, StringComparison.Ordinal);
        Assert.Equal(0, Admin(tb, "clock-offset", "-3600").Code);
        // RoundtripKind keeps a UTC time as it is; by default Parse would convert it to local time
        // and the comparison below would fail outside UTC.
        var time = DateTime.Parse(tb.Function("GetServerTime").Value, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind);
        // An offset of -3600 seconds is one hour back. The comparison is exact, so it relies on
        // tb.Clock standing still between the two readings.
        Assert.Equal(tb.Clock.GetUtcNow().UtcDateTime.AddHours(-1), time);
    }
}
