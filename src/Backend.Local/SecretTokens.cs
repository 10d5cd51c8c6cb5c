using System.Security.Cryptography;
using System.Text;

namespace Tormhaven.Backend.Local;

/// <summary>Long random secrets (session tickets, sign-in tokens, ids); only their SHA-256 is stored.</summary>
internal static class SecretTokens
{
    public static string New() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>Upper-case hex of the given length, the form of player and entity ids.</summary>
    public static string NewId(int hexDigits = 16) => Convert.ToHexString(RandomNumberGenerator.GetBytes(hexDigits / 2));

    public static string HashOf(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
