/*
 * Checks the achievement screen through what the player sees and taps: its rows, the red dot, the
 * claim button, the language and the ways to close it. Most tests enter the main view and open the
 * screen with its button, then read node states and texts by path.
 */
namespace Tormhaven.Game.Tests.Goals.Achievements;

[Collection("Scene")]
public class AchievementUITests
{
    [Fact]
    public void The_screen_has_a_row_per_key_in_key_order()
    {
        using var s = new GoalsHost();
        Assert.Equal(GlobalStrings.strAchievementList.Select(k => k + "_Slot"), s.Gm.achievementUI!.listSlots.Select(slot => slot.Node.Name));
        Assert.False(s.Gm.achievementUI.Node.ActiveSelf);
    }

    [Fact]
    public void A_reachable_step_lights_the_red_dot_until_the_screen_opens_and_is_claimed_by_a_tap()
    {
        using var s = new GoalsHost();
        s.EnterMain();
        var dot = s.Host.Find("Button_Achievement/RedDot");
        s.Achievements.AddProgress("ally_equip_upgrade", 1);
        Assert.True(dot.ActiveSelf);
        s.Host.Tap("Button_Achievement");
        Assert.True(s.Gm.achievementUI!.Node.ActiveSelf);
        // Opening the screen is enough to clear the dot, although the reward has not been claimed
        // yet.
        Assert.False(dot.ActiveSelf);
        s.Rest();
        uint unRuby = s.Gm.unPlayerRuby;
        s.Host.Tap("ally_equip_upgrade_Slot/Button_Claim");
        Assert.Equal(unRuby + 50, s.Gm.unPlayerRuby);
        // The claim uses up the 1 that was reported, so the row moves to the next target, 3, with
        // nothing carried over.
        Assert.Equal("0/3", s.Host.TextOf("ally_equip_upgrade_Slot/Slider_Progress/Text_ProgressCount"));
    }

    [Fact]
    public void The_rows_follow_a_language_change()
    {
        using var s = new GoalsHost();
        s.EnterMain();
        s.Host.Tap("Button_Achievement");
        // The screen is already open here, so the rows must rewrite their texts without being
        // shown again.
        s.Locale.Select("ko");
        Assert.Equal("동료 소환 10회", s.Host.TextOf("ally_summon_Slot/Text_Description"));
    }

    [Fact]
    public void The_close_button_and_the_background_close_it()
    {
        using var s = new GoalsHost();
        s.EnterMain();
        s.Host.Tap("Button_Achievement");
        s.Rest();
        s.Host.Tap("AchievementUI/Window/Button_OK");
        Assert.False(s.Gm.achievementUI!.Node.ActiveSelf);
        s.Rest();
        s.Host.Tap("Button_Achievement");
        // The point near the corner is meant to hit the background outside the window.
        s.Host.TapAt(new System.Numerics.Vector2(5f, 5f));
        Assert.False(s.Gm.achievementUI.Node.ActiveSelf);
    }
}
