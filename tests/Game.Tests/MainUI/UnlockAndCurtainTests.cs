/*
 * Covers what holds the player back: mode buttons that unlock by stage or tutorial progress, and
 * the curtain that hides a change of screen. Unlocking a mode can also push the tutorial forward.
 * A curtain closes with ScreenIn, blocking input and loading, and starts to open with ScreenOut,
 * which counts only once it is closed.
 */
namespace Tormhaven.Game.Tests.MainUI;

[Collection("Scene")]
public class UnlockAndCurtainTests
{
    /// <summary>
    /// A StageClear of 15 needs that stage behind the player, so nCurStage must reach 16, while
    /// TutorialComplete is already met when the index equals the requirement. An undefined type
    /// stays locked, even with a requirement of 0.
    /// </summary>
    [Theory]
    [InlineData(UnlockType.StageClear, 15, 15, 0, false)]
    [InlineData(UnlockType.StageClear, 15, 16, 0, true)]
    [InlineData(UnlockType.TutorialComplete, 10, 1, 9, false)]
    [InlineData(UnlockType.TutorialComplete, 10, 1, 10, true)]
    [InlineData((UnlockType)7, 0, 500, 50, false)]
    public void AModeButtonOpensByItsCondition(UnlockType eType, int nRequired, int nCurStage, int nTutorialIndex, bool bUnlocked)
    {
        using var main = new MainHost();
        var lockable = main.Ui.allUnlockableButtons[0];
        lockable.unlockCondition = new UnlockCondition(eType, nRequired);
        main.Gm.nCurStage = nCurStage;
        main.Gm.nTutorialIndex = nTutorialIndex;
        lockable.UpdateLockState();
        Assert.Equal(bUnlocked, lockable.button.Interactable);
        Assert.Equal(!bUnlocked, lockable.lockOverlay.ActiveSelf);
    }

    [Theory]
    [InlineData(26, 16, 27)]
    [InlineData(30, 26, 31)]
    [InlineData(34, 51, 35)]
    [InlineData(38, 71, 39)]
    [InlineData(30, 10, 30)]
    [InlineData(29, 100, 29)]
    public void AnOpenedModeMovesTheTutorialThatWaitsForItOnce(int nTutorialIndex, int nCurStage, int nAfter)
    {
        using var main = new MainHost();
        main.Gm.nTutorialIndex = nTutorialIndex;
        main.Gm.nCurStage = nCurStage;
        main.Ui.UpdateAllUnlocks();
        // The second pass must find nothing left to move, or the index would run ahead by two. The
        // rows that stay put are a mode still closed at stage 10 and step 29, which waits for no
        // mode.
        main.Ui.UpdateAllUnlocks();
        Assert.Equal(nAfter, main.Gm.nTutorialIndex);
        Assert.Equal(nAfter != nTutorialIndex ? nAfter : null, main.ShownTutorial);
    }

    [Fact]
    public void AClosedCurtainLocksInputAndCatchesTaps()
    {
        using var main = new MainHost();
        main.EnterMain();
        var curtain = main.Gm.sceneChange_Main!;
        curtain.ScreenIn();
        Assert.False(main.Gm.bIsCanManipulate);
        Assert.True(curtain.bIsLoading);
        Assert.Contains("is covered by", main.Host.WhyTapRefused(main.Host.Find("Button_Shop")));
    }

    /// <summary>
    /// One scaled second at speed 2.5 lasts 1 / 2.5 = 0.4 real seconds, so the curtain must still
    /// be loading at 0.38 and be done by 0.42.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.95f, 1.05f)]
    [InlineData(2.5f, 0.38f, 0.42f)]
    public void TheCurtainOpensAfterOneSecondOfScaledTime(float fTimeScale, float fBefore, float fAfter)
    {
        using var main = new MainHost();
        var curtain = main.Gm.sceneChange_InBattle!;
        curtain.ScreenIn();
        main.Gm.SetTimeScale(fTimeScale);
        curtain.ScreenOut();
        Assert.False(curtain.objectIn.ActiveSelf);
        Assert.True(curtain.objectOut.ActiveSelf);
        main.Host.StepSeconds(fBefore);
        Assert.True(curtain.bIsLoading);
        main.Host.StepSeconds(fAfter - fBefore);
        Assert.False(curtain.bIsLoading);
        Assert.False(curtain.objectOut.ActiveSelf);
    }

    [Fact]
    public void OpeningACurtainThatIsNotClosedDoesNothing()
    {
        using var main = new MainHost();
        var curtain = main.Gm.sceneChange_InBattle!;
        curtain.ScreenOut();
        Assert.False(curtain.objectOut.ActiveSelf);
        Assert.False(curtain.bIsLoading);
    }

    [Fact]
    public void TappingOnTheClosedCurtainKeepsTheCoolDownFull()
    {
        using var main = new MainHost();
        main.EnterMain();
        // Called directly because EnterAdventure would wait until the curtain had opened again.
        // Each push under the closed curtain must refill the cool-down to 0.3; without that, the
        // 0.25 s steps would drain it.
        main.Ui.PushAdventure();
        for (int i = 0; i < 4; i++)
        {
            main.Gm.PushShop();
            Assert.Equal(0.3f, main.Gm.fTouchCoolDown);
            main.Host.StepSeconds(0.25f);
        }
        Assert.Empty(main.Screens);
    }
}
