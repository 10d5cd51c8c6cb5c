using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The scrolled grid of recycled cards that the ally and skin lists and pickers show, and their pick mark.</summary>
public static class CardGrid
{
    public const int nColumns = 4;

    /// <summary>A grid in an inset frame at <paramref name="area"/> of the window; the card template is made inside the frame.</summary>
    public static RecyclingGrid Build(Node window, string strName, RectF area, float fSidePadding, Func<Node, Node> makeTemplate)
    {
        var scroll = ScrollList.View(window, strName, area, PanelArt.Inset);
        var viewport = scroll.Node;
        var template = makeTemplate(viewport);
        template.SetActive(false);
        var grid = viewport.AddComponent<RecyclingGrid>();
        grid.Scroll = scroll;
        grid.Template = template;
        grid.Columns = nColumns;
        grid.CellSize = new Vector2(CardFace.fWidth, CardFace.fHeight);
        grid.Spacing = new Vector2(16f, 20f);
        grid.Padding = new Padding(fSidePadding, fSidePadding, 20f, 20f);
        return grid;
    }

    /// <summary>Shows the pick mark in the top-left corner of a card, drawn over it.</summary>
    public static void PlaceMark(Node mark, Node card)
    {
        mark.SetActive(true);
        mark.SetParent(card, 0);
        var rt = mark.GetRequired<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(10f, 10f);
        mark.SetAsLastSibling();
    }
}
