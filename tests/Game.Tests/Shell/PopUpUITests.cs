/*
 * Checks the message boxes that the pool hands out. SetPopUp with a text makes a notice with an OK
 * button, and with a callback as well it makes a question that reports true or false. Open boxes
 * lie on the back stack with the newest on top, and a hidden box returns to use through the pool.
 * Many tests depend on that reuse, because the same PopUpUI object then serves one message after
 * another.
 */
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Shell;

[Collection("Scene")]
public class PopUpUITests
{
    [Fact]
    public void ANoticeShowsItsTextWithOkOnlyAndClosesOnOk()
    {
        using var shell = new ShellHost();
        var box = shell.Notice("hello");
        shell.Host.StepFrames(1);
        Assert.Equal("hello", box.textSentence.Value);
        Assert.True(box.objectOkButton.ActiveSelf);
        Assert.False(box.objectYesOrNoButton.ActiveSelf);
        Assert.True(box.bIsNotice && box.bIsActivated);
        Assert.Same(box, shell.Back.Top);

        shell.TapCentre(box.buttonOk.Node);

        Assert.False(box.Node.ActiveSelf);
        Assert.False(box.bIsActivated);
        Assert.Empty(shell.Back.uiStack);
    }

    [Theory]
    [InlineData("Button_Yes", true)]
    [InlineData("Button_No", false)]
    public void AQuestionAnswersThroughItsButtons(string strButton, bool bExpected)
    {
        using var shell = new ShellHost();
        // Collecting the answers in a list shows how often the callback ran as well as what it
        // received, so a double call would fail the test.
        var answers = new List<bool>();
        var box = shell.Question("sure?", answers.Add);
        shell.Host.StepFrames(1);

        shell.TapCentre(box.Node.FindDeep(strButton)!);

        Assert.Equal([bExpected], answers);
        Assert.False(box.Node.ActiveSelf);
    }

    [Fact]
    public void ANoticeOnABoxLastUsedAsAQuestionDoesNotCallTheQuestionsCallback()
    {
        using var shell = new ShellHost();
        var answers = new List<bool>();
        var question = shell.Question("sure?", answers.Add);
        shell.Host.StepFrames(1);
        shell.TapCentre(question.buttonYes.Node);

        var notice = shell.Notice("done");
        shell.Host.StepFrames(1);
        // The box must be the very one that asked the question, or the test would not show that
        // the old callback is gone.
        Assert.Same(question, notice);
        shell.TapCentre(notice.buttonOk.Node);

        Assert.Equal([true], answers);
        Assert.False(notice.Node.ActiveSelf);
    }

    [Fact]
    public void TheCallbackRunsAfterTheBoxHidSoItMayShowTheSameBoxAgain()
    {
        using var shell = new ShellHost();
        PopUpUI? followUp = null;
        // The callback asks the pool for a box while the question is still being answered. It gets
        // the same box only if that box is already hidden; hiding after the callback would close
        // the follow-up message.
        var box = shell.Question("sure?", _ => followUp = shell.Notice("next"));
        shell.Host.StepFrames(1);

        shell.TapCentre(box.buttonYes.Node);

        Assert.Same(box, followUp);
        Assert.True(box.Node.ActiveSelf && box.bIsNotice);
        Assert.Equal("next", box.textSentence.Value);
        Assert.Same(box, shell.Back.Top);
    }

    [Fact]
    public void ATapOnTheBackgroundOfAQuestionAnswersNoAndATapOnItsWindowDoesNothing()
    {
        using var shell = new ShellHost();
        var answers = new List<bool>();
        var box = shell.Question("sure?", answers.Add);
        shell.Host.StepFrames(1);

        // The window covers the background, so it has to absorb the tap. Otherwise a tap beside
        // the buttons would answer No.
        shell.TapCorner(box.Node.Find("Window")!);
        Assert.Empty(answers);
        Assert.True(box.Node.ActiveSelf);

        shell.TapCorner(box.Node.Find("Panel")!);
        Assert.Equal([false], answers);
        Assert.False(box.Node.ActiveSelf);
    }

    [Fact]
    public void ATapOnTheBackgroundOfANoticeHidesIt()
    {
        using var shell = new ShellHost();
        var box = shell.Notice("hello");
        shell.Host.StepFrames(1);

        shell.TapCorner(box.Node.Find("Panel")!);

        Assert.False(box.Node.ActiveSelf);
    }

    [Fact]
    public void TheNewestBoxIsOnTopAndCatchesTheTap()
    {
        using var shell = new ShellHost();
        var answers = new List<bool>();
        var first = shell.Question("first", answers.Add);
        var second = shell.Notice("second");
        shell.Host.StepFrames(1);

        // The point lies on the Yes button of the older box. The first hit must belong to the
        // newer one, so that a tap there cannot answer the question underneath.
        var hits = shell.Host.UI.RaycastAll(UIGeometry.VisibleScreenRect(first.buttonYes.Node).Center);
        Assert.True(hits[0].IsDescendantOf(second.Node));

        shell.TapCorner(second.Node.Find("Panel")!);
        Assert.False(second.Node.ActiveSelf);
        Assert.True(first.Node.ActiveSelf);
        Assert.Empty(answers);
    }

    /// <summary>
    /// Each press closes one box only. The two notices go first and report nothing, and the
    /// question hears false on the third press.
    /// </summary>
    [Fact]
    public void ThreeOpenBoxesCloseNewestFirstOnTheBackKeyAndAQuestionReceivesNo()
    {
        using var shell = new ShellHost();
        var answers = new List<bool>();
        var question = shell.Question("first", answers.Add);
        var middle = shell.Notice("second");
        var newest = shell.Notice("third");
        shell.Host.StepFrames(1);

        shell.PressBack();
        Assert.False(newest.Node.ActiveSelf);
        Assert.True(middle.Node.ActiveSelf && question.Node.ActiveSelf);
        shell.PressBack();
        Assert.False(middle.Node.ActiveSelf);
        Assert.Empty(answers);
        shell.PressBack();
        Assert.False(question.Node.ActiveSelf);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void ThePoolMakesABoxOnlyWhenEveryBoxIsInUseAndThenReusesAFreedOne()
    {
        using var shell = new ShellHost();
        var pool = shell.Gm.popupPoolManager;
        // The pool starts empty and grows on demand, so no box exists until the first message.
        Assert.Empty(pool.listPopUpPools);
        var first = shell.Notice("a");
        var second = shell.Notice("b");
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.listPopUpPools.Count);
        Assert.All(pool.listPopUpPools, box => Assert.Same(pool.Node, box.Parent));

        // Hiding is all it takes to free a box. The next request then finds it, and the pool stays
        // at two.
        first.Hide();
        var third = shell.Notice("c");

        Assert.Same(first, third);
        Assert.Equal(2, pool.listPopUpPools.Count);
    }

    [Fact]
    public void ShowMessageShowsTheLocalizedTextOfTheKeyAsANotice()
    {
        using var shell = new ShellHost();
        const string strKey = "골드가 부족합니다.";

        // A new player has less gold than int.MaxValue, so the check returns false and opens the
        // notice by itself.
        Assert.False(shell.Gm.CheckCurrency(EtcType.Gold, int.MaxValue));

        // Exactly one box may exist. The pool lists nodes, so the PopUpUI component is fetched
        // from the node.
        var box = Assert.Single(shell.Gm.popupPoolManager.listPopUpPools).GetRequired<PopUpUI>();
        Assert.True(box.bIsNotice && box.bIsActivated);
        Assert.Equal(shell.Gm.GetLocaleString(strKey), box.textSentence.Value);
    }
}
