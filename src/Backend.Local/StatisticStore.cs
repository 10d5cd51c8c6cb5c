/*
 * Stores one value per player and statistic name, and reads leaderboards by value, then by seq.
 * Set gives a new or changed value the next seq, one above the highest in the whole table, so a
 * lower seq means the value was reached earlier. Top and AroundPlayer check their arguments,
 * choose a starting row and share Rows for the read.
 */
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>Statistics and their leaderboards: higher values first; on equal values the one reached first ranks higher.</summary>
internal static class StatisticStore
{
    public static Acknowledged Update(RequestContext ctx, string name, int value)
    {
        RecordRules.CheckStatistic(name);
        // WritingPlayerId also refuses a closed server or a barred account, which the reads below
        // do not ask about.
        Set(ctx.Tx, ctx.WritingPlayerId(), name, value);
        return default;
    }

    /// <summary>A value that does not change keeps its place among equal values.</summary>
    public static void Set(SqlTransaction tx, string playerId, string name, int value) =>
        tx.Execute(
            "INSERT INTO statistics (player_id, name, value, seq) VALUES ($p, $n, $v, (SELECT COALESCE(MAX(seq), 0) + 1 FROM statistics)) " +
            "ON CONFLICT (player_id, name) DO UPDATE SET value = excluded.value, seq = excluded.seq WHERE statistics.value <> excluded.value",
            ("$p", playerId), ("$n", name), ("$v", value));

    public static List<LeaderboardEntry> Top(RequestContext ctx, string name, int start, int maxCount)
    {
        _ = ctx.PlayerId;
        RecordRules.CheckStatistic(name);
        CheckRange(start, maxCount);
        return Rows(ctx.Tx, name, start, maxCount);
    }

    public static List<LeaderboardEntry> AroundPlayer(RequestContext ctx, string name, int maxCount)
    {
        RecordRules.CheckStatistic(name);
        CheckRange(0, maxCount);
        using var cmd = ctx.Tx.Command("SELECT value, seq FROM statistics WHERE player_id = $p AND name = $n", ("$p", ctx.PlayerId), ("$n", name));
        long value, seq;
        using (var r = cmd.ExecuteReader())
        {
            // A player without a value for this statistic has no place on the board, so the answer
            // is empty.
            if (!r.Read()) return [];
            value = r.GetInt64(0);
            seq = r.GetInt64(1);
        }
        // Counts the rows ranked ahead, which is the player's zero-based position. This condition
        // must agree with the ORDER BY in Rows, or the window misses the player.
        int position = (int)ctx.Tx.Integer("SELECT COUNT(*) FROM statistics WHERE name = $n AND (value > $v OR (value = $v AND seq < $s))",
            ("$n", name), ("$v", value), ("$s", seq))!.Value;
        // Puts the player in the middle: position 10 with 5 rows starts at 8 and covers 8 to 12.
        // Position 1 would start at -1 and is held at 0. An even count shows one row more below
        // than above.
        return Rows(ctx.Tx, name, Math.Max(0, position - (maxCount - 1) / 2), maxCount);
    }

    static void CheckRange(int start, int maxCount)
    {
        if (start < 0 || maxCount is < 1 or > RecordRules.MaxLeaderboardRows)
            throw new BackendFailure(BackendErrorCode.InvalidParams, $"A leaderboard read starts at 0 or later and holds 1 to {RecordRules.MaxLeaderboardRows} rows.");
    }

    static List<LeaderboardEntry> Rows(SqlTransaction tx, string name, int start, int maxCount)
    {
        using var cmd = tx.Command(
            "SELECT s.player_id, s.value, COALESCE(a.display_name, '') FROM statistics s JOIN accounts a ON a.player_id = s.player_id " +
            "WHERE s.name = $n ORDER BY s.value DESC, s.seq LIMIT $max OFFSET $start",
            ("$n", name), ("$max", maxCount), ("$start", start));
        using var r = cmd.ExecuteReader();
        // Positions are zero-based and count from start, not from the first row returned.
        var rows = new List<LeaderboardEntry>(maxCount);
        while (r.Read()) rows.Add(new LeaderboardEntry(start + rows.Count, r.GetString(2), (int)r.GetInt64(1), r.GetString(0)));
        return rows;
    }
}
