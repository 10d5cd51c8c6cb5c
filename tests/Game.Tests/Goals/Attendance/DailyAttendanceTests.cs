/*
 * Checks the daily attendance calendar in two parts: the pure reward table behind
 * DailyAttendanceUI.Reward, and the screen as it runs in the town scene. The scene tests share one
 * path: Host sets the saved day and the open flag, Show starts the screen, and stepping the clock
 * carries the stamp, the payment and the save. Time moves only when a test steps it, so the
 * assertions between steps fix the order of these effects.
 */
namespace Tormhaven.Game.Tests.Goals.Attendance;

public sealed class AttendanceRewardTests
{
    /// <summary>
    /// Days count from 1 here, while Reward takes an index from 0. The five kinds repeat every five
    /// days and the amount grows with each round: day 18 is index 17, so 17 % 5 = 2 picks upgrade
    /// stones, and round 17 / 5 = 3 gives 5 + 3 * 3 = 14.
    /// </summary>
    [Theory]
    [InlineData(1, EtcType.Gold, 250)]
    [InlineData(2, EtcType.Ruby, 100)]
    [InlineData(3, EtcType.UpgradeStone, 5)]
    [InlineData(4, EtcType.SkillScroll, 5)]
    [InlineData(5, EtcType.SummonTicket, 1)]
    [InlineData(6, EtcType.Gold, 500)]
    [InlineData(12, EtcType.Ruby, 200)]
    [InlineData(18, EtcType.UpgradeStone, 14)]
    [InlineData(21, EtcType.Gold, 1250)]
    [InlineData(24, EtcType.SkillScroll, 17)]
    [InlineData(25, EtcType.SummonTicket, 5)]
    public void Each_day_pays_its_kind_growing_every_week(int nDay, EtcType eItem, int nAmount) =>
        Assert.Equal((eItem, nAmount), DailyAttendanceUI.Reward(nDay - 1));
}

[Collection("Scene")]
public sealed class DailyAttendanceTests
{
    /// <summary>
    /// nDay is the number of days already stamped, not the day about to be paid: 4 with
    /// bIsCanAttendance true leaves day 5 open.
    /// </summary>
    static GoalsHost Host(int nDay, bool bIsCanAttendance)
    {
        var s = new GoalsHost();
        s.EnterMain();
        s.Gm.nAttendanceDay = nDay;
        s.Gm.bIsCanAttendance = bIsCanAttendance;
        return s;
    }

    static DailyAttendanceUI Ui(GoalsHost s) => s.Gm.dailyAttendanceUI!;

    static List<bool> Stamps(GoalsHost s) => [.. Array.ConvertAll(Ui(s).attendanceSlots, cell => cell.objectComplete.ActiveSelf)];

    [Fact]
    public void The_calendar_lists_the_25_rewards_under_their_day_labels()
    {
        using var s = Host(0, false);
        Assert.Equal(25, Ui(s).listItem.Count);
        Assert.Equal((91000, 5), (Ui(s).listItem[24].nItemId, Ui(s).listItem[24].nItemCount));
        Assert.Equal("Day 25", Ui(s).attendanceSlots[24].textDay.Value);
    }

    [Fact]
    public void An_open_day_is_stamped_after_two_seconds_paid_and_saved_at_once()
    {
        using var s = Host(4, true);
        uint unTickets = s.Gm.unSummonTicket;
        Ui(s).Show();
        Assert.Equal([true, true, true, true, false], Stamps(s)[..5]);
        // The steps of 1.9 s and 0.2 s stand on either side of the two-second mark: nothing is
        // paid at 1.9 s, and the ticket has arrived by 2.1 s.
        s.Host.StepSeconds(1.9f);
        Assert.Equal(unTickets, s.Gm.unSummonTicket);
        s.Host.StepSeconds(0.2f);
        Assert.Equal(unTickets + 1, s.Gm.unSummonTicket);
        Assert.Equal([(91000, 1)], GoalsHost.ShownRewards(s.Gm.itemResultUI));
        Assert.Equal((5, false), (s.Gm.nAttendanceDay, s.Gm.bIsCanAttendance));
        Assert.Equal([true], s.Saves);
        s.Gm.itemResultUI.Hide();
        s.Host.StepFrames(2);
        Assert.Equal([true, true, true, true, true, false], Stamps(s)[..6]);
        Assert.False(Ui(s).bIsCheckingAttendance);
    }

    [Fact]
    public void The_back_button_and_reopening_are_ignored_while_the_day_is_stamped()
    {
        // The back press and the second Show both fall 0.5 s into the stamping. If either closed
        // the screen or started a second run, the active check, the day count or the single save
        // would fail.
        using var s = Host(0, true);
        Ui(s).Show();
        s.Host.StepSeconds(0.5f);
        s.Host.Back();
        Ui(s).Show();
        Assert.True(Ui(s).Node.ActiveSelf);
        s.Host.StepSeconds(2f);
        Assert.Equal(1, s.Gm.nAttendanceDay);
        Assert.Single(s.Saves);
    }

    [Fact]
    public void Opening_again_the_same_day_only_shows_the_stamps()
    {
        using var s = Host(5, false);
        uint unGold = s.Gm.unPlayerGold;
        Ui(s).Show();
        s.Host.StepSeconds(3f);
        Assert.Equal(unGold, s.Gm.unPlayerGold);
        Assert.Equal(5, s.Gm.nAttendanceDay);
        Assert.Empty(s.Saves);
        Assert.Equal(5, Stamps(s).FindAll(b => b).Count);
    }

    [Fact]
    public void After_day_25_the_calendar_waits_for_the_day_change_to_start_again()
    {
        // 24 stamped days leave the last one open. The count then rests at 25, and it is
        // DailyResetData that turns it to 0 and opens day 1.
        using var s = Host(24, true);
        Ui(s).Show();
        s.Host.StepSeconds(2.1f);
        s.Gm.itemResultUI.Hide();
        s.Host.StepFrames(2);
        Assert.Equal(25, s.Gm.nAttendanceDay);
        s.Gm.DailyResetData();
        Assert.Equal((0, true), (s.Gm.nAttendanceDay, s.Gm.bIsCanAttendance));
    }
}
