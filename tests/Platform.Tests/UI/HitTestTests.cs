/*
 * Sends taps, pointer moves and back presses into a headless UI and checks which nodes receive
 * them. Tests place nodes in the layers of a TestHost, then either read the front-to-back hit list
 * from RaycastAll or tap by point or name and look at what the handlers recorded. BuildScreen sets
 * up the case several tests share, and Screen and Recorder are handlers that keep a record of
 * their events. The "Scene" collection keeps xUnit from running this class in parallel with others
 * of that collection.
 */
using System.Numerics;
using Tormhaven.Game.Testing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Platform.Tests.UI;

[Collection("Scene")]
public sealed class HitTestTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A screen of the usual shape: a dimmed "Panel" behind a window that holds a close button.</summary>
    sealed class Screen : Component, IPointerClickHandler
    {
        public int Closed;

        public void OnPointerClick(PointerEventData eventData)
        {
            // A click on a child can climb to this root, so the first hit tells a tap on the panel
            // from one on the window.
            if (eventData.FirstHit?.Name == "Panel") Closed++;
        }
    }

    Screen BuildScreen(out Button close)
    {
        var root = host.Layer(UILayer.Screens).AddChild("ShopUI");
        root.AddComponent<RectTransform>().Stretch();
        var screen = root.AddComponent<Screen>();
        // The panel goes in before the window because later siblings lie on top.
        Ui.Full(root, "Panel");
        var window = Ui.Image(root, "Window", 140, 560, 800, 800);
        // The position is relative to the window, so the button covers x 790 to 920 and y 580 to
        // 710 of the layout.
        close = Ui.Button(window, "Button_Close", 650, 20, 130, 130);
        return screen;
    }

    [Fact]
    public void Hits_come_topmost_first_down_to_the_dimmed_panel()
    {
        BuildScreen(out var close);
        var names = host.UI.RaycastAll(Ui.Centre(close.Node)).Select(n => n.Name).ToArray();
        Assert.Equal(["Button_Close", "Window", "Panel"], names);
    }

    [Fact]
    public void A_tap_on_the_panel_closes_the_screen_and_one_on_its_window_does_not()
    {
        var screen = BuildScreen(out _);
        // The window ends at y 1360, so this point has only the panel under it.
        host.TapAt(new Vector2(540, 1700));
        Assert.Equal(1, screen.Closed);
        host.Tap("Window");
        Assert.Equal(1, screen.Closed);
    }

    [Fact]
    public void A_click_on_the_button_bubbles_no_further_than_its_handler()
    {
        int clicks = 0;
        var screen = BuildScreen(out var close);
        close.OnClick.AddListener(() => clicks++);
        host.Tap("Button_Close");
        Assert.Equal((1, 0), (clicks, screen.Closed));
    }

    [Fact]
    public void A_blocker_swallows_taps_and_wheel_anywhere()
    {
        int clicks = 0;
        BuildScreen(out var close);
        close.OnClick.AddListener(() => clicks++);
        var blocker = host.Layer(UILayer.Tutorial).AddChild("blockerPanel");
        blocker.AddComponent<RectTransform>().Stretch();
        blocker.AddComponent<Blocker>();
        // The blocker sits in the Tutorial layer, which lies above Screens, so it is hit before
        // the button.
        Assert.Equal("blockerPanel", host.UI.RaycastAll(Ui.Centre(close.Node))[0].Name);
        host.TapAt(Ui.Centre(close.Node));
        Assert.Equal(0, clicks);
        // TryTap answers false while something covers the named node, so the button's listener
        // stays unused.
        Assert.False(host.TryTap("Button_Close"));
        // Deactivating the blocker is enough to let taps through again.
        blocker.SetActive(false);
        Assert.True(host.TryTap("Button_Close"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_image_that_is_no_raycast_target_lets_the_tap_through()
    {
        int clicks = 0;
        var button = Ui.Button(host.Layer(UILayer.Screens), "Button_Go", 100, 100, 300, 120, () => clicks++);
        var cover = Ui.Image(host.Layer(UILayer.SharedPanels), "Glow", 50, 50, 400, 220, raycast: false);
        host.TapAt(Ui.Centre(button.Node));
        Assert.Equal(1, clicks);
        // The cover encloses the whole button, so once it is a raycast target it takes the tap and
        // the count stays at 1.
        cover.GetRequired<Image>().RaycastTarget = true;
        host.TapAt(Ui.Centre(button.Node));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Inactive_nodes_and_nodes_under_inactive_parents_are_never_hit()
    {
        var group = host.Layer(UILayer.Screens).AddChild("Group");
        group.AddComponent<RectTransform>().Stretch();
        var a = Ui.Button(group, "A", 0, 0, 200, 200);
        var b = Ui.Button(host.Layer(UILayer.Screens), "B", 0, 0, 100, 100);
        // B overlaps A at the tested point and comes later in the layer, so it would be hit first
        // if it were active.
        b.Node.SetActive(false);
        Assert.Equal(["A"], host.UI.RaycastAll(new Vector2(50, 50)).Select(n => n.Name));
        group.SetActive(false);
        Assert.Empty(host.UI.RaycastAll(new Vector2(50, 50)));
        // A was not switched off itself; its parent makes it inactive.
        Assert.False(a.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_message_box_shown_last_is_drawn_and_hit_above_the_others()
    {
        var boxes = host.Layer(UILayer.MessageBoxes);
        var first = Ui.Image(boxes, "PopUp1", 100, 100, 400, 400);
        Ui.Image(boxes, "PopUp2", 100, 100, 400, 400);
        // Both boxes have the same rectangle, so sibling order alone decides which is on top.
        first.SetAsLastSibling();
        Assert.Equal("PopUp1", host.UI.RaycastAll(new Vector2(300, 300))[0].Name);
        host.StepFrames(1);
        // Commands are in drawing order, and both boxes start at x 100, so the last match belongs
        // to the one painted on top.
        var drawn = host.Host.Renderer.Commands.Last(c => c.Bounds.X == 100);
        Assert.Equal(first.GetRequired<Image>().Color, drawn.Color);
    }

    [Fact]
    public void Layers_stack_in_their_fixed_order()
    {
        var order = Enum.GetValues<UILayer>().Select(l => host.Layer(l).SiblingIndex).ToArray();
        // The sibling indices must run 0, 1, 2 and so on in the order of the enum values, so a new
        // layer has to take the matching place in both.
        Assert.Equal(Enumerable.Range(0, order.Length), order);
        Ui.Image(host.Layer(UILayer.Tooltips), "Tip", 0, 0, 50, 50);
        Ui.Image(host.Layer(UILayer.MessageBoxes), "Box", 0, 0, 50, 50);
        // The tip was created before the box, yet its layer puts it in front.
        Assert.Equal("Tip", host.UI.RaycastAll(new Vector2(10, 10))[0].Name);
    }

    sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Events = [];
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
    }

    [Fact]
    public void Enter_down_up_and_exit_arrive_in_order()
    {
        var node = Ui.Image(host.Layer(UILayer.Screens), "Hover", 0, 0, 200, 200);
        var rec = node.AddComponent<Recorder>();
        host.Host.PointerMove(new Vector2(50, 50));
        host.StepFrames(1);
        // This point is still inside the node, so the tap adds no second enter.
        host.TapAt(new Vector2(60, 60));
        // The node ends at 200 on both axes, so this move leaves it.
        host.Host.PointerMove(new Vector2(500, 500));
        host.StepFrames(1);
        Assert.Equal(["enter", "down", "up", "exit"], rec.Events);
    }

    [Fact]
    public void The_back_key_holds_for_the_frame_of_its_press_only()
    {
        host.Back();
        Assert.True(host.UI.BackPressedThisFrame);
        host.StepFrames(3);
        Assert.False(host.UI.BackPressedThisFrame);
        // Two presses before the same frame set the flag for that frame only; the second is not
        // carried over to the next.
        host.Host.Back();
        host.Host.Back();
        host.StepFrames(1);
        Assert.True(host.UI.BackPressedThisFrame);
        host.StepFrames(1);
        Assert.False(host.UI.BackPressedThisFrame);
    }
}
