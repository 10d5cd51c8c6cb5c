/*
 * Lays out children along a main axis, which the derived class picks through the constructor flag.
 * The preferred sizes add up along that axis and take the largest child across it; parent groups
 * and fitters ask for them. Arrange works from the actual size instead: one pass totals the main
 * axis so the block can be aligned, and a second places each child at a moving cursor. Both passes
 * skip the same children and size them through ChildWidth and ChildHeight, so the total matches
 * what is placed.
 */
using System.Numerics;

namespace Tormhaven.Platform.UI;

/// <summary>Children in one row or one column with spacing; optionally sized by the group (cross axis stretched, main axis preferred).</summary>
public abstract class LinearLayoutGroup(bool vertical) : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }

    public override float PreferredWidth
    {
        get
        {
            float total = 0f;
            int n = 0;
            for (int i = 0; i < Node.ChildCount; i++)
            {
                var child = Node.GetChild(i);
                if (!LayoutSizes.Participates(child)) continue;
                float w = LayoutSizes.PreferredWidth(child.GetRequired<RectTransform>());
                total = vertical ? MathF.Max(total, w) : total + w;
                n++;
            }
            // There is one gap fewer than children: widths 50 and 70 with spacing 10 give 130 in a
            // row, while a column gives 70. Without children only the padding remains.
            return Padding.Horizontal + total + (vertical || n == 0 ? 0f : Spacing * (n - 1));
        }
    }

    public override float GetPreferredHeight(float width)
    {
        float inner = width - Padding.Horizontal;
        float total = 0f;
        int n = 0;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.Participates(child)) continue;
            var rt = child.GetRequired<RectTransform>();
            // The height is asked for at the width the child will have, because wrapped text needs
            // more height when narrower.
            float h = LayoutSizes.PreferredHeight(rt, vertical && ControlChildWidth ? inner : ChildWidth(rt, inner));
            total = vertical ? total + h : MathF.Max(total, h);
            n++;
        }
        return Padding.Vertical + total + (!vertical || n == 0 ? 0f : Spacing * (n - 1));
    }

    /// <summary>
    /// An uncontrolled child keeps its current width. A controlled one fills the inner width in a
    /// column and gets its preferred width in a row.
    /// </summary>
    float ChildWidth(RectTransform rt, float inner) =>
        !ControlChildWidth ? rt.Size.X : vertical ? inner : LayoutSizes.PreferredWidth(rt);

    /// <summary>
    /// Mirrors ChildWidth, but needs the child's width first, since a preferred height depends on
    /// it.
    /// </summary>
    float ChildHeight(RectTransform rt, float width, float inner) =>
        !ControlChildHeight ? rt.Size.Y : vertical ? LayoutSizes.PreferredHeight(rt, width) : inner;

    public override void Arrange()
    {
        var size = Own.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        float mainTotal = 0f;
        int n = 0;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.Participates(child)) continue;
            var rt = child.GetRequired<RectTransform>();
            float w = ChildWidth(rt, inner.X);
            mainTotal += vertical ? ChildHeight(rt, w, inner.Y) : w;
            n++;
        }
        if (n == 0) return;
        mainTotal += Spacing * (n - 1);
        // Alignment shares out the leftover space: with an inner height of 300 and a total of 170,
        // a factor of 0.5 puts 65 before the first child. If the children overflow, the leftover
        // is negative, and any factor above 0 starts them ahead of the padding.
        float cursor = vertical
            ? Padding.Top + (inner.Y - mainTotal) * ChildAlignment.Vertical()
            : Padding.Left + (inner.X - mainTotal) * ChildAlignment.Horizontal();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.Participates(child)) continue;
            var rt = child.GetRequired<RectTransform>();
            // Sizes are read before Set writes them, so an uncontrolled axis gets back the size it
            // already had.
            float w = ChildWidth(rt, inner.X), h = ChildHeight(rt, w, inner.Y);
            var topLeft = vertical
                ? new Vector2(Padding.Left + (inner.X - w) * ChildAlignment.Horizontal(), cursor)
                : new Vector2(cursor, Padding.Top + (inner.Y - h) * ChildAlignment.Vertical());
            Set(rt, topLeft, new Vector2(w, h));
            // Only the main-axis size moves the cursor; the cross axis is aligned for each child
            // separately.
            cursor += (vertical ? h : w) + Spacing;
        }
    }
}
