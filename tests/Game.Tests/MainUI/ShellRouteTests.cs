/*
 * Follows two routes of the battle shell from start to end: the settings opened by a tap and
 * closed at once, and the clock stopped by a pause and started again.
 */
namespace Tormhaven.Game.Tests.MainUI;

[Collection("Scene")]
public class ShellRouteTests
{
    [Fact]
    public void TheGearOpensTheSettingsWhoseCloseButtonNeedsNoDebounce()
    {
        using var main = new MainHost();
        main.EnterMain();
        main.Rest();
        main.Host.Tap("Button_Setting");
        Assert.True(main.Gm.settingUI!.Node.ActiveSelf);

        main.Gm.settingUI.PushOk();
        Assert.False(main.Gm.settingUI.Node.ActiveSelf);
    }

    [Fact]
    public void PausingStopsTheClockAndResumingRestoresTheGameSpeed()
    {
        using var main = new MainHost();
        main.EnterMain();
        // Speed step 3 stands for a scale of 2.5, so resuming must bring back 2.5 and not plain 1.
        main.Gm.nGameSpeed = 3;
        main.Gm.PauseBattle(true);
        Assert.Equal(0f, main.Host.Scene.Clock.TimeScale);
        main.Gm.PauseBattle(false);
        Assert.Equal(2.5f, main.Host.Scene.Clock.TimeScale);
    }
}
