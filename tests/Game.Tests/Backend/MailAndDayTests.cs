/*
 * Checks how the game treats the server's time: which mails have expired, when daily counters are
 * reset and when a new week begins. Each test puts the service's clock or the game's fields in a
 * known state, starts the operation and runs frames until the answers have been handled. It then
 * compares the game's fields or the records stored by the service. Calls such as GetMails and
 * CheckNextDay finish later, so checks made without Settle or Run would see the old state.
 */
using System.Globalization;
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game.Tests.Backend;

[Collection("Scene")]
public sealed class MailAndDayTests
{
    static string SendMail(BackendHost h, DateTimeOffset expiration)
    {
        using var op = new BackendOperator(h.Service.Options);
        // The key names the stored record, so tests can look for exactly this mail afterwards.
        return op.SendMail(h.PlayerId, new MailMessage("t", "b", expiration, [new MailAttachment("90001", 100)])).Key;
    }

    [Fact]
    public void Mails_expire_strictly_before_the_server_time_and_other_records_are_never_touched()
    {
        using var h = new BackendHost();
        var now = new DateTimeOffset(2025, 3, 14, 12, 0, 0, TimeSpan.Zero);
        // The two mails lie on either side of the limit: one expires exactly at the server time
        // and is kept, the other one millisecond earlier and is deleted.
        string strKeep = SendMail(h, now);
        string strOld = SendMail(h, now.AddMilliseconds(-1));
        // A record that is no mail, stored beside the mails, to show that the clean-up leaves it
        // alone.
        h.Call<Tormhaven.Platform.Backend.Acknowledged>(cb => h.Faulty.UpdateUserData(
            new Dictionary<string, string?> { ["TopVisual_Name"] = "hero" }, Tormhaven.Platform.Backend.UserDataPermission.Public, cb));
        h.Service.Clock.Set(now);
        // The server time must have arrived before the mails are read, because expiry is judged
        // against it.
        h.Playfab.GetCurrentTime();
        h.Settle();
        h.Playfab.GetMails();
        h.Settle();
        var mail = Assert.Single(h.Playfab.mailList);
        Assert.Equal(strKeep, mail.Key);
        Assert.Equal("90001", mail.Items[0].ItemId);
        Assert.True(h.Playfab.bIsFinishReadMail);
        // Reads the service's side as well: a mail hidden from the list but still stored would
        // fail here.
        var stored = h.StoredRecords();
        Assert.DoesNotContain(strOld, stored.Keys);
        Assert.Contains(strKeep, stored.Keys);
        Assert.Contains("TopVisual_Name", stored.Keys);
    }

    /// <summary>
    /// The mails are alike in content and expiry, so only the key can decide which one goes.
    /// </summary>
    [Fact]
    public void Taking_one_of_two_mails_deletes_only_that_key()
    {
        using var h = new BackendHost();
        var expiration = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
        string strA = SendMail(h, expiration);
        string strB = SendMail(h, expiration);
        h.Playfab.DeleteMail(strA, _ => { });
        h.Settle();
        Assert.True(h.Playfab.bIsFinishReadMail);
        var stored = h.StoredRecords();
        Assert.DoesNotContain(strA, stored.Keys);
        Assert.Contains(strB, stored.Keys);
    }

