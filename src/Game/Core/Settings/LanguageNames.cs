using System.Globalization;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game;

/// <summary>Each language's name in that language, so a player can find theirs whatever the game speaks now.</summary>
public static class LanguageNames
{
    public static string Of(int nIndex)
    {
        var culture = CultureInfo.GetCultureInfo(LocaleCodes.All[nIndex]);
        string strName = culture.NativeName;
        return strName.Length == 0 ? strName : culture.TextInfo.ToUpper(strName[0]) + strName[1..];
    }
}
