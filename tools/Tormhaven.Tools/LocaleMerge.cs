using System.Text;
using System.Text.Json;

namespace Tormhaven.Tools;

/// <summary>
/// Builds LocaleTable.json from keys.json and the per-language sources in src/. A translation missing from its source
/// is left out of the table (never copied from another language) and listed; the exit code is 1 while anything is
/// missing, so the gap shows before the validating tests run.
/// </summary>
public static class LocaleMerge
{
    // The table's column order; the game reads the list from the table itself.
    public static readonly string[] Locales = ["en", "de", "id", "ja", "ko", "pt-BR", "ru", "es", "tr", "vi"];

    /// <summary>The table as written and what is missing per language, for the keys in order and each language's texts.</summary>
    public static (string Table, Dictionary<string, List<string>> Missing) Merge(IReadOnlyList<string> keys, IReadOnlyDictionary<string, Dictionary<string, string>> sources)
    {
        var missing = Locales.ToDictionary(code => code, _ => new List<string>());
        var entries = new List<(string Key, List<(string Code, string Text)> Row)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            var row = new List<(string, string)>();
            foreach (var code in Locales)
            {
                if (sources[code].TryGetValue(key, out var text) && !IsBlank(text)) row.Add((code, text));
                else missing[code].Add(key);
            }
            // A key listed twice keeps its first place.
            if (seen.Add(key)) entries.Add((key, row));
        }
        return (Write(entries), missing);
    }

    public static int Run(string folder, TextWriter output)
    {
        var keys = ReadKeys(Path.Combine(folder, "keys.json"));
        var sources = Locales.ToDictionary(code => code, code => ReadSource(Path.Combine(folder, "src", code + ".json")));
        var (table, missing) = Merge(keys, sources);
        WriteAtomic(Path.Combine(folder, "LocaleTable.json"), table);
        var known = keys.ToHashSet(StringComparer.Ordinal);
        foreach (var code in Locales)
        {
            var extra = sources[code].Keys.Where(k => !known.Contains(k)).ToList();
            if (extra.Count > 0) output.WriteLine($"{code}: {extra.Count} text(s) for keys that are not in keys.json (ignored), e.g. '{extra[0]}'");
        }
        bool gaps = false;
        foreach (var code in Locales)
        {
            if (missing[code].Count == 0) continue;
            gaps = true;
            output.WriteLine($"{code}: {missing[code].Count} of {keys.Count} translation(s) missing, e.g. '{missing[code][0]}'");
        }
        output.WriteLine($"{known.Count} entries written.");
        return gaps ? 1 : 0;
    }

    /// <summary>assets/locale of the checkout that holds <paramref name="start"/> (the folder with Tormhaven.slnx).</summary>
    public static string FindAssets(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tormhaven.slnx"))) return Path.Combine(dir.FullName, "assets", "locale");
        throw new DirectoryNotFoundException($"No Tormhaven.slnx in {start} or above; give the locale folder.");
    }

    static List<string> ReadKeys(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return [.. doc.RootElement.EnumerateArray().Select(e => e.GetProperty("key").GetString()!)];
    }

    // A missing source counts as a language with no texts yet; a text that is not a string is no text.
    static Dictionary<string, string> ReadSource(string path)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return texts;
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.String) texts[p.Name] = p.Value.GetString()!;
            else texts.Remove(p.Name);
        }
        return texts;
    }

    // U+001C to U+001F count as space too, so a separator alone is no translation either.
    static bool IsBlank(string text) => text.All(c => char.IsWhiteSpace(c) || c is >= '\u001c' and <= '\u001f');

    // One space per level, "key": value, raw non-ASCII, a line feed at the end: the layout the table has always had,
    // so a merge changes only the lines of the texts that changed.
    static string Write(List<(string Key, List<(string Code, string Text)> Row)> entries)
    {
        var sb = new StringBuilder();
        sb.Append("{\n \"locales\": [\n");
        for (int i = 0; i < Locales.Length; i++)
        {
            sb.Append("  ");
            AppendString(sb, Locales[i]);
            sb.Append(i < Locales.Length - 1 ? ",\n" : "\n");
        }
        sb.Append(" ],\n \"entries\": ");
        if (entries.Count == 0) sb.Append("{}");
        else
        {
            sb.Append("{\n");
            for (int i = 0; i < entries.Count; i++)
            {
                var (key, row) = entries[i];
                sb.Append("  ");
                AppendString(sb, key);
                sb.Append(": ");
                if (row.Count == 0) sb.Append("{}");
                else
                {
                    sb.Append("{\n");
                    for (int j = 0; j < row.Count; j++)
                    {
                        sb.Append("   ");
                        AppendString(sb, row[j].Code);
                        sb.Append(": ");
                        AppendString(sb, row[j].Text);
                        sb.Append(j < row.Count - 1 ? ",\n" : "\n");
                    }
                    sb.Append("  }");
                }
                sb.Append(i < entries.Count - 1 ? ",\n" : "\n");
            }
            sb.Append(" }");
        }
        sb.Append("\n}\n");
        return sb.ToString();
    }

    static void AppendString(StringBuilder sb, string text)
    {
        sb.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    static void WriteAtomic(string path, string text)
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        File.Move(temp, path, overwrite: true);
    }
}
