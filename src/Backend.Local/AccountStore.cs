/*
 * Creates accounts, signs players in and reads or changes their display name, using the accounts
 * table through the request's transaction. LocalBackendService runs these methods on its worker; a
 * thrown BackendFailure rolls the transaction back and becomes the answer. Input goes through
 * AccountRules before it is compared with stored rows. Both ways of signing in end in
 * SessionStore.Open, which yields the SignIn whose ticket the service keeps.
 */
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>Registering, signing in and the display name.</summary>
internal static class AccountStore
{
    public static RegisterResult Register(RequestContext ctx, string email, string password, string userName, string displayName)
    {
        var normalized = AccountRules.NormalizedEmail(email);
        AccountRules.CheckPassword(password);
        AccountRules.CheckUserName(userName);
        AccountRules.CheckDisplayName(displayName);
        // These lookups run before the insert so that each clash gets its own error code. The
        // request's transaction takes the write lock when it begins, so no other connection can
        // take the address or a name between the check and the insert.
        if (ctx.Tx.Integer("SELECT 1 FROM accounts WHERE email = $e", ("$e", normalized)) is not null)
            throw new BackendFailure(BackendErrorCode.EmailAddressNotAvailable, "The e-mail address is taken.");
        if (ctx.Tx.Integer("SELECT 1 FROM accounts WHERE user_name = $u", ("$u", userName)) is not null)
            throw new BackendFailure(BackendErrorCode.UsernameNotAvailable, "The user name is taken.");
        CheckDisplayNameFree(ctx, displayName, null);
        var playerId = SecretTokens.NewId();
        ctx.Tx.Execute(
            "INSERT INTO accounts (player_id, entity_id, email, user_name, display_name, password_hash, created_ms) VALUES ($p, $en, $e, $u, $d, $h, $now)",
            ("$p", playerId), ("$en", SecretTokens.NewId()), ("$e", normalized), ("$u", userName), ("$d", displayName),
            ("$h", PasswordHasher.Hash(password, ctx.Options.PasswordIterations)), ("$now", ctx.NowMs));
        return new RegisterResult(playerId);
    }

    public static SignIn LoginWithEmail(RequestContext ctx, string email, string password)
    {
        var normalized = AccountRules.NormalizedEmail(email);
        using var cmd = ctx.Tx.Command("SELECT player_id, password_hash FROM accounts WHERE email = $e", ("$e", normalized));
        string playerId, hash;
        using (var r = cmd.ExecuteReader())
        {
            if (!r.Read())
            {
                // The same work as a wrong password, so the answer's time does not tell which e-mails have an account.
                _ = PasswordHasher.Verify(password, PasswordHasher.DummyHash(ctx.Options.PasswordIterations));
                throw new BackendFailure(BackendErrorCode.AccountNotFound, "No account has this e-mail address.");
            }
            playerId = r.GetString(0);
            hash = r.GetString(1);
        }
        if (!PasswordHasher.Verify(password, hash))
            throw new BackendFailure(BackendErrorCode.InvalidEmailOrPassword, "The e-mail address or the password is wrong.");
        return SessionStore.Open(ctx, playerId, null);
    }

    /// <summary>
    /// The token is first resolved to its player and then handed on to Open, where the password
    /// login passes null.
    /// </summary>
    public static SignIn LoginWithToken(RequestContext ctx, string token) =>
        SessionStore.Open(ctx, SessionStore.PlayerOfToken(ctx, token), token);

    public static string UpdateDisplayName(RequestContext ctx, string displayName)
    {
        var playerId = ctx.WritingPlayerId();
        AccountRules.CheckDisplayName(displayName);
        // The player's own id goes along so that saving the name already held is not reported as
        // taken.
        CheckDisplayNameFree(ctx, displayName, playerId);
        ctx.Tx.Execute("UPDATE accounts SET display_name = $d WHERE player_id = $p", ("$d", displayName), ("$p", playerId));
        return displayName;
    }

    public static PlayerProfile Profile(RequestContext ctx, string playerId)
    {
        _ = ctx.PlayerId;
        using var cmd = ctx.Tx.Command("SELECT COALESCE(display_name, '') FROM accounts WHERE player_id = $p", ("$p", playerId));
        // COALESCE turns a missing name into an empty string, so null here means that no row
        // matched; an account without a name still gets a profile.
        var name = cmd.ExecuteScalar() as string ?? throw new BackendFailure(BackendErrorCode.AccountNotFound, "No such player.");
        return new PlayerProfile(playerId, name);
    }

    /// <summary>
    /// With a null ownPlayerId, as at registration, any holder of the name is a clash. With an id,
    /// a holder equal to it passes.
    /// </summary>
    static void CheckDisplayNameFree(RequestContext ctx, string displayName, string? ownPlayerId)
    {
        var holder = ctx.Tx.Text("SELECT player_id FROM accounts WHERE display_name = $d", ("$d", displayName));
        if (holder is not null && holder != ownPlayerId)
            throw new BackendFailure(BackendErrorCode.NameNotAvailable, "The display name is taken.");
    }
}
