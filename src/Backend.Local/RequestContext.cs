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

    /// <summary>The player, when the account may write and the server is open.</summary>
    public string WritingPlayerId()
    {
        var id = PlayerId;
        if (TitleDataStore.IsServerClosed(Tx))
            throw new BackendFailure(BackendErrorCode.ServerClosed, "The server is closed for maintenance.");
        if (ReadOnlyDataStore.IsRefused(Tx, id))
            throw new BackendFailure(BackendErrorCode.AccountRefused, "This account may not write.");
        return id;
    }
}
