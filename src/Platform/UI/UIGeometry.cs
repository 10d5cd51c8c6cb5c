using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>Conversions between the screen (renderer units, as input arrives) and the spaces of canvases and world cameras.</summary>
public static class UIGeometry
{
    /// <summary>Maps the coordinates of <paramref name="node"/>'s children to the screen.</summary>
    public static Matrix3x2 ChildSpaceToScreen(Node? node)
    {
        var m = Matrix3x2.Identity;
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<IUISpace>() is { } space) m *= space.ToParent;
        return m;
    }

    /// <summary>Maps the coordinates <paramref name="node"/>'s own rectangle is in to the screen.</summary>
    public static Matrix3x2 SpaceToScreen(Node node) => ChildSpaceToScreen(node.Parent);

    public static Vector2 ScreenToChildSpace(Node node, Vector2 screen)
    {
        Matrix3x2.Invert(ChildSpaceToScreen(node), out var inv);
        return Vector2.Transform(screen, inv);
    }

    /// <summary>A screen point in the coordinates <paramref name="node"/>'s own rectangle is in.</summary>
    public static Vector2 ScreenToSpace(Node node, Vector2 screen)
    {
        Matrix3x2.Invert(SpaceToScreen(node), out var inv);
        return Vector2.Transform(screen, inv);
    }

    /// <summary>The node's rectangle on the screen; a node without a rectangle gives an empty one at its position.</summary>
    public static RectF ScreenRect(Node node)
    {
        var rt = node.GetComponent<RectTransform>();
        var rect = rt?.Rect ?? new RectF(node.Position.X, node.Position.Y, 0f, 0f);
        return Transform(rect, SpaceToScreen(node));
    }

    /// <summary>The part of the node's screen rectangle that the masks above it (scroll viewports) let show.</summary>
    public static RectF VisibleScreenRect(Node node)
    {
        var rect = ScreenRect(node);
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) rect = rect.Intersect(ScreenRect(n));
        return rect;
    }

    /// <summary>A screen point relative to the rectangle's pivot, in the rectangle's own unscaled units.</summary>
    public static Vector2 ScreenToLocal(RectTransform rt, Vector2 screen)
    {
        Matrix3x2.Invert(SpaceToScreen(rt.Node), out var inv);
        var p = Vector2.Transform(screen, inv);
        var rect = rt.Compute(out var scale);
        var pivot = rect.Min + rect.Size * rt.Pivot;
        return new((p.X - pivot.X) / NonZero(scale.X), (p.Y - pivot.Y) / NonZero(scale.Y));
    }

    public static RectF Transform(RectF rect, Matrix3x2 m)
    {
        if (m.IsIdentity) return rect;
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), m);
        return new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    static float NonZero(float v) => v == 0f ? 1f : v;
}
