using Tormhaven.Platform;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game;

// Texts are looked up by their Korean key in the scene's table; the language first follows the device.
public sealed partial class GameManager
{
    /// <summary>The locale code lookups use; empty means the table's selected locale.</summary>
    public string currentLocale = "";

    partial void LookUpLocale(string strKey, ref string strText)
    {
        var locale = Scene.Services.Find<LocaleService>();
        if (locale != null) strText = locale.Get(strKey, currentLocale);
    }

    partial void SetLocaleFromSystem()
    {
        var locale = Scene.Services.Find<LocaleService>();
        var device = Scene.Services.Find<IDevice>();
        if (locale == null || device == null) return;
        SelectLocale(locale, LocaleCodes.FromSystemLanguage(device.SystemLanguage));
    }

    // The device language never touches nLanguageIndex: only a choice in the settings or the saved one does.
    void SelectLocale(LocaleService locale, string strCode)
    {
        int nIndex = LocaleService.IndexOf(strCode);
        if (nIndex >= 0)
        {
            currentLocale = locale.AvailableLocales[nIndex];
            locale.Select(nIndex);
            return;
        }
        DevLog.Warning("Locale '" + strCode + "' not found. Defaulting to English.");
        currentLocale = "";
        locale.Select(LocaleCodes.English);
    }
}
