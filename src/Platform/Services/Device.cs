/*
 * Gives the game its per-install id, language, version, reachability flag, quit flag and a way to
 * open web addresses. The constructor settles language and reachability, while the id is read from
 * the data folder, or made there, on first use and then held in memory. Addresses pass an https
 * check before they reach the replaceable opener, which by default starts the platform's own
 * launcher. Quitting only raises a flag for the host to poll.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;

namespace Tormhaven.Platform;

/// <summary>The desktop's device services. The language can be overridden (settings, tests); "offline" makes the internet unreachable.</summary>
public sealed class Device : IDevice
{
    readonly DataFolder folder;
    string? deviceId;

    public Device(DataFolder folder, string? languageOverride = null, bool offline = false)
    {
        this.folder = folder;
        SystemLanguage = languageOverride ?? CultureInfo.CurrentUICulture.Name;
        // The invariant culture has an empty name, so a machine without a set culture ends up with
        // "en".
        if (string.IsNullOrEmpty(SystemLanguage)) SystemLanguage = "en";
        IsInternetReachable = !offline;
    }

    /// <summary>
    /// The first read touches the disk; later reads return the cached id.
    /// </summary>
    public string DeviceId => deviceId ??= LoadOrMakeDeviceId();

    public string SystemLanguage { get; set; }

    public string AppVersion { get; } = ReadVersion();

    public bool IsInternetReachable { get; set; }

    /// <summary>Set once the game asks to quit; the host ends its loop when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Where <see cref="OpenUrl"/> sends addresses; the default starts xdg-open with the address as its one argument.</summary>
    public Action<string> UrlOpener { get; set; } = OpenWithSystem;

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            DevLog.Warning($"Refused to open a non-https address: {url}");
            return;
        }
        UrlOpener(uri.AbsoluteUri);
    }

    static void OpenWithSystem(string url)
    {
        try
        {
            var psi = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            // ArgumentList hands the address over as a single argument, so spaces or ampersands in
            // it do not split it.
            psi.ArgumentList.Add(url);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            DevLog.Warning($"Could not open {url}: {e.Message}");
        }
    }

    string LoadOrMakeDeviceId()
    {
        var file = folder.File("device-id");
        try
        {
            if (File.Exists(file))
            {
                var text = File.ReadAllText(file).Trim();
                // 16 random bytes make 32 hex digits; text of another length or with other
                // characters falls through and is replaced by a new id.
                if (text.Length == 32 && text.All(Uri.IsHexDigit)) return text;
            }
        }
        catch (IOException e) { DevLog.Warning($"The device id could not be read ({e.Message}); a new one is made."); }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        AtomicFile.WriteAllText(file, id);
        return id;
    }

    static string ReadVersion()
    {
        var asm = Assembly.GetEntryAssembly() ?? typeof(Device).Assembly;
        var info = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0.0";
        // Build metadata after the plus is dropped: "1.4.0+abc" gives "1.4.0".
        int plus = info.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? info[..plus] : info;
    }
}
