/*
 * Makes and checks the password hashes kept in the accounts table. Hash draws a new salt and
 * writes the scheme, rounds and salt beside the result; Verify reads them back and derives again,
 * so old hashes keep working when the configured rounds change. AccountStore verifies against
 * DummyHash when no account matches.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Tormhaven.Backend.Local;

/// <summary>Salted PBKDF2-SHA256, stored as "pbkdf2-sha256$rounds$salt$hash" so the rounds can rise later.</summary>
internal static class PasswordHasher
{
    const string Scheme = "pbkdf2-sha256";
    const int SaltBytes = 16;
    const int HashBytes = 32;

    public static string Hash(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Derive(password, salt, iterations);
        // Base64 text contains no '$', so Verify can split the string into exactly four parts.
        return string.Join('$', Scheme, iterations.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    static string? dummyHash;

    /// <summary>A hash of no one's password at the service's rounds, made once, to verify against for an unknown e-mail.</summary>
    public static string DummyHash(int iterations)
    {
        var hash = dummyHash;
        // The cached hash is reused only for the same rounds. The closing "$" matters: without it,
        // 1000 rounds would also match a hash made with 10000.
        if (hash != null && hash.StartsWith(Scheme + "$" + iterations.ToString(CultureInfo.InvariantCulture) + "$", StringComparison.Ordinal)) return hash;
        return dummyHash = Hash(Convert.ToBase64String(RandomNumberGenerator.GetBytes(SaltBytes)), iterations);
    }

    public static bool Verify(string password, string stored)
    {
        var parts = stored.Split('$');
        // NumberStyles.None accepts digits only, so a sign or a space makes the stored text
        // invalid.
        if (parts.Length != 4 || parts[0] != Scheme || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int iterations) || iterations < 1)
            return false;
        var salt = Convert.FromBase64String(parts[2]);
        var expected = Convert.FromBase64String(parts[3]);
        // The time of this comparison does not depend on where the bytes differ.
        return CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), expected);
    }

    static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
