using Tormhaven.Platform;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game;

// Texts are looked up by their Korean key in the scene's table; the language first follows the device.
public sealed partial class GameManager
{
    /// <summary>The locale code lookups use; empty means the table's selected locale.</summary>
    public string currentLocale = "";

    /// <summary>The text of a Korean key in the current language; the key itself in a scene without a table.</summary>
    public string GetLocaleString(string strKey) =>
        Scene.Services.Find<LocaleService>()?.Get(strKey, currentLocale) ?? strKey;

    void SetLocaleFromSystem()
    {
        var locale = Scene.Services.Find<LocaleService>();
        var device = Scene.Services.Find<IDevice>();
        if (locale == null || device == null) return;
        SelectLocale(locale, LocaleCodes.FromSystemLanguage(device.SystemLanguage));
    }

    // The language taken from the device is also the one saved, so the first document keeps it for the next start;
    // the saved index replaces it once the document has loaded.
    void SelectLocale(LocaleService locale, string strCode)
    {
        int nIndex = LocaleService.IndexOf(strCode);
        if (nIndex >= 0)
        {
            currentLocale = locale.AvailableLocales[nIndex];
            locale.Select(nIndex);
            nLanguageIndex = nIndex;
            return;
        }
        DevLog.Warning("Locale '" + strCode + "' not found. Defaulting to English.");
        currentLocale = "";
        locale.Select(LocaleCodes.English);
        nLanguageIndex = LocaleService.IndexOf(LocaleCodes.English);
    }
}
