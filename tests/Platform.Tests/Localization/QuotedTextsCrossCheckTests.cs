using System.Text.RegularExpressions;
using Tormhaven.Game.Testing;
using Xunit.Abstractions;

namespace Tormhaven.Platform.Tests.Localization;

/// <summary>
/// A folder of markdown texts named by TORMHAVEN_QUOTED_TEXTS quotes every Korean sentence the game uses; each must be
/// a key of the table or a developer-log sentence, and the table holds no Korean key the texts do not quote.
/// </summary>
public partial class QuotedTextsCrossCheckTests(ITestOutputHelper output)
{
    [GeneratedRegex("\"([^\"\\n]*)\"")]
    private static partial Regex Quoted();

    const string strVariable = "TORMHAVEN_QUOTED_TEXTS";

    static HashSet<string> QuotedKorean(string folder) =>
        Directory.EnumerateFiles(folder, "*.md")
            .SelectMany(f => Quoted().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Where(LocaleAssets.HasHangul)
            .ToHashSet(StringComparer.Ordinal);

    [EnvironmentFact(strVariable, "to the folder of markdown texts to check the table against")]
    public void Keys_and_log_sentences_agree_with_the_quoted_texts()
    {
        var folder = Environment.GetEnvironmentVariable(strVariable)!;
        Assert.True(Directory.Exists(folder), $"{strVariable} names no folder: {folder}");
        var quoted = QuotedKorean(folder);
        var keys = LocaleAssets.Keys.ToHashSet(StringComparer.Ordinal);
        var notKept = quoted.Where(q => !keys.Contains(q) && !LocaleAssets.LogOnly.Contains(q)).Order(StringComparer.Ordinal).ToList();
        var notQuoted = keys.Where(LocaleAssets.HasHangul).Concat(LocaleAssets.LogOnly).Where(k => !quoted.Contains(k)).ToList();
        output.WriteLine($"{quoted.Count} quoted Korean texts; {keys.Count} keys; {LocaleAssets.LogOnly.Count} log sentences.");
        Assert.True(notKept.Count == 0, "Quoted but neither a key nor a log sentence:\n" + string.Join("\n", notKept));
        Assert.True(notQuoted.Count == 0, "Kept but not quoted in the texts:\n" + string.Join("\n", notQuoted));
    }
}
