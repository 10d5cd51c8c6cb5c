using Tormhaven.Game.Gallery;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Gallery;

[Collection("Scene")]
public class GalleryTests
{
    [Fact]
    public void EveryPageDrawsAndTheArrowsTurnThem()
    {
        var host = new HeadlessHost();
        var pager = GalleryScene.Build(host.Scene);
        Assert.True(pager.PageCount >= 2);
        for (int page = 0; page < pager.PageCount; page++)
        {
            Assert.Equal(page, pager.Current);
            host.StepFrames(30);
            Assert.True(host.Renderer.Commands.Count > 50, $"page {page + 1} drew {host.Renderer.Commands.Count} things");
            host.Key(InputKey.Right);
            host.StepFrame();
        }
        Assert.Equal(0, pager.Current);
        host.Key(InputKey.Left);
        host.StepFrame();
        Assert.Equal(pager.PageCount - 1, pager.Current);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(99, -1)]
    public void OpensAtTheAskedPageWithinBounds(int asked, int expected)
    {
        var host = new HeadlessHost();
        var pager = GalleryScene.Build(host.Scene, asked);
        Assert.Equal(expected < 0 ? pager.PageCount - 1 : expected, pager.Current);
    }
}
