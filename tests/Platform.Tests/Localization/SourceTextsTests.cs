using System.Text.RegularExpressions;

namespace Tormhaven.Platform.Tests.Localization;

/// <summary>Every Korean text in the code is a locale key or a developer-log sentence, so no screen shows an untranslated text.</summary>
public partial class SourceTextsTests
{
    [GeneratedRegex(@"(\$@|@\$|\$|@)?""((?:[^""\\\n]|\\.)*)""")]
    private static partial Regex StringLiteral();

    [GeneratedRegex(@"(?<!\{)\{[^{}]*\}(?!\})")]
    private static partial Regex InterpolationHole();

    [Fact]
    public void Every_Korean_string_literal_is_a_key_or_a_log_sentence()
    {
        // a log sentence with holes ("아이템 ID {0}를 ...") is written in code as the pieces between them
        var known = LocaleAssets.Keys.Concat(LocaleAssets.LogOnly).Concat(LocaleAssets.LogOnly.SelectMany(l => InterpolationHole().Split(l)))
            .ToHashSet(StringComparer.Ordinal);
        var trimmed = known.Select(k => k.Trim()).ToHashSet(StringComparer.Ordinal);
        var unknown = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(LocaleAssets.RepoRoot, "src"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (var fragment in KoreanFragments(File.ReadAllText(file)))
                if (!known.Contains(fragment) && !trimmed.Contains(fragment.Trim()))
                    unknown.Add($"{Path.GetRelativePath(LocaleAssets.RepoRoot, file)}: \"{fragment}\"");
        }
        Assert.True(unknown.Count == 0, "Korean texts that are neither keys nor developer-log sentences:\n" + string.Join("\n", unknown));
    }

    [Theory]
    [InlineData("var s = \"골드가 부족합니다.\";", "골드가 부족합니다.")]
    [InlineData("Log($\"서버 시간 : {now}\");", "서버 시간 : ")]
    [InlineData("Get(\"첫 줄\\n둘째 줄\")", "첫 줄\n둘째 줄")]
    [InlineData("Get(\"Gold\")", null)]
    public void Literals_are_read_as_the_game_sees_them(string code, string? expected) =>
        Assert.Equal(expected == null ? [] : [expected], KoreanFragments(code));

    /// <summary>The Korean parts of the string literals of a source text; interpolated literals count between their holes.</summary>
    static IEnumerable<string> KoreanFragments(string source)
    {
        foreach (Match m in StringLiteral().Matches(source))
        {
            var prefix = m.Groups[1].Value;
            var body = prefix.Contains('@') ? m.Groups[2].Value : Regex.Unescape(m.Groups[2].Value);
            var parts = prefix.Contains('$') ? InterpolationHole().Split(body) : [body];
            foreach (var part in parts)
                if (LocaleAssets.HasHangul(part)) yield return part;
        }
    }
}
