/*
 * Checks what LocaleTable.Parse accepts, what it reports in Problems and what it leaves out of
 * lookup. OneEntry builds a table as JSON text, which a test can then break in one place through
 * an override or a string replacement. Parsing is expected to report damage rather than throw, and
 * a bad translation costs its own locale, not the whole entry. LocaleServiceTests builds its
 * tables with OneEntry as well.
 */
using Tormhaven.Platform.Localization;

namespace Tormhaven.Platform.Tests.Localization;

public class LocaleTableParseTests
{
    const string Locales = "\"locales\": [\"en\",\"de\",\"id\",\"ja\",\"ko\",\"pt-BR\",\"ru\",\"es\",\"tr\",\"vi\"]";

    /// <summary>A one-entry table: every locale gets "text" unless overridden.</summary>
    internal static string OneEntry(string key, string text, params (string Locale, string? Text)[] overrides)
    {
        // An override with null text removes the locale from the entry. FirstOrDefault yields a
        // tuple with a null Locale when nothing matches, which the pattern uses to tell "no
        // override" from "override with null". OneEntry("k", "t", ("de", null)) therefore writes
        // nine translations and no de.
        var parts = LocaleCodes.All
            .Select(code => (code, value: overrides.FirstOrDefault(o => o.Locale == code) is { Locale: not null } o ? o.Text : text))
            .Where(p => p.value != null)
            .Select(p => $"\"{p.code}\": {System.Text.Json.JsonSerializer.Serialize(p.value)}");
        return $"{{ {Locales}, \"entries\": {{ {System.Text.Json.JsonSerializer.Serialize(key)}: {{ {string.Join(", ", parts)} }} }} }}";
    }

    [Fact]
    public void A_complete_entry_has_no_problems()
    {
        var table = LocaleTable.Parse(OneEntry("골드", "Gold {0}"));
        Assert.Empty(table.Problems);
        Assert.True(table.TryGet("골드", 3, out var ja));
        Assert.Equal("Gold {0}", ja);
    }

    /// <summary>
    /// A blank text counts as missing. The placeholder rows in turn drop {0}, use another number,
    /// leave a brace open and add a stray closing brace.
    /// </summary>
    [Theory]
    [InlineData("de", null, "missing")]
    [InlineData("de", "  ", "missing")]
    [InlineData("ru", "Золото", "placeholders")]
    [InlineData("tr", "Altın {1}", "placeholders")]
    [InlineData("vi", "Vàng {0", "placeholders")]
    [InlineData("es", "Oro {0} }", "placeholders")]
    public void A_broken_translation_is_reported_and_left_out(string locale, string? text, string problem)
    {
        var table = LocaleTable.Parse(OneEntry("골드", "Gold {0}", (locale, text)));
        Assert.Contains(table.Problems, p => p.Contains($"[{locale}]") && p.Contains(problem));
        Assert.False(table.TryGet("골드", LocaleService.IndexOf(locale), out _));
        Assert.True(table.TryGet("골드", LocaleService.IndexOf("en"), out _));
    }

    [Fact]
    public void Placeholders_are_compared_with_the_Korean_text_not_with_the_key()
    {
        // Achievement texts are keyed by an id; their Korean text carries the placeholder.
        var table = LocaleTable.Parse(OneEntry("stage_clear", "Clear stage {stage}"));
        Assert.Empty(table.Problems);
    }

    [Fact]
    public void Named_placeholders_may_appear_in_any_order_and_with_formats()
    {
        // Order and the format after the colon stay out of the comparison, so {end:HH:mm} matches
        // {end}.
        var table = LocaleTable.Parse(OneEntry("k", "{start} – {end}", ("ja", "{end:HH:mm} まで（{start:HH:mm} から）")));
        Assert.Empty(table.Problems);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("{\"entries\": 3}")]
    public void An_unusable_file_gives_an_empty_table_and_a_problem(string json)
    {
        var table = LocaleTable.Parse(json);
        Assert.Equal(0, table.Count);
        Assert.NotEmpty(table.Problems);
    }

    [Fact]
    public void A_wrong_locale_list_is_reported()
    {
        // The codes stand side by side like this in the locale list alone, so the swap leaves the
        // entry as it was.
        var table = LocaleTable.Parse(OneEntry("k", "t").Replace("\"en\",\"de\"", "\"de\",\"en\""));
        Assert.Single(table.Problems);
        Assert.Contains("locales", table.Problems[0]);
    }

    [Fact]
    public void Keys_equal_under_normalization_are_reported()
    {
        var composed = "골드";
        var decomposed = composed.Normalize(System.Text.NormalizationForm.FormD);
        // The JSON ends in three braces that close the entry, the entries object and the root. The
        // replacement closes the first entry, adds the decomposed key with an empty object, then
        // closes the other two.
        var json = OneEntry(composed, "Gold").Replace("} } }", $"}}, {System.Text.Json.JsonSerializer.Serialize(decomposed)}: {{}} }} }}");
        var table = LocaleTable.Parse(json);
        // The added entry has no translations and may bring problems of its own, so the test looks
        // for one message among them.
        Assert.Contains(table.Problems, p => p.Contains("normalization"));
    }

    [Fact]
    public void A_missing_file_gives_the_empty_table()
    {
        // A fresh GUID in the name keeps the path from matching a real file.
        var table = LocaleTable.Load(Path.Combine(Path.GetTempPath(), $"no-such-table-{Guid.NewGuid():N}.json"));
        Assert.Equal(0, table.Count);
    }
}
