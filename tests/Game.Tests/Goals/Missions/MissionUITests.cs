/*
 * Plays the daily mission screen with real taps: claiming missions for rewards and points, opening
 * the chests those points unlock, the weekly tab and the red dot. Opened prepares the state in the
 * GameManager and then taps the mission button, and the tests read the result from the wallet, the
 * flags, the rows and the recorded saves. Counters changed while the screen is up reach the rows
 * through SetData, so a test that changes them calls it before reading the text.
 */
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Goals.Missions;

[Collection("Scene")]
public class MissionUITests
{
    /// <summary>
    /// The points and the prepare action are applied before the tap, because the screen fills its
    /// rows and sorts them as it opens.
    /// </summary>
    static GoalsHost Opened(int nPoints = 0, Action<GameManager>? prepare = null)
    {
        var s = new GoalsHost();
        s.EnterMain();
        s.Gm.nCurDailyMissionPoint = nPoints;
        prepare?.Invoke(s.Gm);
        s.Host.Tap("Button_Mission");
        s.Rest();
        return s;
    }

    static MissionUI Ui(GoalsHost s) => s.Gm.missionUI!;

    /// <summary>
    /// Rest follows the tap so that a second tap soon after is not lost to the tap cool-down.
    /// </summary>
    static void TapChest(GoalsHost s, int nIndex)
    {
        s.Host.Tap("MissionStepBox_" + nIndex + "/Image_Chest");
        s.Rest();
    }

    [Fact]
    public void Below_25_points_a_chest_only_shows_what_it_holds()
    {
        // One point short of the first chest. The contents appear in the info panel and not in the
        // result panel, and nothing is paid or saved.
        using var s = Opened(nPoints: 24);
        uint unGold = s.Gm.unPlayerGold;
        TapChest(s, 0);
        Assert.True(s.Gm.itemRewardInfoUI.Node.ActiveSelf);
        Assert.Equal([(90000, 500)], GoalsHost.ShownRewards(s.Gm.itemRewardInfoUI));
        Assert.Equal(unGold, s.Gm.unPlayerGold);
        Assert.Empty(s.Saves);
    }

    [Fact]
    public void At_25_points_the_first_tap_on_any_chest_opens_the_first()
    {
        using var s = Opened(nPoints: 25);
        uint unGold = s.Gm.unPlayerGold;
        Assert.True(Ui(s).missionStepBoxStates[0].objectAura.ActiveSelf);
        // The third chest is tapped, but the tap opens whatever has been reached, here the first
        // chest only. One such tap asks for two saves.
        TapChest(s, 2);
        Assert.Equal(unGold + 500, s.Gm.unPlayerGold);
        Assert.Equal([true, false, false, false], s.Gm.bIsOpenDailyRewardBox);
        Assert.False(Ui(s).missionStepBoxStates[0].objectAura.ActiveSelf);
        Assert.Equal([true, true], s.Saves);
    }

    [Fact]
    public void At_80_points_one_tap_opens_the_three_reached_chests_and_the_fourth_shows_its_preview()
    {
        using var s = Opened(nPoints: 80);
        TapChest(s, 3);
        Assert.Equal([(90000, 500), (90002, 5), (90001, 100)], GoalsHost.ShownRewards(s.Gm.itemResultUI));
        Assert.Equal([true, true, true, false], s.Gm.bIsOpenDailyRewardBox);
        s.Gm.itemResultUI.Hide();
        uint unTickets = s.Gm.unSummonTicket;
        // The same tap now has a different meaning: every reached chest is already open, so the
        // fourth, which 80 points do not reach, shows its contents instead.
        TapChest(s, 3);
        Assert.Equal([(91000, 1)], GoalsHost.ShownRewards(s.Gm.itemRewardInfoUI));
        Assert.Equal(unTickets, s.Gm.unSummonTicket);
    }

    [Fact]
    public void Claiming_every_mission_gives_215_points_and_opens_all_four_chests()
    {
        // 1000 is the highest target in the table, so this fills all 13 missions at once. Nine
        // missions of 15 points and four of 20 give 135 + 80 = 215.
        using var s = Opened(prepare: gm => Array.Fill(gm.nCurDailyMissionCount, 1000));
        for (int i = 0; i < 13; i++) Ui(s).PushClear(i);
        Assert.Equal(215, s.Gm.nCurDailyMissionPoint);
        Assert.Equal(13, s.Saves.Count);
        Assert.Equal("215", s.Host.TextOf("Text_CurMissionScore"));
        // The claims leave the received-items panel up, so it is hidden before the chest is
        // tapped.
        s.Gm.itemResultUI.Hide();
        TapChest(s, 0);
        Assert.Equal([true, true, true, true], s.Gm.bIsOpenDailyRewardBox);
    }

