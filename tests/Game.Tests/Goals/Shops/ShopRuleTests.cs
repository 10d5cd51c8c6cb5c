/*
 * Checks the two static time rules of ShopUI, the moment of the next reset and the text of the
 * countdown, with fixed inputs and no scene.
 */
namespace Tormhaven.Game.Tests.Goals.Shops;

public sealed class ShopRuleTests
{
    /// <summary>
    /// 17 March 2025 is a Monday: one second into it, the ordeal reset is already the 24th, while
    /// Sunday the 16th still leads to the 17th.
    /// </summary>
    [Theory]
    [InlineData("2025-03-14T23:00:00", ShopItemType.Daily, "2025-03-15T00:00:00")]
    [InlineData("2025-03-17T00:00:01", ShopItemType.Ordeal, "2025-03-24T00:00:00")]
    [InlineData("2025-03-16T12:00:00", ShopItemType.Ordeal, "2025-03-17T00:00:00")]
    [InlineData("2025-03-19T08:30:00", ShopItemType.Ordeal, "2025-03-24T00:00:00")]
    public void The_reset_is_the_next_midnight_or_the_first_Monday_after_today(string strNow, ShopItemType eTab, string strTarget)
    {
        var now = DateTime.SpecifyKind(DateTime.Parse(strNow, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        Assert.Equal(DateTime.Parse(strTarget, System.Globalization.CultureInfo.InvariantCulture), ShopUI.GetResetTarget(now, eTab));
    }

    /// <summary>
    /// Days are folded into the hours: 6 days and 23 hours give 6 × 24 + 23 = 167.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, "01:00:00")]
    [InlineData(6, 23, 59, 59, "167:59:59")]
    [InlineData(1, 6, 0, 0, "30:00:00")]
    [InlineData(0, 0, 0, 7, "00:00:07")]
    public void The_countdown_counts_whole_hours_past_a_day(int nDays, int nHours, int nMinutes, int nSeconds, string strText) =>
        Assert.Equal(strText, ShopUI.FormatTime(new TimeSpan(nDays, nHours, nMinutes, nSeconds)));
}
