/*
 * Places the participating children as one block of equal cells and aligns that block as a whole
 * inside the padding. Columns turns a width into a column count for both GetPreferredHeight and
 * Arrange, so the height reported for a width matches the rows placed at it. The children's own
 * preferred sizes play no part.
 */
using System.Numerics;

namespace Tormhaven.Platform.UI;

/// <summary>Children in cells of one size, filled row by row from the top-left; a column count of 0 fits as many as the width allows.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public int ColumnCount { get; set; }

    public override float PreferredWidth
    {
        get
        {
            int n = CountChildren();
            // Without a fixed count there is no width to fit into yet, so the preference is all
            // children in one row.
            int cols = ColumnCount > 0 ? ColumnCount : Math.Max(n, 1);
            return Padding.Horizontal + Span(Math.Min(cols, Math.Max(n, 1)), CellSize.X, Spacing.X);
        }
    }

    public override float GetPreferredHeight(float width)
    {
        int n = CountChildren();
        // Integer division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows, and no
        // children give 0 rows, leaving only the padding.
        int rows = (n + Columns(width) - 1) / Columns(width);
        return Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y);
    }

    public override void Arrange()
    {
        var size = Own.Size;
        int n = CountChildren();
        if (n == 0) return;
        // Capped at the child count so that a single short row is aligned by the width it really
        // fills.
        int cols = Math.Min(Columns(size.X), n);
        int rows = (n + cols - 1) / cols;
        var block = new Vector2(Span(cols, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
        var origin = new Vector2(
            Padding.Left + (size.X - Padding.Horizontal - block.X) * ChildAlignment.Horizontal(),
            Padding.Top + (size.Y - Padding.Vertical - block.Y) * ChildAlignment.Vertical());
        int index = 0;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.Participates(child)) continue;
            // The index counts only participating children, so skipped ones leave no hole. With 3
            // columns, index 4 lands in column 1 of row 1.
            var cell = new Vector2(index % cols, index / cols);
            Set(child.GetRequired<RectTransform>(), origin + cell * (CellSize + Spacing), CellSize);
            index++;
        }
    }

    /// <summary>The columns used at a width.</summary>
    public int Columns(float width)
    {
        if (ColumnCount > 0) return ColumnCount;
        float inner = width - Padding.Horizontal;
        // A row has one gap fewer than cells, so one spacing is added before dividing: an inner
        // width of 320 with cells of 100 and spacing 10 gives 330 / 110 = 3. The minimum of 1
        // keeps callers from dividing by zero in a narrow group.
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X)));
    }

    static float Span(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;

    int CountChildren()
    {
        int n = 0;
        for (int i = 0; i < Node.ChildCount; i++)
            if (LayoutSizes.Participates(Node.GetChild(i))) n++;
        return n;
    }
}
