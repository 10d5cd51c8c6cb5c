/*
 * Checks where UI nodes end up, from canvas scaling and anchors to scrolling, layout groups and
 * the world camera. Tests build nodes under the layers of a TestHost and compare either
 * RectTransform.Rect, in layout units within the parent, or UIGeometry.ScreenRect, in screen
 * pixels. The layout is based on 1080 x 1920 units with y growing downwards, so a 540 x 960 screen
 * halves the numbers. Tests of layout groups call LayoutRebuilder.Rebuild before they read
 * rectangles, because the groups and fitters set the sizes and positions in that pass.
 */
using System.Numerics;
using Tormhaven.Game.Testing;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Platform.Tests.UI;

[Collection("Scene")]
public sealed class LayoutTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    Node Screens => host.Layer(UILayer.Screens);

    [Theory]
    // screen size, match, scale factor
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 2400, 0f, 1f)]
    [InlineData(1080, 2400, 1f, 1.25f)]
    [InlineData(1080, 2400, 0.5f, 1.118034f)]
    [InlineData(2400, 1080, 0f, 2.2222223f)]
    [InlineData(2400, 1080, 1f, 0.5625f)]
    public void Canvas_scale_blends_width_and_height_by_the_match(int w, int h, float match, float expected)
    {
        host.Canvas.ScreenSize = new Vector2(w, h);
        host.Canvas.MatchWidthOrHeight = match;
        // The blend is geometric: 1080 x 2400 has a width ratio of 1 and a height ratio of 1.25,
        // and a match of 0.5 gives √1.25 = 1.118034, not the mean 1.125.
        Assert.Equal(expected, host.Canvas.ScaleFactor, 4);
        var layout = host.Canvas.LocalRect;
        // Layout size is screen size divided by the scale, so 540 x 960 at 0.5 is again 1080 x
        // 1920.
        Assert.Equal(w / expected, layout.Width, 2);
        Assert.Equal(h / expected, layout.Height, 2);
    }

    [Theory]
    // screen size, anchor, pivot, expected screen rect (x, y, w, h) of a 200 x 100 box at (+10, +20)
    [InlineData(1080, 1920, 0f, 0f, 0f, 0f, 10f, 20f, 200f, 100f)]
    [InlineData(1080, 1920, 1f, 1f, 1f, 1f, 890f, 1840f, 200f, 100f)]
    [InlineData(1080, 1920, 0.5f, 0.5f, 0.5f, 0.5f, 450f, 930f, 200f, 100f)]
    [InlineData(1080, 1920, 1f, 0f, 0f, 1f, 1090f, -80f, 200f, 100f)]
    // 1080 x 2400 matched on width: the layout grows to 1080 x 2400 and the anchors follow its corners.
    [InlineData(1080, 2400, 1f, 1f, 1f, 1f, 890f, 2320f, 200f, 100f)]
    [InlineData(1080, 2400, 0.5f, 0.5f, 0.5f, 0.5f, 450f, 1170f, 200f, 100f)]
    public void Anchors_and_pivots_place_a_box_under_two_screen_sizes(int w, int h, float ax, float ay, float px, float py, float x, float y, float rw, float rh)
    {
        host.Canvas.ScreenSize = new Vector2(w, h);
        // Matching on width gives a factor of 1 for both screens, so pixels equal layout units
        // below.
        host.Canvas.MatchWidthOrHeight = 0f;
        var node = Screens.AddChild("Box");
        var rt = node.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(ax, ay);
        rt.Pivot = new Vector2(px, py);
        rt.SizeDelta = new Vector2(200, 100);
        rt.AnchoredPosition = new Vector2(10, 20);
        // Each edge is anchor × parent size + position - pivot × box size. With anchor and pivot
        // at 1, x is 1080 + 10 - 200 = 890 and y is 1920 + 20 - 100 = 1840.
        Assert.Equal(new RectF(x, y, rw, rh), UIGeometry.ScreenRect(node));
    }

    [Fact]
    public void Stretched_anchors_with_offsets_follow_the_parent_and_scale_to_the_screen()
    {
        host.Canvas.ScreenSize = new Vector2(540, 960);
        var node = Screens.AddChild("Bar");
        var rt = node.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        // Offsets count from the anchors, here the two ends of the parent's bottom edge, so a
        // negative y lies above that edge.
        rt.OffsetMin = new Vector2(20, -200);
        rt.OffsetMax = new Vector2(-20, 0);
        // The top is 1920 - 200 = 1720 and the width 1080 - 20 - 20 = 1040.
        Assert.Equal(new RectF(20, 1720, 1040, 200), rt.Rect);
        Assert.Equal(new RectF(10, 860, 520, 100), UIGeometry.ScreenRect(node));
        // Setting OffsetMax afterwards must not disturb OffsetMin.
        Assert.Equal(new Vector2(20, -200), rt.OffsetMin);
    }

    [Fact]
    public void A_screen_point_maps_to_the_local_point_from_the_pivot()
    {
        host.Canvas.ScreenSize = new Vector2(540, 960);
        var node = Ui.Box(Screens, "Box", 100, 100, 400, 200);
        var rt = node.GetRequired<RectTransform>();
        rt.Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot in the centre, the position must be (300, 200) for the box to span 100 to
        // 500 and 100 to 300.
        rt.AnchoredPosition = new Vector2(300, 200);
        // Screen (150, 100) at scale 0.5 is layout (300, 200), which is the pivot itself.
        Assert.Equal(new Vector2(0, 0), UIGeometry.ScreenToLocal(rt, new Vector2(150, 100)));
        Assert.Equal(new Vector2(-200, -100), UIGeometry.ScreenToLocal(rt, new Vector2(50, 50)));
    }

    [Fact]
    public void A_node_inside_a_scrolled_view_reports_where_it_is_on_screen()
    {
        var view = Ui.Image(Screens, "Scroll View_Ally List", 100, 200, 600, 800);
        view.AddComponent<RectMask>();
        var content = Ui.Box(view, "Content", 0, 0, 600, 3000);
        var item = Ui.Image(content, "Item_7", 0, 1400, 600, 200);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.GetRequired<RectTransform>();
        // Unscrolled, the item lies at 200 + 1400 = 1600, below the view, and ScreenRect reports
        // it there without clipping.
        Assert.Equal(new RectF(100, 1600, 600, 200), UIGeometry.ScreenRect(item));
        // Content of 3000 in a view of 800 can scroll by 2200, so half of that moves the item up
        // by 1100 to 500.
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(new RectF(100, 500, 600, 200), UIGeometry.ScreenRect(item));
        Assert.Equal("Item_7", host.UI.RaycastAll(new Vector2(400, 600))[0].Name);
        // The full 2200 puts the item at -600, wholly above the view, so nothing of it is visible.
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0, UIGeometry.VisibleScreenRect(item).Height);
        // The view ends at y 1000, so 999 is still inside and hits its own image.
        Assert.Equal("Scroll View_Ally List", host.UI.RaycastAll(new Vector2(400, 1000 - 1))[0].Name);
        Assert.DoesNotContain(host.UI.RaycastAll(new Vector2(400, 1700)), n => n.Name == "Item_7");
    }

    [Fact]
    public void Scaling_a_node_scales_its_children_about_its_pivot()
    {
        var parent = Ui.Box(Screens, "Parent", 100, 100, 200, 200);
        parent.GetRequired<RectTransform>().Pivot = new Vector2(0.5f, 0.5f);
        parent.GetRequired<RectTransform>().AnchoredPosition = new Vector2(200, 200);
        var child = Ui.Box(parent, "Child", 0, 0, 100, 100);
        parent.LocalScale = new Vector2(2, 2);
        Assert.Equal(new RectF(0, 0, 400, 400), UIGeometry.ScreenRect(parent));
        // The child's left edge was 100 left of the pivot at 200; doubled, it is 200 left of it,
        // at 0.
        Assert.Equal(new RectF(0, 0, 200, 200), UIGeometry.ScreenRect(child));
    }

    [Fact]
    public void A_vertical_group_stacks_children_and_a_fitter_grows_it_to_its_texts()
    {
        var list = Ui.Box(Screens, "List", 0, 0, 500, 10);
        var group = list.AddComponent<VerticalLayoutGroup>();
        // The first two values pad the sides by 10 each and the last two the top and bottom by 20
        // each.
        group.Padding = new Padding(10, 10, 20, 20);
        group.Spacing = 5;
        group.ControlChildWidth = group.ControlChildHeight = true;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // 480 inner width at 40 per character wraps 24 characters per line.
        var a = Ui.Label(list, "A", 0, 0, 1, 1, "one line");
        var b = Ui.Label(list, "B", 0, 0, 1, 1, new string('x', 30));
        // Both group and fitter work from the texts' preferred heights, so the rebuild comes after
        // the labels exist.
        LayoutRebuilder.Rebuild(host.Scene.Root);
        Assert.Equal(new RectF(10, 20, 480, 48), a.RectTransform.Rect);
        // The 30 characters take two lines of 48, and the label starts at 20 + 48 + 5 = 73.
        Assert.Equal(new RectF(10, 73, 480, 96), b.RectTransform.Rect);
        Assert.Equal(20 + 48 + 5 + 96 + 20, list.GetRequired<RectTransform>().Size.Y);
    }

    [Fact]
    public void A_horizontal_group_aligns_fixed_size_children_to_the_centre()
    {
        var row = Ui.Box(Screens, "Row", 0, 0, 600, 100);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var a = Ui.Box(row, "A", 0, 0, 100, 50);
        var b = Ui.Box(row, "B", 0, 0, 200, 100);
        var hidden = Ui.Box(row, "Hidden", 0, 0, 100, 100);
        hidden.SetActive(false);
        LayoutRebuilder.Rebuild(host.Scene.Root);
        // The visible children take 100 + 20 + 200 = 320 of 600, which leaves 140 on each side.
        // The inactive one takes no room; counted in, it would move the start to 80.
        Assert.Equal(new RectF(140, 25, 100, 50), a.GetRequired<RectTransform>().Rect);
        Assert.Equal(new RectF(260, 0, 200, 100), b.GetRequired<RectTransform>().Rect);
    }

    [Fact]
    public void A_grid_fills_rows_and_fits_its_height()
    {
        var grid = Ui.Box(Screens, "Grid", 0, 0, 340, 10);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 100);
        layout.Spacing = new Vector2(20, 10);
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => Ui.Box(grid, "Cell" + i, 0, 0, 1, 1)).ToArray();
        LayoutRebuilder.Rebuild(host.Scene.Root);
        // Three cells and two gaps make 3 × 100 + 2 × 20 = 340, so an exact fit still counts as
        // three columns.
        Assert.Equal(3, layout.Columns(340));
        // Cell 5 is in column 2 of row 1, at 2 × 120 and 1 × 110.
        Assert.Equal(new RectF(240, 110, 100, 100), cells[5].GetRequired<RectTransform>().Rect);
        Assert.Equal(new RectF(0, 220, 100, 100), cells[6].GetRequired<RectTransform>().Rect);
        // Seven cells need three rows: 3 × 100 + 2 × 10 = 320.
        Assert.Equal(320, grid.GetRequired<RectTransform>().Size.Y);
    }

    [Fact]
    public void A_world_camera_maps_screen_and_world_points()
    {
        host.Canvas.ScreenSize = new Vector2(540, 960);
        var camera = host.Layer(UILayer.World).GetRequired<WorldCamera>();
        camera.Position = new Vector2(1, 2);
        // 1920 layout units tall over 19.2 world units: 100 per unit, half that on a 540 x 960 screen.
        Near(new Vector2(1, 2), camera.ScreenToWorld(new Vector2(270, 480)));
        // At 50 pixels per unit, the corner is 270 / 50 = 5.4 and 480 / 50 = 9.6 units from the
        // centre.
        Near(new Vector2(1 - 5.4f, 2 - 9.6f), camera.ScreenToWorld(Vector2.Zero));
        // Fifty pixels right and down add one unit to both axes, so world y grows downwards like
        // the screen's.
        Near(new Vector2(2, 3), camera.ScreenToWorld(new Vector2(270 + 50, 480 + 50)));
        Near(new Vector2(320, 530), camera.WorldToScreen(new Vector2(2, 3)));
    }

    [Fact]
    public void A_widget_in_world_space_follows_its_figure_and_is_hit_there()
    {
        var camera = host.Layer(UILayer.World).GetRequired<WorldCamera>();
        var figure = host.Layer(UILayer.World).AddChild("Enemy");
        figure.LocalPosition = new Vector2(2, -3);
        var bar = figure.AddChild("HpBar");
        var rt = bar.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(1, 0.2f);
        bar.AddComponent<Image>();
        // At 100 pixels per unit, the figure stands 200 right of and 300 above the screen centre,
        // and the bar of 1 x 0.2 units measures 100 x 20.
        var expected = RectF.FromCenter(new Vector2(540 + 200, 960 - 300), new Vector2(100, 20));
        var actual = UIGeometry.ScreenRect(bar);
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal("HpBar", host.UI.RaycastAll(expected.Center)[0].Name);
        Near(new Vector2(2, -3), camera.ScreenToWorld(expected.Center));
    }

    /// <summary>
    /// Compares each axis to three decimals, since converting through the camera's scale can leave
    /// float rounding.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
