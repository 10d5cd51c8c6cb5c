namespace Tormhaven.Platform.Localization;

/// <summary>The ten languages of the game, in the order the settings buttons and the saved language index use.</summary>
public static class LocaleCodes
{
    public const string English = "en";

    public static readonly IReadOnlyList<string> All = ["en", "de", "id", "ja", "ko", "pt-BR", "ru", "es", "tr", "vi"];

    /// <summary>
    /// The locale for a system culture name ("de-AT", "pt-PT", "ko"): each language the game speaks maps to its code,
    /// every Portuguese to Brazilian Portuguese, anything else to English.
    /// </summary>
    public static string FromSystemLanguage(string? cultureName)
    {
        var language = LanguagePart(cultureName ?? "");
        return language switch
        {
            "de" => "de",
            "id" or "in" => "id", // "in" is the old code some systems still report for Indonesian
            "ja" => "ja",
            "ko" => "ko",
            "pt" => "pt-BR",
            "ru" => "ru",
            "es" => "es",
            "tr" => "tr",
            "vi" => "vi",
            _ => English,
        };
    }

    static string LanguagePart(string cultureName)
    {
        int cut = cultureName.IndexOfAny(['-', '_', '.', '@']);
        return (cut >= 0 ? cultureName[..cut] : cultureName).ToLowerInvariant();
    }
}