    [Fact]
    public void A_claim_pays_its_reward_and_points_and_moves_the_row_to_the_bottom_covered()
    {
        using var s = Opened(prepare: gm => gm.nCurDailyMissionCount[(int)DailyMissionType.TryMysteriousHierarchy_1] = 1);
        var row = Ui(s).missionDataSlots[2];
        // Mission 2 is the only one ready to claim, which puts its row at the top. After the claim
        // it moves to 12, the last place of the 13 rows, so a row's place on screen is not its
        // mission index.
        Assert.Equal(0, row.Node.SiblingIndex);
        uint unRuby = s.Gm.unPlayerRuby;
        s.Host.Tap("MissionDataSlot_2/Button_Clear");
        Assert.Equal(unRuby + 30, s.Gm.unPlayerRuby);
        Assert.Equal(15, s.Gm.nCurDailyMissionPoint);
        Assert.Equal([(90001, 30)], GoalsHost.ShownRewards(s.Gm.itemResultUI));
        Assert.Equal([true], s.Saves);
        Assert.Equal(12, row.Node.SiblingIndex);
        Assert.True(row.objectBlindPanel.ActiveSelf);
        // PushClear is called directly, past the cover over the row, to show that the claimed flag
        // itself stops a second payment.
        Ui(s).PushClear(2);
        Assert.Equal(15, s.Gm.nCurDailyMissionPoint);
        Assert.Equal(unRuby + 30, s.Gm.unPlayerRuby);
    }

    [Fact]
    public void Gold_spending_reaches_the_target_at_1000_and_keeps_counting()
    {
        using var s = Opened(prepare: gm =>
        {
            // Enough gold is given first, so that spending 999, 1 and 50 can go through. The
            // counter then stands at 999, 1000 and 1050.
            gm.unPlayerGold = 5000;
            gm.UseCurrency(EtcType.Gold, 999);
        });
        Assert.False(MissionDatabase.instance.CheckDailyMissionClear((int)DailyMissionType.SpendGold_1000));
        Assert.Equal("999 / 1000", s.Host.TextOf("MissionDataSlot_8/Slider_Target/Text_AchieveCount"));
        s.Gm.UseCurrency(EtcType.Gold, 1);
        Ui(s).SetData();
        Assert.Equal("1000 / 1000", s.Host.TextOf("MissionDataSlot_8/Slider_Target/Text_AchieveCount"));
        s.Gm.UseCurrency(EtcType.Gold, 50);
        Ui(s).SetData();
        Assert.Equal("1050 / 1000", s.Host.TextOf("MissionDataSlot_8/Slider_Target/Text_AchieveCount"));
        // The text shows the full count of 1050, while the slider stops at its maximum of 1000.
        Assert.Equal(1000f, Ui(s).missionDataSlots[8].sliderTarget.Value);
    }

    [Fact]
    public void The_red_dot_shows_while_a_mission_waits_and_hides_when_the_screen_opens()
    {
        // Opened is not used here, because it would open the screen and the dot has to be seen
        // before that.
        using var s = new GoalsHost();
        s.EnterMain();
        var dot = s.Ui.objectMissionRedDot;
        s.Gm.nCurDailyMissionCount[(int)DailyMissionType.TryStage_1]++;
        s.Ui.CheckRedDot();
        Assert.True(dot.ActiveSelf);
        s.Host.Tap("Button_Mission");
        Assert.False(dot.ActiveSelf);
        Assert.True(Ui(s).Node.ActiveSelf);
    }

    [Fact]
    public void The_weekly_tab_shows_its_notice_instead_of_the_days_list_and_its_chests_cannot_be_tapped()
    {
        // 50 points and a finished mission leave two chests and one claim ready on the daily tab.
        // What is refused below is therefore refused because of the weekly tab, not for lack of
        // progress.
        using var s = Opened(nPoints: 50, prepare: gm => gm.nCurDailyMissionCount[0] = 1);
        s.Host.Tap("Button_Tab_Weekly");
        s.Rest();

        Assert.Equal(s.Gm.GetLocaleString("이번 주의 미션이 없습니다."), s.Host.TextOf("Text_WeeklyEmpty"));
        foreach (string strName in new[] { "MissionStepBox_0/Image_Chest", "MissionDataSlot_0", "Slider_MissionPoint", "Text_CurMissionScore" })
            Assert.False(s.Host.Find(strName).ActiveInHierarchy, strName + " shows on the weekly tab");
        Assert.False(s.Host.TryTap("MissionStepBox_0/Image_Chest"));
        // The direct calls go past the hidden buttons: the handlers themselves must do nothing on
        // the weekly tab, not just be out of reach.
        Ui(s).PushClear(0);
        Ui(s).PushBox(0);
        Assert.Equal(50, s.Gm.nCurDailyMissionPoint);
        Assert.Equal([false, false, false, false], s.Gm.bIsOpenDailyRewardBox);
        Assert.Empty(s.Saves);

        // Back on the daily tab the day's chests open and pay.
        uint unGold = s.Gm.unPlayerGold;
        s.Host.Tap("Button_Tab_Daily");
        s.Rest();
        Assert.False(s.Host.Find("Text_WeeklyEmpty").ActiveInHierarchy);
        // The 50 points were untouched by the weekly tab, so one tap opens both reached chests.
        TapChest(s, 0);
        Assert.Equal([true, true, false, false], s.Gm.bIsOpenDailyRewardBox);
        Assert.Equal(unGold + 500, s.Gm.unPlayerGold);
    }

    [Fact]
    public void The_points_bar_moves_to_the_points_in_half_a_second()
    {
        using var s = Opened(nPoints: 60);
        var bar = s.Host.Find("Slider_MissionPoint").GetRequired<Slider>();
        // The bar slides to its value over time, so it is read only once the half second has
        // passed.
        s.Host.StepSeconds(0.6f);
        Assert.Equal(60f, bar.Value);
    }

    [Fact]
    public void The_close_button_closes_it()
    {
        using var s = Opened();
        s.Host.Tap("MissionUI/Window/Button_OK");
        Assert.False(Ui(s).Node.ActiveSelf);
    }
}
