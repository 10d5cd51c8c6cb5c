namespace Tormhaven.Platform.UI;

/// <summary>
/// Runs the size fitters and layout groups of a tree: fitters bottom-up first (so groups see their children's
/// sizes), then top-down fitting and arranging (so children see the sizes their groups gave them).
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="root"/> and everything below it now, so sizes can be read at once.</summary>
    public static void Rebuild(Node root)
    {
        FitBottomUp(root);
        ArrangeTopDown(root);
    }

    static void FitBottomUp(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        for (int i = 0; i < node.ChildCount; i++) FitBottomUp(node.GetChild(i));
        Fit(node);
    }

    static void ArrangeTopDown(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        Fit(node);
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group) group.Arrange();
        for (int i = 0; i < node.ChildCount; i++) ArrangeTopDown(node.GetChild(i));
    }

    static void Fit(Node node)
    {
        if (node.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter) fitter.Fit();
    }
}
