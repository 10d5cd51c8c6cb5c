/*
 * Checks how a 1080 by 1920 canvas is scaled and centred in a window, and how window points map
 * back to it.
 */
using System.Numerics;
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

public class LetterboxTests
{
    /// <summary>
    /// The smaller ratio wins: 1920 by 1080 gives 1080 / 1920 = 0.5625, a width of 607.5, and (1920
    /// - 607.5) / 2 = 656.25 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0.5f)]
    [InlineData(1080, 1920, 0, 0, 1f)]
    [InlineData(1000, 960, 230, 0, 0.5f)]
    [InlineData(540, 1200, 0, 120, 0.5f)]
    [InlineData(1920, 1080, 656.25f, 0, 0.5625f)]
    public void FitsTheCanvasCentred(int w, int h, float offX, float offY, float scale)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(offX, box.OffsetX, 3);
        Assert.Equal(offY, box.OffsetY, 3);
        Assert.Equal(scale, box.Scale, 4);
    }

    /// <summary>
    /// The offset comes off before the scale is divided out: (770 - 230) / 0.5 = 1080.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 270, 480, 540, 960)]
    [InlineData(1000, 960, 230, 0, 0, 0)]
    [InlineData(1000, 960, 770, 960, 1080, 1920)]
    [InlineData(540, 1200, 270, 600, 540, 960)]
    public void MapsThePointerBackToCanvasUnits(int w, int h, float px, float py, float cx, float cy)
    {
        var box = Letterbox.Fit(w, h);
        var c = box.WindowToCanvas(new Vector2(px, py));
        Assert.Equal(cx, c.X, 2);
        Assert.Equal(cy, c.Y, 2);
    }

    [Fact]
    public void AZeroSizedWindowDoesNotDivideByZero()
    {
        var box = Letterbox.Fit(0, 0);
        Assert.True(box.Scale > 0);
    }
}
