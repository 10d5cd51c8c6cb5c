/*
 * Tests the stack that decides which screen a back press closes. Showing a screen puts it on the
 * stack, hiding it takes it off, and a back press goes to the topmost live entry. Two debounces
 * matter for timing: one between back presses and one started by closing a screen, so tests step
 * the clock before a press that should count. The manager is reached through a static Instance.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Shell;

/// <summary>
/// Instance is shared by the whole process, and tests in one collection do not run in parallel, so
/// scenes cannot replace each other's manager.
/// </summary>
[Collection("Scene")]
public class BackButtonManagerTests
{
    /// <summary>
    /// Screens are shown in the order of their names, so the last one is on top of the stack. The
    /// caller has to dispose the shell.
    /// </summary>
    static (ShellHost Shell, TestScreen[] Screens) Open(params string[] names)
    {
        var shell = new ShellHost();
        var screens = shell.Add(layer => Array.ConvertAll(names, name => TestScreen.Build(layer, name)));
        foreach (var screen in screens) screen.Show();
        return (shell, screens);
    }

    /// <summary>
    /// A scale of 0 stops game time, so passing there shows that the debounce counts real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TwoBackPressesLessThanTheDebounceApartCloseOneScreenOnly(float fTimeScale)
    {
        var (shell, s) = Open("A", "B");
        using var _ = shell;
        shell.Host.Scene.Clock.TimeScale = fTimeScale;

        shell.Host.Back();
        shell.Host.StepSeconds(0.1f);
        shell.Host.Back();
        shell.Host.StepFrames(1);

        // Only B, the top screen, has closed; the press 0.1 seconds later was swallowed before it
        // reached A.
        Assert.False(s[1].Node.ActiveSelf);
        Assert.True(s[0].Node.ActiveSelf);

        // past the back debounce and the first close's tap debounce
        shell.Host.StepSeconds(0.25f);
        shell.Host.Back();
        Assert.False(s[0].Node.ActiveSelf);
    }

    [Fact]
    public void APressAcceptedOnAnEmptyStackStillStartsTheDebounce()
    {
        var (shell, s) = Open("A");
        using var _ = shell;
        s[0].Hide();

        shell.Host.Back();
        // A is shown after the press that found nothing, so it survives the next one only if that
        // empty press started the debounce.
        s[0].Show();
        shell.Host.StepSeconds(0.05f);
        shell.Host.Back();
        Assert.True(s[0].Node.ActiveSelf);

        // past the back debounce and the first close's tap debounce
        shell.Host.StepSeconds(0.25f);
        shell.Host.Back();
        Assert.False(s[0].Node.ActiveSelf);
    }

    [Fact]
    public void AScreenShownAgainKeepsItsPlaceAndTheBackKeyClosesTheLaterOneFirst()
    {
        var (shell, s) = Open("A", "B");
        using var _ = shell;
        var log = new List<string>();
        DevLog.Written += OnLog;
        // The log event is static, so the handler is removed even when Show throws; otherwise it
        // would outlive the test.
        try { s[0].Show(); }
        finally { DevLog.Written -= OnLog; }

        Assert.Contains("Contain ui", log);
        // Showing A again does not move it to the top, so B is still the first to close.
        Assert.Equal<IBackButtonHandler>([s[0], s[1]], shell.Back.uiStack);
        shell.PressBack();
        Assert.False(s[1].Node.ActiveSelf);
        Assert.True(s[0].Node.ActiveSelf);

        void OnLog(LogLevel level, string message) => log.Add(message);
    }

    [Fact]
    public void HidingAScreenBelowTheTopRemovesItAndKeepsTheOrderOfTheOthers()
    {
        var (shell, s) = Open("A", "B", "C");
        using var _ = shell;

        // B is hidden from the middle, which must not disturb A and C: C closes first, then A.
        s[1].PushOk();

        Assert.Equal<IBackButtonHandler>([s[0], s[2]], shell.Back.uiStack);
        shell.PressBack();
        Assert.False(s[2].Node.ActiveSelf);
        shell.PressBack();
        Assert.False(s[0].Node.ActiveSelf);
        Assert.Empty(shell.Back.uiStack);
    }

    /// <summary>
    /// A screen goes stale by being destroyed or by being deactivated without Hide, which leaves
    /// its entry on the stack.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStaleTopIsDroppedWithoutItsBackPressAndTheLiveOneBelowCloses(bool bIsDestroyed)
    {
        var (shell, s) = Open("A", "B");
        using var _ = shell;
        if (bIsDestroyed) Scene.Destroy(s[1].Node);
        else s[1].Node.SetActive(false);

        shell.PressBack();

        Assert.Equal(0, s[1].nBackPressed);
        // One press does both jobs: it discards the stale entry and goes on to close the live
        // screen beneath.
        Assert.Equal(1, s[0].nBackPressed);
        Assert.False(s[0].Node.ActiveSelf);
        Assert.Empty(shell.Back.uiStack);
    }

    [Fact]
    public void StaleEntriesBelowALiveTopStayUntilTheyReachTheTop()
    {
        var (shell, s) = Open("A", "B", "C");
        using var _ = shell;
        s[1].Node.SetActive(false);

        shell.PressBack();

        // The press closed C and stopped there. B is inactive and now on top, but stale entries
        // are dropped only when a press looks for its target.
        Assert.Equal<IBackButtonHandler>([s[0], s[1]], shell.Back.uiStack);
    }

    [Fact]
    public void ASecondManagerInTheSameSceneIsNotPublished()
    {
        using var shell = new ShellHost();
        var first = shell.Back;

        shell.Host.Scene.Build(root => BackButtonManager.Build(root));

        Assert.Same(first, BackButtonManager.Instance);
    }
}
