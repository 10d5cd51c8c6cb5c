/*
 * Finds the repository by walking up from the test binaries, then loads the key list and log
 * sentences from its assets folder, while the table is read from the platform's own default path.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Platform.Tests.Localization;

/// <summary>Paths and readers of the locale assets, shared by the localization tests.</summary>
static partial class LocaleAssets
{
    /// <summary>
    /// Must stay above Keys and LogOnly: static initializers run in textual order, and both build
    /// their paths from RepoRoot, which would still be null.
    /// </summary>
    public static string RepoRoot { get; } = FindRepoRoot();

    public static string Folder => Path.Combine(RepoRoot, "assets", "locale");

    public static LocaleTable Table { get; } = LocaleTable.Parse(File.ReadAllText(LocaleTable.DefaultPath));

    public static IReadOnlyList<string> Keys { get; } = ReadKeys();

    public static IReadOnlySet<string> LogOnly { get; } =
        File.ReadAllLines(Path.Combine(Folder, "log-only.txt")).Where(l => l.Length > 0).ToHashSet(StringComparer.Ordinal);

    public static bool HasHangul(string text) => Hangul().IsMatch(text);

    /// <summary>
    /// Covers precomposed syllables, so decomposed Hangul and lone jamo do not match.
    /// </summary>
    [GeneratedRegex("[\uAC00-\uD7A3]")]
    private static partial Regex Hangul();

    static IReadOnlyList<string> ReadKeys()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, "keys.json")));
        // The list is filled before doc is disposed; its elements cannot be read afterwards.
        return [.. doc.RootElement.EnumerateArray().Select(e => e.GetProperty("key").GetString()!)];
    }

    static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tormhaven.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The test runs outside the repository: no Tormhaven.slnx above " + AppContext.BaseDirectory);
    }
}
