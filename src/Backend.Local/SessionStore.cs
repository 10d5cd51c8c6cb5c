/*
 * Opens, resolves and closes sessions, each tied by hash to the sign-in token it was made from.
 * Open stores the hashes and returns the plain ticket and token, which cannot be read back from
 * the database later. Afterwards a request brings its ticket, and Resolve turns it into a player
 * for RequestContext.PlayerId. Close works from the token hash, so it reaches all sessions that
 * share the token.
 */
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>Sessions and sign-in tokens, kept only as hashes and with an end.</summary>
internal static class SessionStore
{
    public const string EntityType = "title_player_account";

    /// <summary>Opens a session; a sign-in by password also issues a new sign-in token.</summary>
    public static SignIn Open(RequestContext ctx, string playerId, string? existingToken)
    {
        // Only this player's ended rows go. The test here is <= now and the lookups use > now, so
        // a row whose end equals now is already over.
        ctx.Tx.Execute("DELETE FROM sessions WHERE player_id = $p AND expires_ms <= $now; DELETE FROM sign_in_tokens WHERE player_id = $p AND expires_ms <= $now;",
            ("$p", playerId), ("$now", ctx.NowMs));
        var token = existingToken ?? SecretTokens.New();
        var tokenHash = SecretTokens.HashOf(token);
        // A reused token gets no new row and keeps its old end. It is not checked here, so the
        // caller has to pass one that belongs to playerId, as PlayerOfToken finds out.
        if (existingToken is null)
            ctx.Tx.Execute("INSERT INTO sign_in_tokens (token_hash, player_id, expires_ms) VALUES ($h, $p, $e)",
                ("$h", tokenHash), ("$p", playerId), ("$e", ctx.NowMs + (long)ctx.Options.SignInTokenLifetime.TotalMilliseconds));
        var ticket = SecretTokens.New();
        ctx.Tx.Execute("INSERT INTO sessions (ticket_hash, player_id, token_hash, expires_ms) VALUES ($t, $p, $h, $e)",
            ("$t", SecretTokens.HashOf(ticket)), ("$p", playerId), ("$h", tokenHash), ("$e", ctx.NowMs + (long)ctx.Options.SessionLifetime.TotalMilliseconds));
        var entityId = ctx.Tx.Text("SELECT entity_id FROM accounts WHERE player_id = $p", ("$p", playerId))!;
        return new SignIn(new LoginResult(playerId, entityId, EntityType, token), ticket);
    }

    /// <summary>The player a live token belongs to.</summary>
    public static string PlayerOfToken(RequestContext ctx, string token) =>
        ctx.Tx.Text("SELECT player_id FROM sign_in_tokens WHERE token_hash = $h AND expires_ms > $now", ("$h", SecretTokens.HashOf(token)), ("$now", ctx.NowMs))
        ?? throw new BackendFailure(BackendErrorCode.InvalidSignInToken, "The sign-in token is unknown, revoked or expired.");

    public static string Resolve(RequestContext ctx)
    {
        if (ctx.SessionTicket is null) throw new BackendFailure(BackendErrorCode.NotSignedIn, "Not signed in.");
        return ctx.Tx.Text("SELECT player_id FROM sessions WHERE ticket_hash = $t AND expires_ms > $now",
                   ("$t", TicketHash(ctx)), ("$now", ctx.NowMs))
               ?? throw new BackendFailure(BackendErrorCode.NotSignedIn, "The session has ended.");
    }

    /// <summary>
    /// Needs a ticket: Resolve and WritingPlayerId both refuse a null one before they call this.
    /// </summary>
    public static string TicketHash(RequestContext ctx) => SecretTokens.HashOf(ctx.SessionTicket!);

    /// <summary>Ends the session and revokes its sign-in token, with every other session made from that token.</summary>
    public static void Close(RequestContext ctx)
    {
        // Throws NotSignedIn unless the session resolves, which is why the ticket and the token
        // hash below can be taken as present.
        _ = ctx.PlayerId;
        var ticketHash = SecretTokens.HashOf(ctx.SessionTicket!);
        var tokenHash = ctx.Tx.Text("SELECT token_hash FROM sessions WHERE ticket_hash = $t", ("$t", ticketHash))!;
        ctx.Tx.Execute("DELETE FROM sign_in_tokens WHERE token_hash = $h; DELETE FROM sessions WHERE token_hash = $h OR ticket_hash = $t;",
            ("$h", tokenHash), ("$t", ticketHash));
    }
}
