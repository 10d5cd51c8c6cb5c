/*
 * Checks the e-mail address, password and names a client sends for an account. A broken rule
 * throws a BackendFailure, which ends the request, and a passed check returns quietly;
 * NormalizedEmail also returns the lower-case form that AccountStore stores and looks up. Whether
 * an address or name is already taken is left to AccountStore, since nothing here reads the
 * database.
 */
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>The forms an account's e-mail, password and names must have.</summary>
internal static class AccountRules
{
    public const int MinPassword = 6;
    public const int MaxPassword = 100;
    public const int MinDisplayName = 3;
    public const int MaxDisplayName = 25;
    public const int MinUserName = 3;
    public const int MaxUserName = 20;

    public static string NormalizedEmail(string email)
    {
        if (!IsEmail(email)) throw new BackendFailure(BackendErrorCode.InvalidEmailAddress, "The e-mail address is not valid.");
        return email.ToLowerInvariant();
    }

    public static void CheckPassword(string password)
    {
        if (password.Length is < MinPassword or > MaxPassword)
            throw new BackendFailure(BackendErrorCode.InvalidPassword, $"A password has {MinPassword} to {MaxPassword} characters.");
    }

    public static void CheckUserName(string userName)
    {
        if (userName.Length is < MinUserName or > MaxUserName || !userName.All(char.IsAsciiLetterOrDigit))
            throw new BackendFailure(BackendErrorCode.InvalidParams, $"A user name has {MinUserName} to {MaxUserName} letters or digits.");
    }

    public static void CheckDisplayName(string displayName)
    {
        // Comparing with the trimmed length refuses white space at either end but allows it
        // inside: "Ann Lee" passes, " Ann" does not.
        if (displayName.Length is < MinDisplayName or > MaxDisplayName || displayName.Trim().Length != displayName.Length || displayName.Any(char.IsControl))
            throw new BackendFailure(BackendErrorCode.InvalidParams, $"A display name has {MinDisplayName} to {MaxDisplayName} printable characters.");
    }

    static bool IsEmail(string email)
    {
        if (email.Length is 0 or > 254 || email.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        int at = email.IndexOf('@', StringComparison.Ordinal);
        // IndexOf gives -1 without an @ and 0 for a leading one, so at <= 0 covers both; "a@b@c"
        // fails because the first and last @ differ.
        if (at <= 0 || at != email.LastIndexOf('@') || at == email.Length - 1) return false;
        var domain = email[(at + 1)..];
        return domain.Contains('.', StringComparison.Ordinal) && domain[0] != '.' && domain[^1] != '.';
    }
}
