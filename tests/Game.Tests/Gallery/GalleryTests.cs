/*
 * Runs the widget gallery without a window and drives it as a user would. One class turns the
 * pages with the arrow keys and checks the page it opens on; the other taps, types and scrolls on
 * the widget sheet. Input is queued on the HeadlessHost and a frame is stepped before most results
 * are read.
 */
using Tormhaven.Game.Gallery;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Gallery;

[Collection("Scene")]
public class GalleryTests
{
    [Fact]
    public void EveryPageDrawsAndTheArrowsTurnThem()
    {
        var host = new HeadlessHost();
        var pager = GalleryScene.Build(host.Scene, new FixedTextMeasure());
        Assert.True(pager.PageCount >= 2);
        for (int page = 0; page < pager.PageCount; page++)
        {
            Assert.Equal(page, pager.Current);
            host.StepFrames(30);
            Assert.True(host.Renderer.Commands.Count > 50, $"page {page + 1} drew {host.Renderer.Commands.Count} things");
            host.Key(InputKey.Right);
            host.StepFrame();
        }
        // Right on the last page wraps round to the first, and Left on the first page goes back to
        // the last.
        Assert.Equal(0, pager.Current);
        host.Key(InputKey.Left);
        host.StepFrame();
        Assert.Equal(pager.PageCount - 1, pager.Current);
    }

    /// <summary>
    /// The asked page counts from 1 while Current counts from 0, so 2 opens index 1. 0 is held at
    /// the first page and 99 at the last; -1 stands for the last page, whose index depends on the
    /// page count.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(99, -1)]
    public void OpensAtTheAskedPageWithinBounds(int asked, int expected)
    {
        var host = new HeadlessHost();
        var pager = GalleryScene.Build(host.Scene, new FixedTextMeasure(), asked);
        Assert.Equal(expected < 0 ? pager.PageCount - 1 : expected, pager.Current);
    }
}

[Collection("Scene")]
public class WidgetSheetTests
{
    [Fact]
    public void ButtonsCountTheirPressesTheFieldTakesHangulAndTheListScrolls()
    {
        var host = new HeadlessHost();
        GalleryScene.Build(host.Scene, new FixedTextMeasure());
        host.StepFrame();
        var root = host.Scene.Root;
        host.Tap(UIGeometry.ScreenRect(root.FindDeep("Button_Primary")!).Center);
        host.Tap(UIGeometry.ScreenRect(root.FindDeep("Button_Locked")!).Center);
        // Two buttons were tapped, but the locked one must not count.
        Assert.Equal("Pressed 1 times", root.FindDeep("Text_Presses")!.GetRequired<Text>().Value);

        var field = root.FindDeep("InputField_Name")!.GetRequired<InputField>();
        // The tap gives the field the focus, so the pasted and typed text goes there.
        host.Tap(UIGeometry.ScreenRect(field.Node).Center);
        host.Paste("용사 ");
        host.Type("Kim");
        host.StepFrame();
        Assert.Equal("용사 Kim", field.Text);

        var grid = root.FindDeep("Scroll View_Rows")!.GetRequired<RecyclingGrid>();
        var view = grid.Node.GetRequired<ScrollRect>();
        // 0 is the bottom of the list, so the last row must now have a cell.
        view.VerticalNormalizedPosition = 0f;
        host.StepFrame();
        Assert.NotNull(grid.CellFor(WidgetSheet.RowCount - 1));
        // Cells are reused while scrolling, so even at the end of the list only a few may exist.
        Assert.True(grid.Cells.Count < 20);
    }
}
