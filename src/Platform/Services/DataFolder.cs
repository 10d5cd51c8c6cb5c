/*
 * Makes the root absolute and creates it on construction, so paths built from it still hold if the
 * working directory changes.
 */
namespace Tormhaven.Platform;

/// <summary>Where the player's files live: $XDG_DATA_HOME/tormhaven (default ~/.local/share/tormhaven), or a folder given with --data-dir.</summary>
public sealed class DataFolder
{
    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string File(string name) => Path.Combine(Root, name);

    public static string DefaultRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value such as "data" is ignored, just like an unset variable, and the home
        // directory is used.
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "tormhaven");
    }
}
