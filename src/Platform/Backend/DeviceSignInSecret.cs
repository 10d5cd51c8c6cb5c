using System.Security.Cryptography;

namespace Tormhaven.Platform.Backend;

/// <summary>
/// The password of the device's own account (the desktop's stand-in for the phone's games-service sign-in):
/// random, made once per install, kept in a file only the user can read, so it is never derived from a known id.
/// </summary>
public static class DeviceSignInSecret
{
    public const string FileName = "device-secret";
    const int SecretLength = 43;

    public static string LoadOrCreate(DataFolder folder)
    {
        var path = folder.File(FileName);
        if (File.Exists(path))
        {
            var text = File.ReadAllText(path).Trim();
            if (text.Length == SecretLength) return text;
            DevLog.Warning("The device sign-in secret was unreadable; a new one is made.");
        }
        var secret = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        AtomicFile.WriteAllText(path, secret, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return secret;
    }
}
