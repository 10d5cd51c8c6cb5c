using Tormhaven.Game.Testing;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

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

    /// <summary>Called with its number in the step each time a sentence stands typed in full, before the tap that reads on.</summary>
    public Action<int>? OnSentence { get; set; }

    /// <summary>Taps through every sentence: a tap completes a typing sentence, the next one advances.</summary>
    public void ReadAll()
    {
        int nSentence = 0;
        for (int i = 0; i < 200 && IsShowing && IsDialogShown; i++)
        {
            if (!Tutorial.isTyping && OnSentence is { } onSentence)
            {
                // Let the frame and the dialog catch up with a screen still moving in.
                host.StepSeconds(0.3f);
                onSentence(nSentence++);
            }
            host.Tap("TutorialManager/DialogPanel");
            host.StepFrames(1);
        }
        if (IsShowing && IsDialogShown) throw new InvalidOperationException("The dialog never ended.");
    }

    /// <summary>
    /// What the dialog stands over of what the sentence is about: the group's frame or target, the button the step
    /// leads to, the area it explains.
    /// </summary>
    public List<string> WhatTheDialogCovers()
    {
        var covered = new List<string>();
        var step = Tutorial.steps[Tutorial.currentStepIndex];
        var group = step.SentenceGroups[Tutorial.currentGroupIndex];
        var dialog = UIGeometry.VisibleScreenRect(Tutorial.dialogPanel);
        Platform.Node?[] kept = [group.HighlightTarget, step.WaitForClick ? step.SentenceGroups[^1].HighlightTarget : null, group.ExplainedArea];
        foreach (var node in kept)
            if (node is { ActiveInHierarchy: true } && Overlaps(dialog, UIGeometry.VisibleScreenRect(node))) covered.Add("'" + node.Name + "'");
        if (Tutorial.highlight.ActiveInHierarchy && Overlaps(dialog, UIGeometry.VisibleScreenRect(Tutorial.highlight))) covered.Add("the frame");
        return covered;
    }

    static bool Overlaps(RectF a, RectF b) => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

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
