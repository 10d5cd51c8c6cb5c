using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>One request on the worker: its transaction, the service's now, and the session it came with.</summary>
internal sealed class RequestContext(SqlTransaction tx, DateTimeOffset now, string? sessionTicket, LocalBackendOptions options)
{
    string? playerId;

    public SqlTransaction Tx { get; } = tx;

    /// <summary>The service's real time for this request (sessions, tokens, record times); the server time the game reads adds the offset.</summary>
    public DateTimeOffset Now { get; } = now;

    public long NowMs => Now.ToUnixTimeMilliseconds();

    public LocalBackendOptions Options { get; } = options;

    public string? SessionTicket { get; } = sessionTicket;

    /// <summary>The signed-in player, from the session alone.</summary>
    public string PlayerId => playerId ??= SessionStore.Resolve(this);

    /// <summary>The player, when the account may write and the server is open. The session, the server's state and
    /// the account's flags are read in one statement, since every save asks; the errors keep that order.</summary>
    public string WritingPlayerId()
    {
        if (SessionTicket is null) throw new BackendFailure(BackendErrorCode.NotSignedIn, "Not signed in.");
        // The server-state test is ServerStateRule's, in SQL: a key holding the state key (instr compares bytes, as
        // the rule's ordinal Contains) whose value is exactly one of the two closing texts.
        var row = Tx.Row(
            "SELECT s.player_id, " +
            "(SELECT value FROM read_only_data WHERE player_id = s.player_id AND key = $access), " +
            "(SELECT value FROM read_only_data WHERE player_id = s.player_id AND key = $ban), " +
            "EXISTS (SELECT 1 FROM title_data WHERE instr(key, $state) > 0 AND value IN ($closed1, $closed2)) " +
            "FROM sessions s WHERE s.ticket_hash = $t AND s.expires_ms > $now",
            ("$t", SessionStore.TicketHash(this)), ("$now", NowMs), ("$access", RecordRules.PlayerAccess), ("$ban", RecordRules.PlayerBan),
            ("$state", ServerStateRule.Key), ("$closed1", ServerStateRule.ClosedValue), ("$closed2", ServerStateRule.ClosedValueCapitalised))
            ?? throw new BackendFailure(BackendErrorCode.NotSignedIn, "The session has ended.");
        playerId = (string)row[0]!;
        if ((long)row[3]! != 0)
            throw new BackendFailure(BackendErrorCode.ServerClosed, "The server is closed for maintenance.");
        if (ReadOnlyDataStore.IsRefusedBy((string?)row[1], (string?)row[2]))
            throw new BackendFailure(BackendErrorCode.AccountRefused, "This account may not write.");
        return playerId;
    }
}
