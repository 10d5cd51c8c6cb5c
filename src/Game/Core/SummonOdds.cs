using System.Globalization;
using System.Text;

namespace Tormhaven.Game;

/// <summary>
/// The rating odds of summons and summon tickets, in percent, rarest first. The roll walks this table and the
/// summon help shows it, so what the player reads is what is rolled.
/// </summary>
public static class SummonOdds
{
    public static readonly (Rating eRating, float fPercent)[] table =
    [
        (Rating.Epic, 0.5f),
        (Rating.Unique, 3f),
        (Rating.Rare, 38f),
        (Rating.Normal, 58.5f),
    ];

    /// <summary>The help body of both summon pages; its translations carry the four figures in table order.</summary>
    public const string strHelpKey = "Epic : 0.5% / Uinque : 3.5% / Rare : 41.5% / Normal : 54.5%";

    /// <summary>The rating of a draw in [0, 100]: the first row whose running total lies above it.</summary>
    public static Rating RatingOf(float fDraw)
    {
        float fUpTo = 0f;
        foreach (var (eRating, fPercent) in table)
        {
            fUpTo += fPercent;
            if (fDraw < fUpTo) return eRating;
        }
        return table[^1].eRating;
    }

    /// <summary>
    /// The localized help line with its figures taken from the table: each language keeps its own words, order and
    /// decimal mark, and only the numbers are written again.
    /// </summary>
    public static string HelpText(string strLocalized)
    {
        var sb = new StringBuilder(strLocalized.Length + 8);
        int nFigure = 0, i = 0;
        while (i < strLocalized.Length)
        {
            if (!char.IsAsciiDigit(strLocalized[i]) || nFigure >= table.Length)
            {
                sb.Append(strLocalized[i++]);
                continue;
            }
            int nStart = i;
            while (i < strLocalized.Length && (char.IsAsciiDigit(strLocalized[i]) || IsDecimalMark(strLocalized, i))) i++;
            bool bIsComma = strLocalized.AsSpan(nStart, i - nStart).Contains(',');
            string strFigure = table[nFigure++].fPercent.ToString("0.#", CultureInfo.InvariantCulture);
            sb.Append(bIsComma ? strFigure.Replace('.', ',') : strFigure);
        }
        return sb.ToString();
    }

    // A mark between two digits, as in 0.5 or 0,5.
    static bool IsDecimalMark(string s, int i) =>
        s[i] is '.' or ',' && i > 0 && i + 1 < s.Length && char.IsAsciiDigit(s[i - 1]) && char.IsAsciiDigit(s[i + 1]);
}
