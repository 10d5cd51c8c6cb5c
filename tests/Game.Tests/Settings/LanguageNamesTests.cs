using System.Globalization;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Tests.Settings;

public class LanguageNamesTests
{
    // The written-out names must stay what the culture data says, capitalised, for every language the game speaks.
    [Fact]
    public void Every_language_is_named_as_its_culture_names_itself()
    {
        for (int i = 0; i < LocaleCodes.All.Count; i++)
        {
            var culture = CultureInfo.GetCultureInfo(LocaleCodes.All[i]);
            string native = culture.NativeName;
            Assert.Equal(culture.TextInfo.ToUpper(native[0]) + native[1..], LanguageNames.Of(i));
        }
    }
}