    /// <summary>
    /// At tutorial step 21 nothing changes, and at 22 a new day resets the counters. In the third
    /// row both dates fall on day 5, so the counters stay although the month differs.
    /// </summary>
    [Theory]
    [InlineData(21, 5, 6, false)]
    [InlineData(22, 5, 6, true)]
    [InlineData(22, 5, 5, false)]
    public void A_new_day_of_the_month_resets_the_daily_counters_after_tutorial_step_21(int nTutorial, int nGameDay, int nServerDay, bool bIsReset)
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        h.Service.Clock.Set(new DateTimeOffset(2025, 3, nServerDay, 9, 0, 0, TimeSpan.Zero));
        var gm = h.Gm;
        // With equal days the game date is moved to February, so that the dates still differ by a
        // month.
        var gameDate = new DateTime(2025, nGameDay == nServerDay ? 2 : 3, nGameDay, 9, 0, 0, DateTimeKind.Utc);
        gm.timeGameDate = gameDate;
        gm.nTutorialIndex = nTutorial;
        gm.nMemoryShardLeftTryCount = 4;
        gm.nCurDailyMissionCount[0] = 5;
        // No frame runs between the two calls, so the second comes before an answer to the first
        // can be delivered.
        gm.CheckNextDay();
        gm.CheckNextDay();
        // The new day opens the attendance calendar, whose save 2 s later runs one more day check.
        h.Run(4f);
        Assert.Equal(bIsReset ? 10 : 4, gm.nMemoryShardLeftTryCount);
        Assert.Equal(bIsReset ? 0 : 5, gm.nCurDailyMissionCount[0]);
        Assert.False(gm.bIsCheckingNextDay);
        // Up to step 21 the game date is kept too; beyond it the date follows the server, even in
        // the row where no counter is reset.
        if (nTutorial <= 21) Assert.Equal(gameDate, gm.timeGameDate);
        else Assert.Equal(new DateTime(2025, 3, nServerDay, 9, 0, 0, DateTimeKind.Utc), gm.timeGameDate);
    }

    /// <summary>
    /// 12 March 2025 is a Wednesday after the stored Monday, so the purchases are reset and the
    /// next Monday is the 17th. The 16th is a Sunday: the game date moves on, but the week waits.
    /// One second into Monday the 17th the week starts and the 24th is stored.
    /// </summary>
    [Theory]
    [InlineData("2025-03-12T09:00:00Z", "2025-03-10T00:00:00Z", true, "2025-03-17T00:00:00Z")]
    [InlineData("2025-03-16T09:00:00Z", "2025-03-10T00:00:00Z", false, "2025-03-10T00:00:00Z")]
    [InlineData("2025-03-17T00:00:01Z", "2025-03-10T00:00:00Z", true, "2025-03-24T00:00:00Z")]
    public void The_week_starts_again_once_the_stored_monday_passed_on_monday_to_saturday(string server, string storedMonday, bool bIsWeekly, string nextMonday)
    {
        // The service's clock starts at the server time: a jump days past the sign-in would find the session expired.
        using var h = new BackendHost(start: DateTimeOffset.Parse(server, CultureInfo.InvariantCulture));
        h.RecordThisDevice();
        var gm = h.Gm;
        gm.nTutorialIndex = 30;
        // A date far in the past, on another day of the month than each server time, so every row
        // counts as a new day.
        gm.timeGameDate = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        gm.timeGameDateNextMonday = Utc(storedMonday);
        gm.nOrdealShopPurchaseCount[0] = 2;
        gm.CheckNextDay();
        h.Run(3f);
        Assert.Equal(Utc(server).Date, gm.timeGameDate?.Date);
        Assert.Equal(Utc(nextMonday), gm.timeGameDateNextMonday);
        Assert.Equal(bIsWeekly ? 0 : 2, gm.nOrdealShopPurchaseCount[0]);
    }

    /// <summary>
    /// The server call fails, so no time is known: date and counter must stay, and the checking
    /// flag must be cleared or it would still mark a check as running. Step 30 rules out the
    /// tutorial limit as the reason.
    /// </summary>
    [Fact]
    public void A_day_check_before_any_server_time_arrived_keeps_the_game_date()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        h.Faulty.Inject(BackendOperation.ExecuteFunction, BackendFault.Error((int)BackendErrorCode.ServiceUnavailable));
        var gm = h.Gm;
        gm.nTutorialIndex = 30;
        var gameDate = new DateTime(2025, 3, 13, 9, 0, 0, DateTimeKind.Utc);
        gm.timeGameDate = gameDate;
        gm.nMemoryShardLeftTryCount = 4;
        gm.CheckNextDay();
        h.Run(3f);
        Assert.Equal(gameDate, gm.timeGameDate);
        Assert.Equal(4, gm.nMemoryShardLeftTryCount);
        Assert.False(gm.bIsCheckingNextDay);
    }

    /// <summary>
    /// RoundtripKind keeps a time ending in Z as UTC; by default Parse would convert it to local
    /// time and the comparisons would depend on the machine's time zone.
    /// </summary>
    static DateTime Utc(string iso) => DateTime.Parse(iso, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
}
