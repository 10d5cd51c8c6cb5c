using System.Globalization;

namespace Tormhaven.Platform.Localization;

/// <summary>
/// The localization service: the available locales, the selected one, lookups and formatting.
/// A lookup tries the selected locale, then English, then shows the key itself; nothing here throws on a screen.
/// </summary>
public sealed class LocaleService
{
    static readonly int EnglishIndex = IndexOf(LocaleCodes.English);

    // Read on the first formatted text: the culture data is slow to load and the first screen needs none.
    CultureInfo[]? cultures;

    public LocaleService(LocaleTable table) => Table = table;

    /// <summary>Loads the bundled table (<see cref="LocaleTable.DefaultPath"/>).</summary>
    public static LocaleService LoadDefault() => new(LocaleTable.Load(LocaleTable.DefaultPath));

    public LocaleTable Table { get; }

    public IReadOnlyList<string> AvailableLocales => LocaleCodes.All;

    public int SelectedIndex { get; private set; } = EnglishIndex;

    public string SelectedLocale => LocaleCodes.All[SelectedIndex];

    /// <summary>Raised with the new locale code after the selection has changed.</summary>
    public event Action<string>? LocaleChanged;

    public static int IndexOf(string? code)
    {
        for (int i = 0; i < LocaleCodes.All.Count; i++)
            if (LocaleCodes.All[i] == code) return i;
        return -1;
    }

    /// <summary>Selects an available locale by index; an index outside the list is reported and ignored.</summary>
    public bool Select(int index)
    {
        if ((uint)index >= (uint)LocaleCodes.All.Count)
        {
            DevLog.Warning($"There is no locale at index {index}; the language stays {SelectedLocale}.");
            return false;
        }
        if (index == SelectedIndex) return true;
        SelectedIndex = index;
        LocaleChanged?.Invoke(SelectedLocale);
        return true;
    }

    /// <summary>Selects an available locale by code; false (and no change) when no locale has that code.</summary>
    public bool Select(string code)
    {
        int index = IndexOf(code);
        return index >= 0 && Select(index);
    }

    public string Get(string key) => Get(key, SelectedIndex);

    /// <summary>The text of a key for a locale code; a null or empty code means the selected locale.</summary>
    public string Get(string key, string? localeCode) =>
        Get(key, string.IsNullOrEmpty(localeCode) ? SelectedIndex : IndexOf(localeCode));

    public string Get(string key, int localeIndex)
    {
        if (Table.TryGet(key, localeIndex, out var text)) return text;
        if (Table.TryGet(key, EnglishIndex, out text)) return text;
        return key;
    }

    /// <summary>The text of a key in the selected locale with "{0}", "{1}"... filled.</summary>
    public string Format(string key, params object?[] args) =>
        FormatWithFallback(key, (text, culture) => string.Format(culture, text, args));

    /// <summary>The text of a key in the selected locale with "{name}" holes filled from the given values.</summary>
    public string FormatNamed(string key, IReadOnlyDictionary<string, object?> values) =>
        FormatWithFallback(key, (text, culture) => NamedFormat.Apply(text, values, culture));

    CultureInfo CultureOf(int index)
    {
        cultures ??= new CultureInfo[LocaleCodes.All.Count];
        return cultures[index] ??= CultureInfo.GetCultureInfo(LocaleCodes.All[index]);
    }

    string FormatWithFallback(string key, Func<string, CultureInfo, string> format)
    {
        foreach (int index in (ReadOnlySpan<int>)[SelectedIndex, EnglishIndex])
        {
            if (!Table.TryGet(key, index, out var text)) continue;
            try { return format(text, CultureOf(index)); }
            catch (FormatException e) { DevLog.Warning($"\"{key}\" [{LocaleCodes.All[index]}] could not be formatted ({e.Message})."); }
        }
        try { return format(key, CultureInfo.InvariantCulture); }
        catch (FormatException) { return key; }
    }
}
