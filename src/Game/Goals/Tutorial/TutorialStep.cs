namespace Tormhaven.Game;

/// <summary>One step of the tutorial: its sentence groups in order, whether it ends on the highlighted target, and what that target does.</summary>
public sealed class TutorialStep
{
    public string Id = "";
    public List<TutorialSentenceGroup> SentenceGroups = [];
    public bool WaitForClick;
    public Action? OnStepComplete;

    /// <summary>The step ends on a press of the highlighted target: it waits for a click and its last group has a target.</summary>
    public bool EndsOnHighlight => WaitForClick && SentenceGroups.Count > 0 && SentenceGroups[^1].HighlightTarget != null;
}
