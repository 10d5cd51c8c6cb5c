/*
 * Gives an operator tool direct access to players, title data, access flags, mails and the clock
 * offset. It opens its own connection to the file the game uses, so both can be open at once and
 * SQLite's locks order their writes. Public calls go through Run, which wraps the work in one
 * transaction and commits it if nothing throws. The work reuses the stores' SqlTransaction methods
 * and skips the session checks that client requests go through. Exceptions reach the caller
 * directly instead of becoming a BackendResult.
 */
using Microsoft.Data.Sqlite;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Operator;

/// <summary>
/// The operator's side of the service on the same database file: what no client may write (mails, flags, title data).
/// Each call is one transaction; a running game sees the result at its next request.
/// </summary>
public sealed class BackendOperator : IDisposable
{
    /// <summary>
    /// RecordRules is internal, so these repeat its names for callers in other assemblies.
    /// </summary>
    public const string PlayerAccess = RecordRules.PlayerAccess;
    public const string PlayerBan = RecordRules.PlayerBan;

    readonly SqliteConnection connection;
    readonly TimeProvider clock;

    public BackendOperator(LocalBackendOptions options)
    {
        // Opening also migrates the file, so the tool may be the first to create or upgrade it.
        // Dispose closes this connection.
        connection = BackendDatabase.Open(options.DatabasePath);
        clock = options.Clock;
    }

    public IReadOnlyList<PlayerSummary> ListPlayers() => Run(tx => Summaries(tx, null));

    /// <summary>The player with this id or e-mail address, or null.</summary>
    public string? FindPlayer(string idOrEmail) => Run(tx =>
        tx.Text("SELECT player_id FROM accounts WHERE player_id = $v OR email = $e", ("$v", idOrEmail), ("$e", idOrEmail.ToLowerInvariant())));

    /// <summary>
    /// The queries share one transaction, so account, records and statistics show the same moment
    /// even while a game is writing. An unknown id gives null; a known player without records gets
    /// empty collections.
    /// </summary>
    public PlayerRecords? GetPlayer(string playerId) => Run(tx =>
    {
        var account = Summaries(tx, playerId).FirstOrDefault();
        if (account is null) return null;
        var userData = new List<UserDataRow>();
        using (var cmd = tx.Command("SELECT key, value, permission FROM user_data WHERE player_id = $p ORDER BY key", ("$p", playerId)))
        using (var r = cmd.ExecuteReader())
            while (r.Read()) userData.Add(new UserDataRow(r.GetString(0), r.GetString(1), (UserDataPermission)r.GetInt32(2)));
        var readOnly = tx.Pairs("SELECT key, value FROM read_only_data WHERE player_id = $p ORDER BY key", ("$p", playerId));
        var statistics = new Dictionary<string, long>(StringComparer.Ordinal);
        using (var cmd = tx.Command("SELECT name, value FROM statistics WHERE player_id = $p ORDER BY name", ("$p", playerId)))
        using (var r = cmd.ExecuteReader())
            while (r.Read()) statistics[r.GetString(0)] = r.GetInt64(1);
        return new PlayerRecords(account, userData, readOnly, statistics);
    });

    public IReadOnlyDictionary<string, string> GetTitleData() => Run(TitleDataStore.ReadAll);

    public void SetTitleData(string key, string value) => Run(tx =>
    {
        RecordRules.CheckKey(key);
        TitleDataStore.Set(tx, key, value);
        return true;
    });

    public bool DeleteTitleData(string key) => Run(tx => TitleDataStore.Delete(tx, key));

    /// <summary>Sets "PlayerAccess" or "PlayerBan" to "True" or "False".</summary>
    public void SetAccessFlag(string playerId, string flag, bool value)
    {
        // Checked before a transaction starts, so other read-only keys, such as the device id,
        // cannot be set through this method.
        if (flag is not (PlayerAccess or PlayerBan)) throw new ArgumentException($"Not an access flag: {flag}", nameof(flag));
        Run(tx =>
        {
            // ReadOnlyDataStore.IsRefusedBy compares with these two words. Set inserts or
            // overwrites, so a flag may be set before the player has one; CreateAccessFlags then
            // leaves it in place.
            ReadOnlyDataStore.Set(tx, playerId, flag, value ? "True" : "False", clock.GetUtcNow().ToUnixTimeMilliseconds());
            return true;
        });
    }

    /// <summary>Writes the mail to one player, or to every player when <paramref name="playerId"/> is null; answers the key and the count.</summary>
    public (string Key, int Count) SendMail(string? playerId, MailMessage mail) => Run(tx =>
    {
        // The time is read through the open transaction. The ServerNow property would call Run
        // again and begin a second transaction on this connection, which the SQLite library
        // refuses.
        var now = ServerClock.Now(tx, clock);
        mail.Check(now);
        // The time part runs from year to second at fixed width, so keys sort by sending time, and
        // the id separates mails sent in the same second. All recipients get the same key.
        var key = $"{RecordRules.MailPrefix}{now:yyyyMMddHHmmss}_{SecretTokens.NewId(8)}";
        var json = mail.ToJson();
        // A null id selects every account. With no accounts nothing is written, and the answer is
        // a key with a count of 0.
        var players = playerId is null ? Summaries(tx, null).Select(p => p.PlayerId).ToList() : [playerId];
        // All copies are written in one transaction: if the write for one player throws, no player
        // gets the mail.
        foreach (var p in players) UserDataStore.Write(tx, p, key, json, UserDataPermission.Private, now.ToUnixTimeMilliseconds());
        return (key, players.Count);
    });

    /// <summary>The time the game reads as now, the offset included; mail expiries count from it.</summary>
    public DateTimeOffset ServerNow => Run(tx => ServerClock.Now(tx, clock));

    public long ClockOffsetSeconds
    {
        get => Run(ServerClock.OffsetSeconds);
        set => Run(tx =>
        {
            ServerClock.SetOffsetSeconds(tx, value);
            return true;
        });
    }

    public void Dispose() => connection.Dispose();

    static List<PlayerSummary> Summaries(SqlTransaction tx, string? playerId)
    {
        // A null id makes the first half of the condition true for each row, so one query serves
        // both the full list and a single player. Ordering by player_id as well keeps the order
        // fixed for accounts created in the same millisecond.
        using var cmd = tx.Command(
            "SELECT player_id, email, user_name, COALESCE(display_name, ''), created_ms FROM accounts WHERE $p IS NULL OR player_id = $p ORDER BY created_ms, player_id",
            ("$p", playerId));
        using var r = cmd.ExecuteReader();
        var list = new List<PlayerSummary>();
        while (r.Read())
            list.Add(new PlayerSummary(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), DateTimeOffset.FromUnixTimeMilliseconds(r.GetInt64(4))));
        return list;
    }

    /// <summary>
    /// If the work throws, Commit is skipped and disposing the transaction rolls it back. Work must
    /// use the transaction it is given and not call Run again, since transactions on one connection
    /// cannot be nested.
    /// </summary>
    T Run<T>(Func<SqlTransaction, T> work)
    {
        using var tx = connection.BeginTransaction(deferred: false);
        var value = work(new SqlTransaction(connection, tx));
        tx.Commit();
        return value;
    }
}
