/*
 * Checks the expiry text of a mail row against a fixed current time, with no wait for a real
 * clock.
 */
namespace Tormhaven.Game.Tests.Goals.MailBox;

[Collection("Scene")]
public sealed class MailExpiryTests
{
    /// <summary>
    /// The Utc kind matters, because DateTimeOffset would otherwise apply the machine's own offset.
    /// </summary>
    static readonly DateTime timeNow = new(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Smaller units are dropped, not rounded: 2 h 59 min reads as 2 hours. Up to an hour past
    /// expiry the minutes go negative, and at -61 the text is empty.
    /// </summary>
    [Theory]
    [InlineData(3 * 24 * 60 + 5 * 60, "Expires in : 3 days 5 hours")]
    [InlineData(24 * 60, "Expires in : 1 days 0 hours")]
    [InlineData(2 * 60 + 59, "Expires in : 2 hours")]
    [InlineData(40, "Expires in : 40 min")]
    [InlineData(0, "Expires in : 0 min")]
    [InlineData(-30, "Expires in : -30 min")]
    [InlineData(-61, "")]
    public void The_time_left_shows_days_and_hours_hours_or_minutes(int nMinutesLeft, string strText)
    {
        using var s = new GoalsHost();
        long nExpiration = new DateTimeOffset(timeNow.AddMinutes(nMinutesLeft)).ToUnixTimeMilliseconds();
        Assert.Equal(strText, MailSlot.ExpireText(nExpiration, timeNow));
    }
}
