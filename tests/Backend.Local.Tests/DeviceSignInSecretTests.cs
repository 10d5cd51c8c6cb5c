/*
 * Creates the device's sign-in secret in two temporary data folders and checks that it is stable
 * within one, differs between them, and is stored with narrow file permissions.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

public class DeviceSignInSecretTests
{
    [Fact]
    public void The_secret_is_random_kept_for_the_user_only_and_the_same_on_the_next_start()
    {
        var root = Path.Combine(Path.GetTempPath(), $"tormhaven-secret-{Guid.NewGuid():N}");
        var other = root + "-other";
        try
        {
            var first = DeviceSignInSecret.LoadOrCreate(new DataFolder(root));
            // A new DataFolder on the same path plays the next start, so the value must come from
            // disk.
            Assert.Equal(first, DeviceSignInSecret.LoadOrCreate(new DataFolder(root)));
            Assert.NotEqual(first, DeviceSignInSecret.LoadOrCreate(new DataFolder(other)));
            // Registration accepts passwords of 6 to 100 characters, and the secret keeps to the
            // same range.
            Assert.InRange(first.Length, 6, 100);
            // Unix file modes cannot be read on Windows. Elsewhere the match is exact, so any
            // group or other access fails.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(root, DeviceSignInSecret.FileName)));
        }
        finally
        {
            Directory.Delete(root, true);
            Directory.Delete(other, true);
        }
    }
}
