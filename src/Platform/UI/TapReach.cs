namespace Tormhaven.Platform.UI;

/// <summary>
/// Whether a tap at the centre of a node would really reach it: shown, enabled, with an area on screen, and the first
/// node under the pointer there is the node or inside it. The test host and the scripted taps ask the same question.
/// </summary>
public static class TapReach
{
    /// <summary>Why a tap on the node would reach nothing, or null when it would reach it.</summary>
    public static string? WhyRefused(UISystem ui, Node node)
    {
        if (!node.ActiveInHierarchy) return $"'{node.Path}' is inactive.";
        if (node.GetComponent<Selectable>() is { Interactable: false }) return $"'{node.Path}' is not interactable.";
        var rect = UIGeometry.VisibleScreenRect(node);
        if (rect.Width <= 0f || rect.Height <= 0f) return $"'{node.Path}' has no visible area on screen ({rect}).";
        var hits = ui.RaycastAll(rect.Center);
        if (hits.Count == 0) return $"nothing at the centre of '{node.Path}' catches the pointer.";
        var first = hits[0];
        if (first != node && !first.IsDescendantOf(node)) return $"'{node.Path}' is covered by '{first.Path}'.";
        return null;
    }
}
