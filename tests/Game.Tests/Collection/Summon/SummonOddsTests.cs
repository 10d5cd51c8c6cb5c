/*
 * Ties the odds shown to players to the table the summon roll uses. One test checks the table's
 * total, order and figures; the other opens the summon help in each available language and
 * extracts the numbers from its text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Tests.Collection.Summon;

[Collection("Scene")]
public class SummonOddsTests
{
    /// <summary>
    /// Accepts a point or a comma as the decimal mark, since languages differ.
    /// </summary>
    const string Number = @"\d+(?:[.,]\d+)?";
    /// <summary>
    /// The format drops an empty decimal: 3 stays "3", 58.5 keeps its half.
    /// </summary>
    static readonly string[] Figures = SummonOdds.table.Select(r => r.fPercent.ToString("0.#", CultureInfo.InvariantCulture)).ToArray();

    [Fact]
    public void TheTableIsTheWholeRollRarestFirst()
    {
        Assert.Equal(100f, SummonOdds.table.Sum(r => r.fPercent));
        Assert.Equal([Rating.Epic, Rating.Unique, Rating.Rare, Rating.Normal], SummonOdds.table.Select(r => r.eRating));
        Assert.Equal(["0.5", "3", "38", "58.5"], Figures);
    }

    // The help opened from the summon screen in each language shows the figures the roll uses, in that language's
    // own words and decimal mark.
    [Fact]
    public void TheSummonHelpShowsTheRolledOddsInEveryLanguage()
    {
        using var host = new SummonHost();
        host.Gm.nTutorialIndex = 100;
        var locale = LocaleService.LoadDefault();
        host.Host.Scene.Services.Set(locale);
        foreach (string strCode in locale.AvailableLocales)
        {
            host.Gm.currentLocale = strCode;
            host.Gm.PushAllySummon();
            host.Main.Rest();
            host.Tap("Button_Help");
            string strBody = host.Gm.helpUI.spawnedPanels[0].bodyText.Value;
            // A comma is turned into a point before comparing, so "58,5" matches "58.5".
            var numbers = Regex.Matches(strBody, Number).Select(m => m.Value.Replace(',', '.')).ToArray();
            Assert.True(Figures.SequenceEqual(numbers), $"{strCode}: {strBody}");
            string strLocalized = locale.Get(SummonOdds.strHelpKey, strCode);
            // Masking the numbers leaves the wording alone to be compared.
            Assert.Equal(Regex.Replace(strLocalized, Number, "#"), Regex.Replace(strBody, Number, "#"));
            host.Tap("HelpUI/Window/Button_OK");
            host.Tap("AllySummonUI/Window/Button_OK");
        }
    }
}
