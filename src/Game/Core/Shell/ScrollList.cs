using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The scrolled lists of every screen. The viewport itself catches the pointer, so the wheel and a drag move the list
/// wherever they start inside it, not only over a row's button; it clips what lies outside it, and the content starts
/// at its top-left corner, as wide as the view.
/// </summary>
public static class ScrollList
{
    /// <summary>A viewport at <paramref name="area"/> of the parent, drawn with <paramref name="background"/> or unseen.</summary>
    public static ScrollRect View(Node parent, string name, RectF area, Painter? background = null)
    {
        var image = UiKit.Picture(parent, name, area.X, area.Y, area.Width, area.Height, background, raycast: true);
        if (background == null) image.Color = Color.Clear;
        var viewport = image.Node;
        viewport.AddComponent<RectMask>();
        var content = UiKit.Box(viewport, "Content", 0f, 0f, area.Width, 0f);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.GetRequired<RectTransform>();
        scroll.Content = content.GetRequired<RectTransform>();
        return scroll;
    }

    /// <summary>Rows stacked from the top at their preferred heights, the content as tall as they are; answers the rows' parent.</summary>
    public static Node Rows(Node parent, RectF area, float fSpacing, string name = "Scroll View")
    {
        var content = View(parent, name, area).Content!.Node;
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.ControlChildWidth = list.ControlChildHeight = true;
        list.Spacing = fSpacing;
        FitHeight(content);
        return content;
    }

    /// <summary>Cells of one size, row by row, the content as tall as its rows; answers the cells' parent.</summary>
    public static Node Grid(Node parent, string name, RectF area, Painter? background, Vector2 cellSize, Vector2 spacing, Padding padding, int nColumns)
    {
        var content = View(parent, name, area, background).Content!.Node;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.Padding = padding;
        grid.ColumnCount = nColumns;
        FitHeight(content);
        return content;
    }

    static void FitHeight(Node content) => content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
}
