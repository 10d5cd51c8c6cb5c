using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>
/// Places a node's rectangle inside its parent's rectangle, y down: anchors (0,0) are the parent's top-left,
/// (1,1) its bottom-right; the pivot is the point of the rectangle that the anchored position moves.
/// The node's LocalScale scales the rectangle (and everything below) about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f), anchoredPosition, sizeDelta = new(100f, 100f);
    int cachedStamp = -1;
    RectF cachedRect;
    Vector2 cachedScale;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; TransformStamp.Bump(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; TransformStamp.Bump(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; TransformStamp.Bump(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; TransformStamp.Bump(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; TransformStamp.Bump(); } }

    public float AnchoredY { get => AnchoredPosition.Y; set => AnchoredPosition = AnchoredPosition with { Y = value }; }

    /// <summary>The top-left corner's offset from the anchor-min point.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The bottom-right corner's offset from the anchor-max point.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>The rectangle in the coordinates of the nearest enclosing space (canvas or world camera).</summary>
    public RectF Rect => Compute(out _);

    /// <summary>The size of the rectangle before ancestors' scales.</summary>
    public Vector2 Size
    {
        get
        {
            var rect = Compute(out var scale);
            return new(scale.X != 0f ? rect.Width / scale.X : 0f, scale.Y != 0f ? rect.Height / scale.Y : 0f);
        }
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Anchors and pivot at the same point of the parent, with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Gives the rectangle this unscaled size under the current anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize() * (AnchorMax - AnchorMin);

    Vector2 ParentSize()
    {
        var parent = Node.Parent;
        if (parent?.GetComponent<IUISpace>() is { } space) return space.LocalRect.Size;
        return parent?.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
    }

    /// <summary>The rectangle and the accumulated scale of this node (its own included).</summary>
    internal RectF Compute(out Vector2 scale)
    {
        int stamp = TransformStamp.Value;
        if (cachedStamp == stamp)
        {
            scale = cachedScale;
            return cachedRect;
        }
        cachedRect = ComputeFresh(out cachedScale);
        cachedStamp = stamp;
        scale = cachedScale;
        return cachedRect;
    }

    RectF ComputeFresh(out Vector2 scale)
    {
        var space = Node.GetComponent<IUISpace>();
        if (space is Canvas canvas)
        {
            scale = Vector2.One;
            return canvas.ScreenRect;
        }
        var parent = Node.Parent;
        RectF parentRect;
        Vector2 parentScale;
        var parentSpace = parent?.GetComponent<IUISpace>();
        if (parentSpace != null)
        {
            parentRect = parentSpace.LocalRect;
            parentScale = Vector2.One;
        }
        else if (parent?.GetComponent<RectTransform>() is { } prt)
        {
            parentRect = prt.Compute(out parentScale);
        }
        else
        {
            parentRect = new RectF(parent?.Position.X ?? 0f, parent?.Position.Y ?? 0f, 0f, 0f);
            parentScale = parent?.LossyScale ?? Vector2.One;
        }
        return Place(parentRect, parentScale, out scale);
    }

    RectF Place(RectF parentRect, Vector2 parentScale, out Vector2 scale)
    {
        var min = parentRect.Min + parentRect.Size * AnchorMin;
        var max = parentRect.Min + parentRect.Size * AnchorMax;
        var own = Node.LocalScale;
        var size = (max - min + SizeDelta * parentScale) * own;
        var pivotPoint = min + (max - min) * Pivot + AnchoredPosition * parentScale;
        var topLeft = pivotPoint - size * Pivot;
        scale = parentScale * own;
        return new RectF(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
