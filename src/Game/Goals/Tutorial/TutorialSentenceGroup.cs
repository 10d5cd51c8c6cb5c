using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>Sentences read one after another (locale keys), with the part of the screen they point at, if any.</summary>
public sealed class TutorialSentenceGroup
{
    public List<string> Texts = [];
    public Node? HighlightTarget;

    /// <summary>What the sentences talk about beside the target (the rewards, the stat rows): the dialog keeps it in view.</summary>
    public Node? ExplainedArea;
}
