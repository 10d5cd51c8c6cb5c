using Tormhaven.Platform.Localization;

namespace Tormhaven.Game;

/// <summary>Each language's name in that language, so a player can find theirs whatever the game speaks now.</summary>
/// <remarks>
/// Written out rather than read from the culture data: loading the data of ten cultures took over half a second of
/// the game's start. The names are the cultures' native names with a capital first letter, in the order of
/// <see cref="LocaleCodes.All"/>. Korean's name is also a key of the locale table, the same in every language.
/// </remarks>
public static class LanguageNames
{
    static readonly string[] names =
        ["English", "Deutsch", "Indonesia", "日本語", "한국어", "Português (Brasil)", "Русский", "Español", "Türkçe", "Tiếng Việt"];

    public static string Of(int nIndex) => names[nIndex];
}
