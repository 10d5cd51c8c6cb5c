using Tormhaven.Game.Testing;

namespace Tormhaven.Game.Tests.Goals.Tutorial;

/// <summary>Reads tutorial steps as a player does: taps on the dialog, then on the highlighted button.</summary>
internal sealed class TutorialReader(TestHost host, GameManager gm)
{
    public TutorialManager Tutorial => gm.tutorialManager!;

    public bool IsShowing => Tutorial.IsBlocking;

    public bool IsDialogShown => Tutorial.dialogPanel.ActiveInHierarchy;

    public bool IsHighlightWaiting => Tutorial.IsBlocking && !Tutorial.dialogPanel.ActiveSelf && Tutorial.highlight.ActiveInHierarchy;

    /// <summary>Waits until the step of <paramref name="nIndex"/> is on the screen.</summary>
    public void WaitForStep(int nIndex, float timeoutSeconds = 10f) =>
        host.WaitUntil(() => gm.nTutorialIndex == nIndex && IsShowing && IsDialogShown, timeoutSeconds, "tutorial step " + nIndex);

    /// <summary>Taps through every sentence: a tap completes a typing sentence, the next one advances.</summary>
    public void ReadAll()
    {
        for (int i = 0; i < 200 && IsShowing && IsDialogShown; i++)
        {
            host.Tap("TutorialManager/DialogPanel");
            host.StepFrames(1);
        }
        if (IsShowing && IsDialogShown) throw new InvalidOperationException("The dialog never ended.");
    }

    /// <summary>Waits for the highlight over its target and presses it.</summary>
    public void PressHighlight()
    {
        host.WaitUntil(() => IsHighlightWaiting, 5f, "the highlighted button");
        host.StepFrames(1);
        host.Tap("TutorialManager/Highlight");
        host.StepFrames(1);
    }

    /// <summary>Reads the step of <paramref name="nIndex"/> and ends it, pressing the highlight where it waits for one.</summary>
    public void Play(int nIndex)
    {
        WaitForStep(nIndex);
        ReadAll();
        Finish(nIndex);
    }

    /// <summary>After the last sentence: presses the highlight where the step waits for it, and waits for the step's end.</summary>
    public void Finish(int nIndex)
    {
        if (IsHighlightWaiting) PressHighlight();
        host.WaitUntil(() => gm.nTutorialIndex == nIndex + 1, 5f, "the end of step " + nIndex);
    }
}
