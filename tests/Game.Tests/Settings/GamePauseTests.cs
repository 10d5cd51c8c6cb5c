/*
 * Drives the pause screen with taps and back presses on a scene built with its screens. The tests
 * start from Paused, which opens the pause and steps one frame, and most then compare two things:
 * whether the pause node is active, and the scene clock's time scale, where 0 means the battle
 * stands still.
 */
namespace Tormhaven.Game.Tests.Settings;

[Collection("Scene")]
public class GamePauseTests
{
    static SettingsScene Paused()
    {
        var s = new SettingsScene("en-US", withScreens: true);
        // The screen must start hidden, or finding it open later would prove nothing about Show.
        Assert.False(s.Gm.gamePause.Node.ActiveSelf);
        s.Gm.gamePause.Show();
        s.Host.StepFrames(1);
        return s;
    }

    [Fact]
    public void Pausing_stops_the_battle_and_resume_restores_its_speed()
    {
        using var s = Paused();
        Assert.True(s.Gm.gamePause.Node.ActiveSelf);
        Assert.Equal(0f, s.Host.Scene.Clock.TimeScale);
        s.Host.Tap("Button_Resume");
        Assert.Equal(s.Gm.GetGameSpeed(), s.Host.Scene.Clock.TimeScale);
        Assert.False(s.Gm.gamePause.Node.ActiveSelf);
    }

    [Fact]
    public void The_back_key_and_the_setting_button_leave_the_pause_as_it_is()
    {
        using var s = Paused();
        s.PressBack();
        s.Host.Tap("Button_Setting");
        Assert.True(s.Gm.gamePause.Node.ActiveSelf);
        Assert.Equal(0f, s.Host.Scene.Clock.TimeScale);
        Assert.False(s.Gm.settingUI.Node.ActiveSelf);
    }

    [Fact]
    public void Return_home_asks_first_and_the_back_key_answers_no()
    {
        using var s = Paused();
        s.Host.Tap("Button_ReturnHome");
        Assert.Equal("Return to the main screen?", s.Host.TextOf("PopUpUI/Window/Text_Sentence"));
        s.PressBack();
        // The one back press is used up by the question, so the pause beneath stays with the clock
        // still at 0.
        Assert.True(s.Gm.gamePause.Node.ActiveSelf);
        Assert.Equal(0f, s.Host.Scene.Clock.TimeScale);
    }

    [Fact]
    public void Yes_leaves_the_battle_for_the_main_screen()
    {
        using var s = Paused();
        s.Host.Tap("Button_ReturnHome");
        s.Host.Tap("Button_Yes");
        Assert.False(s.Gm.gamePause.Node.ActiveSelf);
    }
}
