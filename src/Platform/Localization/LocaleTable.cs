/*
 * Turns the JSON table into one row per key, with a slot for each locale and null where no usable
 * translation exists. Load reads the file and hands its text to Parse, which checks the locale
 * list, builds the rows through ReadEntry and ReadTranslation, and then compares the keys with
 * each other. These steps share one problem list, which is only for reporting; lookups depend on
 * the null slots alone.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Tormhaven.Platform.Localization;

/// <summary>
/// The texts of "LocaleTable": for each key, one translation per locale in <see cref="LocaleCodes.All"/> order.
/// Loading never throws: a translation that is missing, empty or has other placeholders than the Korean text is
/// listed in <see cref="Problems"/> and left out, so lookups fall back instead of showing a broken text.
/// </summary>
public sealed class LocaleTable
{
    /// <summary>
    /// Limits the log lines only; Problems keeps the full list.
    /// </summary>
    const int ProblemsLogged = 20;

    readonly Dictionary<string, string?[]> entries;

    LocaleTable(Dictionary<string, string?[]> entries, List<string> problems)
    {
        this.entries = entries;
        Problems = problems;
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "assets", "locale", "LocaleTable.json");

    public static LocaleTable Empty { get; } = new([], []);

    public IReadOnlyList<string> Locales => LocaleCodes.All;

    public IReadOnlyList<string> Problems { get; }

    public int Count => entries.Count;

    public IEnumerable<string> Keys => entries.Keys;

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    /// <summary>The usable translation of a key for a locale index; false when the key or that translation is absent.</summary>
    public bool TryGet(string key, int localeIndex, [NotNullWhen(true)] out string? text)
    {
        // The unsigned comparison rejects negative indexes as well as too large ones, so the -1
        // that LocaleService.IndexOf returns for an unknown code is a plain miss and the caller
        // goes on to English.
        text = entries.TryGetValue(key, out var row) && (uint)localeIndex < (uint)row.Length ? row[localeIndex] : null;
        return text != null;
    }

    /// <summary>Reads the table file; an unreadable file gives the empty table, reported to the developer log.</summary>
    public static LocaleTable Load(string path)
    {
        string json;
        try { json = File.ReadAllText(path, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"The locale table {path} could not be read ({e.Message}); texts show their keys.");
            return Empty;
        }
        var table = Parse(json);
        table.ReportProblems(path);
        return table;
    }

    /// <summary>
    /// Does not write to the log; Load does that, so callers with text in hand read Problems
    /// themselves.
    /// </summary>
    public static LocaleTable Parse(string json)
    {
        var problems = new List<string>();
        var entries = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
            {
                problems.Add("The table holds no \"entries\" object.");
                return new(entries, problems);
            }
            CheckLocaleList(root, problems);
            // When a key occurs twice the later entry replaces the earlier one, though problems
            // found in both stay listed.
            foreach (var entry in list.EnumerateObject()) entries[entry.Name] = ReadEntry(entry, problems);
        }
        catch (JsonException e)
        {
            // The whole document is parsed before any entry is read, so malformed JSON leaves no
            // entries rather than some of them.
            problems.Add($"The table is not valid JSON: {e.Message}");
        }
        CheckNormalization(entries.Keys, problems);
        return new(entries, problems);
    }

    static void CheckLocaleList(JsonElement root, List<string> problems)
    {
        // A missing list or one that is not an array compares as empty text and is reported below.
        // The order counts too, but a mismatch rejects nothing, because translations are read by
        // locale code and not by position.
        var listed = root.TryGetProperty("locales", out var locales) && locales.ValueKind == JsonValueKind.Array
            ? string.Join(",", locales.EnumerateArray().Select(l => l.ToString()))
            : "";
        var expected = string.Join(",", LocaleCodes.All);
        if (listed != expected) problems.Add($"The table lists the locales [{listed}] instead of [{expected}].");
    }

    static string?[] ReadEntry(JsonProperty entry, List<string> problems)
    {
        var row = new string?[LocaleCodes.All.Count];
        if (entry.Value.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"\"{entry.Name}\": not an object of translations.");
            // The row of nulls keeps the key known to ContainsKey while each lookup of it misses.
            return row;
        }
        // Without a Korean text the key itself supplies the placeholders that the other
        // translations are held to.
        var korean = entry.Value.TryGetProperty("ko", out var ko) && ko.ValueKind == JsonValueKind.String && ko.GetString() is { Length: > 0 } k ? k : entry.Name;
        var expected = Placeholders.Signature(korean);
        for (int i = 0; i < row.Length; i++)
            row[i] = ReadTranslation(entry, LocaleCodes.All[i], expected, problems);
        return row;
    }

    static string? ReadTranslation(JsonProperty entry, string locale, string expectedHoles, List<string> problems)
    {
        // The kind is tested before GetString, which throws on values such as numbers or objects.
        if (!entry.Value.TryGetProperty(locale, out var value) || value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            problems.Add($"\"{entry.Name}\" [{locale}]: missing or empty.");
            return null;
        }
        var text = value.GetString()!;
        // A text with other holes than the caller fills would fail or lose a value when formatted,
        // so its slot stays null and the lookup falls back.
        if (!Placeholders.BracesBalanced(text) || Placeholders.Signature(text) != expectedHoles)
        {
            problems.Add($"\"{entry.Name}\" [{locale}]: placeholders differ from the Korean text ({{{expectedHoles}}}).");
            return null;
        }
        return text;
    }

    /// <summary>
    /// Keys are matched ordinally, so an accented letter stored as one character and the same
    /// letter stored as base plus accent make two keys that look alike. Both stay in the table; the
    /// clash is only listed, against the first key seen with that normal form.
    /// </summary>
    static void CheckNormalization(IEnumerable<string> keys, List<string> problems)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            var normal = key.Normalize(NormalizationForm.FormC);
            if (seen.TryGetValue(normal, out var other)) problems.Add($"\"{key}\" and \"{other}\" are the same key in another Unicode normalization.");
            else seen[normal] = key;
        }
    }

    void ReportProblems(string path)
    {
        if (Problems.Count == 0) return;
        DevLog.Warning($"The locale table {path} has {Problems.Count} problem(s); the texts concerned fall back to English or their key.");
        // With 25 problems this writes 20 of them, and the line after it reports 5 more.
        foreach (var p in Problems.Take(ProblemsLogged)) DevLog.Warning($"  {p}");
        if (Problems.Count > ProblemsLogged) DevLog.Warning($"  ... and {Problems.Count - ProblemsLogged} more.");
    }
}
