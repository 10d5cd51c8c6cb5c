/*
 * Checks that a grid shows a long list through a small, fixed set of cells that it binds anew as
 * they scroll. The constructor builds a masked scroll view with 5000 items in 3 columns, and
 * OnBind writes the item's number into the cell and counts the call in binds. Tests then scroll,
 * drag or shorten the list and compare each cell's text with its place.
 */
using System.Numerics;
using Tormhaven.Game.Testing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Platform.Tests.UI;

[Collection("Scene")]
public sealed class RecyclingGridTests : IDisposable
{
    readonly TestHost host = new();
    readonly ScrollRect scroll;
    readonly RecyclingGrid grid;
    int binds;

    public RecyclingGridTests()
    {
        var view = Ui.Image(host.Layer(UILayer.Screens), "Scroll View_Item", 0, 0, 1000, 1000);
        view.AddComponent<RectMask>();
        var content = Ui.Box(view, "Content", 0, 0, 1000, 0);
        // The template hangs under the view, not the content, so the content's child count covers
        // only cells made by the grid.
        var template = Ui.Box(view, "Row", 0, 0, 1, 1);
        Ui.Label(template, "Text_Name", 0, 0, 300, 50, "");
        template.SetActive(false);
        scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.GetRequired<RectTransform>();
        scroll.Inertia = false;
        grid = view.AddComponent<RecyclingGrid>();
        grid.Template = template;
        grid.CellSize = new Vector2(300, 150);
        grid.Spacing = new Vector2(0, 50);
        grid.Columns = 3;
        grid.OnBind = (cell, index) =>
        {
            binds++;
            cell.FindDeep("Text_Name")!.GetRequired<Text>().Value = "Item " + index;
        };
        // The count comes last, as cells are made and bound from the settings above.
        grid.SetItemCount(5000);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Five_thousand_items_scroll_through_a_constant_number_of_cells_each_showing_its_own_item()
    {
        var content = scroll.Content!.Node;
        int made = content.ChildCount;
        // Rows are 150 + 50 = 200 apart, so the 1000 high view shows five, and a sixth covers rows
        // cut at the edges.
        Assert.Equal(6 * 3, made);
        Assert.Equal(1667 * 200 - 50, scroll.Content.Size.Y);
        for (float t = 1f; t >= 0f; t -= 0.05f)
        {
            scroll.VerticalNormalizedPosition = t;
            host.StepFrames(1);
            Assert.Equal(made, content.ChildCount);
            AssertCellsShowTheirItems();
        }
        // Repeated float steps of 0.05 may miss 0, so the very end is set on its own.
        scroll.VerticalNormalizedPosition = 0f;
        host.StepFrames(1);
        Assert.NotNull(grid.CellFor(4999));
        Assert.Equal("Item 4999", TreeDump.TextOf(grid.CellFor(4999)!));
    }

    [Fact]
    public void Cells_follow_a_drag_and_rebind_only_when_their_item_changes()
    {
        host.StepFrames(1);
        int before = binds;
        host.Drag("Scroll View_Item", new Vector2(0, -100), steps: 5);
        Assert.Equal(before, binds);
        host.Drag("Scroll View_Item", new Vector2(0, -200), steps: 5);
        // At 100 the first row is still partly in view and nothing rebinds. At 300 it has left,
        // and its three cells take over the next row.
        Assert.Equal(before + 3, binds);
        AssertCellsShowTheirItems();
    }

    [Fact]
    public void A_shorter_list_hides_the_cells_it_does_not_need()
    {
        grid.SetItemCount(4);
        var shown = grid.Cells.Where(c => c.ActiveSelf).Select(c => TreeDump.TextOf(c) ?? "").Order().ToArray();
        Assert.Equal(["Item 0", "Item 1", "Item 2", "Item 3"], shown);
    }

    void AssertCellsShowTheirItems()
    {
        var view = UIGeometry.ScreenRect(scroll.Node);
        foreach (var cell in grid.Cells.Where(c => c.ActiveSelf))
        {
            var rect = UIGeometry.ScreenRect(cell);
            // The row is the distance from the content's top divided by 200 as integers, the
            // column x / 300. A cell 400 down at x 300 gives 400 / 200 * 3 + 1 = item 7.
            int index = (int)MathF.Round(rect.Y - UIGeometry.ScreenRect(scroll.Content!.Node).Y) / 200 * 3 + (int)(rect.X / 300);
            Assert.Equal("Item " + index, TreeDump.TextOf(cell));
        }
        var hit = host.UI.RaycastAll(view.Center);
        Assert.NotEmpty(hit);
    }
}
