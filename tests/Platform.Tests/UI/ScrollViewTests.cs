/*
 * Checks how a scroll view moves its content under drags, the wheel and inertia, and how it shares
 * the pointer with a button inside it. The constructor builds the view with inertia off, so
 * content moves just as far as it is dragged; two tests turn it on. AnchoredY runs from 0 at the
 * top to 800 - 2000 = -1200 at the bottom.
 */
using System.Numerics;
using Tormhaven.Game.Testing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Platform.Tests.UI;

[Collection("Scene")]
public sealed class ScrollViewTests : IDisposable
{
    readonly TestHost host = new();
    readonly ScrollRect scroll;
    readonly RectTransform content;
    int clicks;

    public ScrollViewTests()
    {
        // A 600 x 800 view over 2000 units of content, with a button in its first row.
        var view = Ui.Image(host.Layer(UILayer.Screens), "Scroll View", 100, 200, 600, 800);
        view.AddComponent<RectMask>();
        content = Ui.Box(view, "Content", 0, 0, 600, 2000).GetRequired<RectTransform>();
        Ui.Button(content.Node, "Row_0", 0, 0, 600, 200, () => clicks++);
        scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Inertia = false;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_drag_moves_the_content_and_stops_at_both_ends()
    {
        host.Drag("Scroll View", new Vector2(0, -300));
        Assert.Equal(-300, content.AnchoredY, 3);
        host.Drag("Scroll View", new Vector2(0, -500));
        host.Drag("Scroll View", new Vector2(0, -500));
        // The three drags add up to -1300, which is held at the end of the range.
        Assert.Equal(-1200, content.AnchoredY, 3);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        host.Drag("Scroll View", new Vector2(0, 700));
        host.Drag("Scroll View", new Vector2(0, 700));
        Assert.Equal(0, content.AnchoredY, 3);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_moves_the_content_and_stops_at_both_ends()
    {
        host.Scroll("Scroll View", -2);
        // One wheel step moves 120, so -2 gives -240 and the -20 below overshoots the end and is
        // held there.
        Assert.Equal(-240, content.AnchoredY, 3);
        host.Scroll("Scroll View", -20);
        Assert.Equal(-1200, content.AnchoredY, 3);
        host.Scroll("Scroll View", 30);
        Assert.Equal(0, content.AnchoredY, 3);
    }

    [Fact]
    public void A_frozen_view_ignores_drag_and_wheel_and_lets_go_of_the_pointer()
    {
        scroll.IsScrollable = false;
        host.Drag("Scroll View", new Vector2(0, -300));
        host.Scroll("Scroll View", -2);
        Assert.Equal(0, content.AnchoredY);
        Assert.False(host.UI.IsDragging);
        scroll.IsScrollable = true;
        host.Scroll("Scroll View", -1);
        // A single step from 0 shows that nothing ignored during the freeze was saved up.
        Assert.Equal(-120, content.AnchoredY, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_instead_of_clicking()
    {
        host.Drag("Row_0", new Vector2(0, -100));
        Assert.Equal(0, clicks);
        Assert.Equal(-100, content.AnchoredY, 3);
        // A pull of 5 is too short to become a drag, so releasing it still counts as a click.
        host.Drag("Row_0", new Vector2(0, -5));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_flick_coasts_on_and_stops_at_the_end()
    {
        scroll.Inertia = true;
        // Three steps of 200 leave the content moving fast when the pointer lets go.
        host.Drag("Scroll View", new Vector2(0, -600), steps: 3);
        float released = content.AnchoredY;
        host.StepFrames(10);
        Assert.True(content.AnchoredY < released - 50);
        host.StepSeconds(5);
        Assert.Equal(-1200, content.AnchoredY, 3);
        // Reaching the end must also clear the speed, not just hold the position.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Resetting_returns_to_the_top_and_stands_still()
    {
        scroll.Inertia = true;
        host.Drag("Scroll View", new Vector2(0, -400), steps: 3);
        scroll.ResetPosition();
        // These frames would carry the content off again if the reset had kept the flick's speed.
        host.StepFrames(5);
        Assert.Equal(0, content.AnchoredY);
    }
}
