/*
 * Checks each screen-fitting component alone on a plain TestHost node: camera viewport, canvas
 * matching, bottom panel, top padding and position scaling. Most tests set the screen or safe
 * area, add the component and compare the resulting numbers. Some components act as soon as they
 * are added, others are given one frame first, so the place of StepFrames in a test matters.
 */
using System.Numerics;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Device;

[Collection("Scene")]
public class ScreenFitTests
{
    /// <summary>
    /// Width-to-height ratios of 0.45 (1080 by 2400) and 2 (2160 by 1080) still get the full
    /// viewport. Where a side shrinks, the offset is half of what was lost, which keeps the view
    /// centred: (1 - 0.9) / 2 = 0.05.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 1f, 1f)]
    [InlineData(1080, 2400, 0f, 0f, 1f, 1f)]
    [InlineData(1080, 2640, 0.0455f, 0f, 0.909f, 1f)]
    [InlineData(2400, 1080, 0f, 0.05f, 1f, 0.9f)]
    [InlineData(2160, 1080, 0f, 0f, 1f, 1f)]
    public void The_battle_view_gets_bars_outside_its_shapes(int w, int h, float x, float y, float vw, float vh)
    {
        using var host = new TestHost();
        host.Canvas.ScreenSize = new Vector2(w, h);
        var camera = host.Layer(UILayer.World);
        camera.AddComponent<FixedAspectRatio>();
        host.StepFrames(1);
        var viewport = camera.GetRequired<WorldCamera>().Viewport;
        Assert.Equal(x, viewport.X, 0.001f);
        Assert.Equal(y, viewport.Y, 0.001f);
        Assert.Equal(vw, viewport.Width, 0.001f);
        Assert.Equal(vh, viewport.Height, 0.001f);
    }

    /// <summary>
    /// The rows close in on the limits of width divided by height. 0.495 gives 0, 0.5 to 0.8 with
    /// both ends gives 0.5, and 0.81 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f)]
    [InlineData(1000, 2000, 0.5f)]
    [InlineData(990, 2000, 0f)]
    [InlineData(800, 1000, 0.5f)]
    [InlineData(810, 1000, 1f)]
    [InlineData(2400, 1080, 1f)]
    public void The_canvas_follows_width_or_height_by_the_screen_shape(int w, int h, float match)
    {
        using var host = new TestHost();
        host.Canvas.ScreenSize = new Vector2(w, h);
        // 0.25 is none of the expected results, so a component that does nothing fails every row.
        host.Canvas.MatchWidthOrHeight = 0.25f;
        host.Canvas.Node.AddComponent<CanvasMatchAdjuster>();
        host.StepFrames(1);
        Assert.Equal(match, host.Canvas.MatchWidthOrHeight);
    }

    [Fact]
    public void The_bottom_panel_keeps_two_fifths_of_the_screen_and_follows_a_new_height_on_the_next_frame()
    {
        using var host = new TestHost();
        host.Canvas.ScreenSize = new Vector2(1080f, 2400f);
        var panel = UiKit.Box(host.Layer(UILayer.Screens), "BottomPanel", 0f, 1000f, 1080f, 500f);
        var scaler = panel.AddComponent<BottomPanelScaler>();
        var rt = panel.GetRequired<RectTransform>();
        // The box was made 500 high and no frame has run, so the scaler must resize it to 960 as
        // soon as it is added.
        Assert.Equal(0.4f * 2400f, UIGeometry.ScreenRect(panel).Height, 0.01f);

        host.Canvas.ScreenSize = new Vector2(1080f, 1800f);
        // A new screen size is not noticed at once: the scaler still holds the old height until
        // the next frame.
        Assert.Equal(2400, scaler.lastScreenHeight);
        host.StepFrames(1);
        Assert.Equal(0.4f * 1800f, UIGeometry.ScreenRect(panel).Height, 0.01f);

        // The height is recomputed only when the screen height changes. With the screen unchanged,
        // a size set by other code must survive the next frame.
        rt.SizeDelta = rt.SizeDelta with { Y = 123f };
        host.StepFrames(1);
        Assert.Equal(123f, rt.SizeDelta.Y);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 96f)]
    public void The_top_bar_moves_below_the_unsafe_band(bool notch, float top)
    {
        using var host = new TestHost();
        // The safe area has to be in place before the padding component is added, because no later
        // call applies it here.
        if (notch) host.Scene.Services.Set(new ScreenSafeArea(new RectF(0f, 96f, 1080f, 1824f)));
        var bar = UiKit.Fill(host.Layer(UILayer.Screens), "TopBar");
        bar.AddComponent<SafeAreaTopPadding>();
        Assert.Equal(top, UIGeometry.ScreenRect(bar).Y, 0.01f);
        // The bottom edge stays at 1920 in both rows, so the bar loses height at the top and is
        // not pushed down as a whole.
        Assert.Equal(1920f, UIGeometry.ScreenRect(bar).Bottom, 0.01f);
    }

    [Fact]
    public void Objects_keep_their_share_of_the_screen_and_a_destroyed_one_is_skipped()
    {
        using var host = new TestHost();
        host.Canvas.ScreenSize = new Vector2(540f, 1440f);
        Node kept = null!, gone = null!;
        host.Scene.Build(_ =>
        {
            var layer = host.Layer(UILayer.World);
            kept = layer.AddChild("Kept");
            kept.LocalPosition = new Vector2(100f, 200f);
            gone = layer.AddChild("Gone");
            gone.LocalPosition = new Vector2(50f, 50f);
            var scaler = layer.AddChild("Scaler").AddComponent<ScreenRatioPositionScaler>();
            scaler.targets = [new AdaptiveTarget { target = kept }, new AdaptiveTarget { target = gone }];
        });
        // One target is destroyed before the first frame, so the scaler meets a dead node in its
        // list and must pass over it.
        Scene.Destroy(gone);
        host.StepFrames(1);
        // Positions are scaled from a 1080 by 1920 layout: 540 / 1080 = 0.5 turns X 100 into 50,
        // and 1440 / 1920 = 0.75 turns Y 200 into 150.
        Assert.Equal(new Vector2(50f, 150f), kept.Position);
        // A scaled node would have moved to (25, 37.5).
        Assert.Equal(new Vector2(50f, 50f), gone.LocalPosition);
    }
}
