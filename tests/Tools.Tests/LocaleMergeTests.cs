/*
 * Tests the locale merge at two levels. One test runs it on a temporary copy of the committed
 * sources and compares bytes, while the others call Merge on dictionaries built by Sources and
 * inspect the returned text and missing lists. The expected fragments spell out exact spaces and
 * line feeds, so a change to the writer's layout shows up here.
 */
namespace Tormhaven.Tools.Tests;

public sealed class LocaleMergeTests
{
    /// <summary>
    /// A null from the function leaves that key out of the language's dictionary, yet each code
    /// still gets a dictionary because Merge indexes the sources by code. The keys must be
    /// distinct, since ToDictionary throws on a repeat.
    /// </summary>
    static Dictionary<string, Dictionary<string, string>> Sources(Func<string, string, string?> text, params string[] keys) =>
        LocaleMerge.Locales.ToDictionary(code => code, code => keys
            .Select(k => (k, t: text(code, k))).Where(p => p.t != null).ToDictionary(p => p.k, p => p.t!));

    [Fact]
    public void The_committed_table_is_the_merge_of_its_sources_byte_for_byte()
    {
        var folder = LocaleMerge.FindAssets(AppContext.BaseDirectory);
        var copy = Directory.CreateTempSubdirectory("tormhaven-locale-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(copy, "src"));
            File.Copy(Path.Combine(folder, "keys.json"), Path.Combine(copy, "keys.json"));
            foreach (var file in Directory.EnumerateFiles(Path.Combine(folder, "src"), "*.json"))
                File.Copy(file, Path.Combine(copy, "src", Path.GetFileName(file)));
            // Run returns 0 only when no translation is missing, so a gap in the committed sources
            // fails here before the bytes are compared.
            Assert.Equal(0, LocaleMerge.Run(copy, TextWriter.Null));
            Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "LocaleTable.json")), File.ReadAllBytes(Path.Combine(copy, "LocaleTable.json")));
        }
        finally { Directory.Delete(copy, recursive: true); }
    }

    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("back\\slash", "\"back\\\\slash\"")]
    [InlineData("two\nlines\r\tand\b\f", "\"two\\nlines\\r\\tand\\b\\f\"")]
    [InlineData("bell\u0007", "\"bell\\u0007\"")]
    [InlineData("골드 ゴールド \u2028 😀", "\"골드 ゴールド \u2028 😀\"")]
    public void Texts_are_written_raw_with_only_quotes_backslashes_and_controls_escaped(string text, string written)
    {
        var (table, _) = LocaleMerge.Merge(["k"], Sources((_, _) => text, "k"));
        Assert.Contains($"   \"en\": {written},\n", table);
    }

    [Fact]
    public void A_blank_or_absent_text_is_left_out_and_listed_never_copied()
    {
        var (table, missing) = LocaleMerge.Merge(["a", "b", "a"], Sources((code, key) => (code, key) switch
        {
            ("de", "a") => " \u3000\n",
            ("ja", "a") => "\u001c",
            ("vi", _) => null,
            _ => key + "-" + code,
        }, "a", "b"));
        // Merge records a gap for each listing of a key, before it drops the repeat from the
        // entries: "a", "b", "a" gives "de" two gaps and "vi" three.
        Assert.Equal(["a", "a"], missing["de"]);
        Assert.Equal(["a", "b", "a"], missing["vi"]);
        Assert.Empty(missing["en"]);
        Assert.DoesNotContain("\"de\": \"a-", table);
        // The list of locales at the top names "vi" regardless, so only the part after "entries"
        // is searched.
        Assert.DoesNotContain("\"vi\"", table.Split("\"entries\"")[1]);
        // A key listed twice is one entry, in its first place.
        Assert.Equal(1, table.Split("\n  \"a\": {").Length - 1);
        Assert.True(table.IndexOf("\n  \"a\": {", StringComparison.Ordinal) < table.IndexOf("\n  \"b\": {", StringComparison.Ordinal));
    }

    [Fact]
    public void The_layout_is_one_space_per_level_with_empty_rows_closed_on_their_line()
    {
        var (table, _) = LocaleMerge.Merge(["x"], Sources((code, _) => code == "en" ? "X" : null, "x"));
        Assert.StartsWith("{\n \"locales\": [\n  \"en\",\n  \"de\",", table);
        Assert.EndsWith(" ],\n \"entries\": {\n  \"x\": {\n   \"en\": \"X\"\n  }\n }\n}\n", table);
        Assert.EndsWith("\"entries\": {}\n}\n", LocaleMerge.Merge([], Sources((_, _) => null)).Table);
        // A key with no text in any language still gets an entry, with an empty row.
        Assert.Contains("\"y\": {}\n", LocaleMerge.Merge(["y"], Sources((_, _) => null)).Table);
    }
}
