/*
 * Checks the behaviour shared by screens derived from UIScreen, using TestScreen. A screen hides
 * itself when it starts unless it was shown before, Show puts it on the back stack, and the OK
 * button or the dimmed background closes it. The OK button obeys the game manager's tap debounce,
 * so some tests step time between presses.
 */
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Shell;

[Collection("Scene")]
public class UIScreenTests
{
    static (ShellHost Shell, TestScreen Screen) Build()
    {
        var shell = new ShellHost();
        return (shell, shell.Add(layer => TestScreen.Build(layer, "TestScreen")));
    }

    [Fact]
    public void AScreenClosesOnceTheSceneHasStartedAndShowRegistersIt()
    {
        var (shell, screen) = Build();
        using var _ = shell;
        Assert.False(screen.Node.ActiveSelf);

        screen.Show();

        Assert.True(screen.Node.ActiveSelf);
        Assert.Same(screen, shell.Back.Top);
    }

    [Fact]
    public void AScreenShownBeforeTheSceneStartedStaysOpen()
    {
        using var shell = new ShellHost();
        TestScreen screen = null!;
        // Built directly instead of through Add, which would step a frame and let the screen
        // start, and so close, before Show is called.
        shell.Host.Scene.Build(_ => screen = TestScreen.Build(shell.Host.Layer(UILayer.Screens), "TestScreen"));
        screen.Show();
        shell.Host.StepFrames(2);

        Assert.True(screen.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("Button_OK")]
    [InlineData("Panel")]
    public void TheCloseButtonAndTheDimmedBackgroundHideTheScreen(string strTarget)
    {
        var (shell, screen) = Build();
        using var _ = shell;
        screen.Show();
        shell.Host.StepFrames(1);

        shell.TapCorner(screen.Node.FindDeep(strTarget)!);

        Assert.False(screen.Node.ActiveSelf);
        Assert.Empty(shell.Back.uiStack);
    }

    [Fact]
    public void TheCloseButtonWaitsOutTheTapDebounceButTheBackgroundDoesNot()
    {
        var (shell, screen) = Build();
        using var _ = shell;
        screen.Show();
        // A successful check also starts the cooldown, so the PushOk that follows comes too early
        // and is ignored.
        Assert.True(shell.Gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown));

        screen.PushOk();
        Assert.True(screen.Node.ActiveSelf);
        // Slightly longer than the cooldown, so the next press counts.
        shell.Host.StepSeconds(GameManager.fDefaultTouchCoolDown + 0.05f);
        screen.PushOk();
        Assert.False(screen.Node.ActiveSelf);

        screen.Show();
        // Starts the cooldown again, yet the background tap must close the screen without waiting.
        shell.Gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown);
        shell.TapCorner(screen.Node.Find("Panel")!);
        Assert.False(screen.Node.ActiveSelf);
    }

    [Fact]
    public void ATapOnTheWindowKeepsTheScreenOpen()
    {
        var (shell, screen) = Build();
        using var _ = shell;
        screen.Show();
        shell.Host.StepFrames(1);

        // The window lies over the background and must keep the tap from reaching it.
        shell.TapCorner(screen.Node.Find("Window")!);

        Assert.True(screen.Node.ActiveSelf);
    }
}
