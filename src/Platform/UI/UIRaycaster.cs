using System.Numerics;

namespace Tormhaven.Platform.UI;

/// <summary>
/// Finds the raycast targets under a point in reverse draw order: later siblings and children before their parent,
/// skipping inactive nodes and whatever a mask or a camera viewport cuts away.
/// </summary>
internal static class UIRaycaster
{
    /// <param name="point">The point in the coordinates <paramref name="node"/>'s rectangle is in.</param>
    public static void Collect(Node node, Vector2 point, List<Node> results)
    {
        if (!node.ActiveInHierarchy) return;
        var comps = node.Components;
        var childPoint = point;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is RectMask && !node.GetRequired<RectTransform>().Rect.Contains(point)) return;
            if (c is WorldCamera camera && !camera.ViewportRect.Contains(point)) return;
            if (c is IUISpace space)
            {
                Matrix3x2.Invert(space.ToParent, out var inverse);
                childPoint = Vector2.Transform(point, inverse);
            }
        }
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--) Collect(children[i], childPoint, results);
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.IsActiveAndEnabled && g.Raycast(point))
            {
                results.Add(node);
                return;
            }
        }
    }
}
