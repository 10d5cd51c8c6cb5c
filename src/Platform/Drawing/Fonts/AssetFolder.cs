namespace Tormhaven.Platform.Drawing.Fonts;

/// <summary>Finds the game's assets: next to the program when installed, else the repository's assets/ above it (tests, dotnet run).</summary>
public static class AssetFolder
{
    public static string Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
        }
        throw new DirectoryNotFoundException($"No assets folder was found beside {AppContext.BaseDirectory} or above it.");
    }
}
