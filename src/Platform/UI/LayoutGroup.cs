using System.Numerics;

namespace Tormhaven.Platform.UI;

/// <summary>Places the active children of its node; the layout pass runs it before input and before drawing.</summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    public Padding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public abstract float PreferredWidth { get; }
    public abstract float GetPreferredHeight(float width);

    /// <summary>Sets the children's rectangles from the group's current size.</summary>
    public abstract void Arrange();

    protected RectTransform Own => Node.GetRequired<RectTransform>();

    /// <summary>Puts a child's top-left corner at <paramref name="topLeft"/> of the group with the given size.</summary>
    protected static void Set(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        child.AnchoredPosition = topLeft + size * child.Pivot;
    }
}
