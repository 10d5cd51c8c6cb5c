using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// A label whose words are fixed when its screen is built (a title, a tab, a button's caption): no screen fills it
/// again, so it looks its key up again whenever the language changes.
/// </summary>
public sealed class LocalizedText : Component
{
    public string strKey = "";
    /// <summary>The values of the text's holes ("{0}", ...), or null for a text without any.</summary>
    public object[]? args;
    LocaleService? locale;
    Text? text;

    /// <summary>Shows <paramref name="strKey"/> in the current language on <paramref name="label"/> from now on.</summary>
    public static Text Bind(Text label, string strKey)
    {
        var bound = label.Node.GetComponent<LocalizedText>() ?? label.Node.AddComponent<LocalizedText>();
        bound.Listen(label);
        bound.strKey = strKey;
        bound.args = null;
        label.Value = bound.Look(strKey, null);
        return label;
    }

    /// <summary>The same for a text with holes, filled with <paramref name="args"/> in every language.</summary>
    public static Text Bind(Text label, string strKey, params object[] args)
    {
        Bind(label, strKey);
        var bound = label.Node.GetComponent<LocalizedText>()!;
        bound.args = args;
        label.Value = bound.Look(strKey, null);
        return label;
    }

    void Listen(Text label)
    {
        text = label;
        if (locale != null) return;
        locale = label.Node.Scene?.Services.Find<LocaleService>();
        if (locale != null) locale.LocaleChanged += OnLocaleChanged;
    }

    // A copy of a template (a list's row, a card) listens for itself and shows the language of the moment.
    protected override void Awake()
    {
        if (GetComponent<Text>() is not { } label) return;
        Listen(label);
        if (strKey.Length > 0) label.Value = Look(strKey, locale?.SelectedLocale);
    }

    protected override void OnCloned(Component source)
    {
        locale = null;
        text = null;
    }

    // The change reaches the table before the game's own locale field, so the new code is looked up directly.
    void OnLocaleChanged(string strLocale)
    {
        if (text != null && strKey.Length > 0) text.Value = Look(strKey, strLocale);
    }

    string Look(string strText, string? strLocale)
    {
        var text = locale?.Get(strText, strLocale) ?? strText;
        if (args == null) return text;
        try { return string.Format(CultureInfo.InvariantCulture, text, args); }
        catch (FormatException) { return text; }
    }

    protected override void OnDestroy()
    {
        if (locale != null) locale.LocaleChanged -= OnLocaleChanged;
    }
}
