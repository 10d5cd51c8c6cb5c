using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Tormhaven.Platform.Tests.Localization;

/// <summary>
/// The game's design texts (shared/spec beside the checkout, or TORMHAVEN_SPEC_DIR) quote every Korean sentence the game
/// uses; each must be a key of the table or a developer-log sentence, and the table holds no Korean key they do not quote.
/// </summary>
public partial class SpecCrossCheckTests(ITestOutputHelper output)
{
    [GeneratedRegex("\"([^\"\\n]*)\"")]
    private static partial Regex Quoted();

    static string? DesignFolder()
    {
        var dir = Environment.GetEnvironmentVariable("TORMHAVEN_SPEC_DIR");
        if (string.IsNullOrEmpty(dir)) dir = Path.Combine(LocaleAssets.RepoRoot, "..", "shared", "spec");
        return Directory.Exists(dir) ? dir : null;
    }

    static HashSet<string> QuotedKorean(string folder) =>
        Directory.EnumerateFiles(folder, "*.md")
            .SelectMany(f => Quoted().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Where(LocaleAssets.HasHangul)
            .ToHashSet(StringComparer.Ordinal);

    [Fact]
    public void Keys_and_log_sentences_agree_with_the_design_texts()
    {
        var folder = DesignFolder();
        if (folder == null)
        {
            output.WriteLine("Skipped: no design texts at ../shared/spec and TORMHAVEN_SPEC_DIR is not set.");
            return;
        }
        var quoted = QuotedKorean(folder);
        var keys = LocaleAssets.Keys.ToHashSet(StringComparer.Ordinal);
        var notKept = quoted.Where(q => !keys.Contains(q) && !LocaleAssets.LogOnly.Contains(q)).Order(StringComparer.Ordinal).ToList();
        var notQuoted = keys.Where(LocaleAssets.HasHangul).Concat(LocaleAssets.LogOnly).Where(k => !quoted.Contains(k)).ToList();
        output.WriteLine($"{quoted.Count} quoted Korean texts; {keys.Count} keys; {LocaleAssets.LogOnly.Count} log sentences.");
        Assert.True(notKept.Count == 0, "Quoted but neither a key nor a log sentence:\n" + string.Join("\n", notKept));
        Assert.True(notQuoted.Count == 0, "Kept but not quoted in the design texts:\n" + string.Join("\n", notQuoted));
    }
}
