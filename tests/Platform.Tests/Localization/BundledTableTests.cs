/*
 * Checks the bundled translation table against the key list, the placeholder rules and the
 * per-locale source files. LocaleAssets supplies the table and the keys to the tests, which only
 * read them. Where several entries can be wrong, a test collects them first and asserts
 * afterwards, so one run names more than the first offender.
 */
using System.Text.Json;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Platform.Tests.Localization;

public class BundledTableTests
{
    [Fact]
    public void Loads_with_every_key_of_the_key_list()
    {
        Assert.True(File.Exists(LocaleTable.DefaultPath), "The table is not copied beside the tests.");
        // Sorting both sides makes file order irrelevant, while a missing, extra or repeated key
        // still fails.
        Assert.Equal(LocaleAssets.Keys.Order(StringComparer.Ordinal), LocaleAssets.Table.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_entry_has_ten_usable_translations()
    {
        // Missing or empty translations and placeholder mismatches all land here, by key and locale.
        var problems = LocaleAssets.Table.Problems;
        Assert.True(problems.Count == 0, $"{problems.Count} problem(s):\n" + string.Join("\n", problems.Take(60)));
    }

    [Fact]
    public void Every_translation_keeps_the_placeholders_and_line_breaks_of_the_Korean_text()
    {
        var wrong = new List<string>();
        foreach (var key in LocaleAssets.Keys)
        {
            // Without a Korean entry, the key itself serves as the reference text.
            var korean = LocaleAssets.Table.TryGet(key, LocaleService.IndexOf("ko"), out var ko) ? ko : key;
            for (int i = 0; i < LocaleCodes.All.Count; i++)
            {
                // Missing translations are skipped here because the test of Problems reports them.
                if (!LocaleAssets.Table.TryGet(key, i, out var text)) continue;
                if (Placeholders.Signature(text) != Placeholders.Signature(korean) || text.Count(c => c == '\n') != korean.Count(c => c == '\n'))
                    wrong.Add($"{key} [{LocaleCodes.All[i]}]");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Korean_translation_of_a_Korean_key_is_the_key_itself()
    {
        var ko = LocaleService.IndexOf("ko");
        // A Korean key with no Korean entry counts as changed too.
        var changed = LocaleAssets.Keys.Where(k => LocaleAssets.HasHangul(k) && (!LocaleAssets.Table.TryGet(k, ko, out var t) || t != k));
        Assert.Empty(changed);
    }

    [Fact]
    public void No_key_is_repeated_under_another_Unicode_normalization()
    {
        // Composed and decomposed Hangul look alike but differ ordinally, so a lookup with one
        // form would miss the other.
        var groups = LocaleAssets.Keys.GroupBy(k => k.Normalize(System.Text.NormalizationForm.FormC)).Where(g => g.Count() > 1);
        Assert.Empty(groups.Select(g => g.Key));
    }

    [Fact]
    public void Table_is_the_merge_of_its_sources()
    {
        // The merge-locale tool writes the table; this catches a source edited without running it.
        var stale = new List<string>();
        foreach (var code in LocaleCodes.All)
        {
            var path = Path.Combine(LocaleAssets.Folder, "src", $"{code}.json");
            if (!File.Exists(path)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            int index = LocaleService.IndexOf(code);
            // Only names that the table also holds are compared.
            foreach (var p in doc.RootElement.EnumerateObject())
                if (LocaleAssets.Table.ContainsKey(p.Name) && LocaleAssets.Table.TryGet(p.Name, index, out var text) && text != p.Value.GetString())
                    stale.Add($"{p.Name} [{code}]");
        }
        Assert.Empty(stale);
    }

    [Fact]
    public void No_key_is_also_a_developer_log_sentence()
    {
        Assert.DoesNotContain(LocaleAssets.Keys, LocaleAssets.LogOnly.Contains);
    }
}
