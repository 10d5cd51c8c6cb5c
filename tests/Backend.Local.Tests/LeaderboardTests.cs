/*
 * Exercises the leaderboard reads of the backend service against a TestBackend built anew in each
 * test. Board signs players up one after another and sends their values, so the order of its
 * arguments is the order of sending, and the player listed last stays signed in. Top and Mine turn
 * the two callback reads into returned results through Call, and Names cuts the rows down to
 * display names so that order can be compared. The signed-in session is shared state: it decides
 * whose statistic is written and whose own rank is read.
 */
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

public class LeaderboardTests
{
    const string Stage = "HighestStage";

    /// <summary>Values sent in this order: equal values rank by who sent first.</summary>
    static TestBackend Board(params (string Name, int? Value)[] players)
    {
        var tb = new TestBackend();
        foreach (var (name, value) in players)
        {
            tb.SignUpAndIn($"{name}@tormhaven.test", displayName: name);
            // A null value skips the send, so the player has an account but no statistic, like Dee
            // in the rank test.
            if (value is { } v) Assert.True(tb.Statistic(Stage, v).IsSuccess);
        }
        return tb;
    }

    static string[] Names(BackendResult<IReadOnlyList<LeaderboardEntry>> rows) => rows.Value.Select(r => r.DisplayName).ToArray();

    static BackendResult<IReadOnlyList<LeaderboardEntry>> Top(TestBackend tb, int start, int max, string name = Stage) =>
        tb.Call<IReadOnlyList<LeaderboardEntry>>(cb => tb.Service.GetLeaderboard(name, start, max, cb));

    static BackendResult<IReadOnlyList<LeaderboardEntry>> Mine(TestBackend tb, int max = 1) =>
        tb.Call<IReadOnlyList<LeaderboardEntry>>(cb => tb.Service.GetLeaderboardAroundPlayer(Stage, max, cb));

    [Fact]
    public void Rows_come_in_rank_order_with_ties_to_the_earlier_value()
    {
        using var tb = Board(("Ann", 415000), ("Bob", 700000), ("Cid", 415000), ("Dee", null), ("Eve", 900000));
        var rows = Top(tb, 0, 100);
        // Ann and Cid both have 415000, and Ann comes first because Board sent hers first. Dee
        // sent nothing and gets no row, not even one with value 0.
        Assert.Equal(["Eve", "Bob", "Ann", "Cid"], Names(rows));
        Assert.Equal([0, 1, 2, 3], rows.Value.Select(r => r.Position));
        Assert.Equal([900000, 700000, 415000, 415000], rows.Value.Select(r => r.Value));
        Assert.All(rows.Value, r => Assert.Equal(16, r.PlayerId.Length));
    }

    [Fact]
    public void Sending_the_same_value_again_keeps_the_place_and_a_new_value_takes_a_new_one()
    {
        using var tb = Board(("Ann", 500), ("Bob", 500));
        Assert.True(tb.Login("Ann@tormhaven.test", "secret-pass").IsSuccess);
        // Ann still holds 500, so this send must not renew her place in the tie. Going down to 400
        // and back to 500 counts as a new value, which puts her behind Bob.
        Assert.True(tb.Statistic(Stage, 500).IsSuccess);
        Assert.Equal(["Ann", "Bob"], Names(Top(tb, 0, 10)));
        Assert.True(tb.Statistic(Stage, 400).IsSuccess);
        Assert.True(tb.Statistic(Stage, 500).IsSuccess);
        Assert.Equal(["Bob", "Ann"], Names(Top(tb, 0, 10)));
    }

    [Fact]
    public void An_offset_skips_rows_and_positions_keep_counting()
    {
        using var tb = Board(("Ann", 1), ("Bob", 2), ("Cid", 3), ("Dee", 4));
        var rows = Top(tb, 1, 2);
        // The full order is Dee 4, Cid 3, Bob 2, Ann 1. Start 1 and max 2 give Cid and Bob, whose
        // positions 1 and 2 count from zero over the whole board and not within the page.
        Assert.Equal(["Cid", "Bob"], Names(rows));
        Assert.Equal([1, 2], rows.Value.Select(r => r.Position));
        // A start beyond the last row gives an empty list, not an error.
        Assert.Empty(Top(tb, 10, 5).Value);
    }

    [Fact]
    public void The_own_rank_and_a_player_without_the_statistic()
    {
        using var tb = Board(("Ann", 415000), ("Bob", 700000), ("Cid", 415000));
        var own = Assert.Single(Mine(tb).Value);
        // Cid signed in last, so the read is about Cid: Bob is at 0, Ann at 1 by the earlier send,
        // Cid at 2.
        Assert.Equal(("Cid", 2, 415000), (own.DisplayName, own.Position, own.Value));
        // A window larger than the board returns the rows there are.
        Assert.Equal(["Bob", "Ann", "Cid"], Names(Mine(tb, 5)));

        tb.SignUpAndIn("dee@tormhaven.test", displayName: "Dee");
        Assert.Empty(Mine(tb).Value);
    }

    /// <summary>
    /// Code 1000 is the answer to arguments out of range: max 100 passes, 101 and 0 do not, and
    /// start may not be negative.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(0, 101, 1000)]
    [InlineData(0, 0, 1000)]
    [InlineData(-1, 10, 1000)]
    public void Reads_are_bounded(int start, int max, int code)
    {
        using var tb = Board(("Ann", 1));
        Assert.Equal(code, Top(tb, start, max).Code());
    }

    /// <summary>
    /// A name must give the same answer for writing and for reading, so a refused statistic cannot
    /// be queried either.
    /// </summary>
    [Theory]
    [InlineData("UseRuby", 0)]
    [InlineData("EpicCount", 0)]
    [InlineData("Gold", 1000)]
    [InlineData("HighestStage' OR 1=1 --", 1000)]
    public void Only_the_game_s_statistics_are_kept(string name, int code)
    {
        using var tb = Board(("Ann", 1));
        Assert.Equal(code, tb.Statistic(name, 5).Code());
        Assert.Equal(code, Top(tb, 0, 10, name).Code());
    }
}
