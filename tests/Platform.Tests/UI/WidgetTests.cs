/*
 * Drives sliders, toggles and buttons through simulated pointer input and checks their values,
 * looks and events. Widgets are built with Ui under the host's Screens layer, and taps aim either
 * at a screen position or at a node name, so the coordinates and names used in building must match
 * those used in tapping. The host is created and disposed with each test case.
 */
using System.Numerics;
using Tormhaven.Game.Testing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Platform.Tests.UI;

[Collection("Scene")]
public sealed class WidgetTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    Node Screens => host.Layer(UILayer.Screens);

    /// <summary>
    /// The slider covers x from 100 to 900 and y from 100 to 160, with a range of 0 to 200, so four
    /// pixels equal one unit. Pointer positions in the tests rely on these numbers.
    /// </summary>
    Slider MakeSlider(bool interactive)
    {
        var node = Ui.Image(Screens, "Slider", 100, 100, 800, 60);
        var fill = Ui.Image(node, "Fill", 0, 0, 0, 0);
        // The fill starts empty; the slider sizes it through FillRect, which the tests check by
        // its screen width.
        fill.GetRequired<RectTransform>().SizeDelta = Vector2.Zero;
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill.GetRequired<RectTransform>();
        slider.MinValue = 0;
        slider.MaxValue = 200;
        slider.Interactable = interactive;
        return slider;
    }

    [Fact]
    public void An_interactive_slider_follows_the_press_and_the_drag()
    {
        var slider = MakeSlider(interactive: true);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        host.TapAt(new Vector2(300, 130));
        // (300 - 100) / 800 is a quarter of the track, and a quarter of 200 is 50.
        Assert.Equal(50, slider.Value, 3);
        host.Drag(new Vector2(300, 130), new Vector2(2000, 130));
        // The drag ends far beyond the right edge at 900, so the value stops at the maximum and
        // the fill at the full 800.
        Assert.Equal(200, slider.Value);
        Assert.Equal(800, UIGeometry.ScreenRect(slider.FillRect!.Node).Width, 3);
        Assert.Equal(50, values[0], 3);
    }

    [Fact]
    public void A_display_only_slider_shows_its_value_and_ignores_the_pointer()
    {
        var slider = MakeSlider(interactive: false);
        // Interactable blocks only the pointer: values set from code still apply and are clamped,
        // here from 500 to 200.
        slider.Value = 500;
        Assert.Equal(200, slider.Value);
        // On an interactive slider this drag would end at (800 - 100) / 800 * 200 = 175, so an
        // unchanged 200 shows it was ignored.
        host.Drag(new Vector2(150, 130), new Vector2(800, 130));
        Assert.Equal(200, slider.Value);
        slider.Value = 100;
        Assert.Equal(400, UIGeometry.ScreenRect(slider.FillRect!.Node).Width, 3);
    }

    [Fact]
    public void Tabs_in_a_group_keep_exactly_one_on()
    {
        var group = Screens.AddComponent<ToggleGroup>();
        // The query must end in ToArray: it creates nodes as it runs, so enumerating it again in
        // the asserts would build further tabs.
        var tabs = Enumerable.Range(0, 3).Select(i =>
        {
            var t = Ui.Image(Screens, "Tab" + i, i * 200, 0, 200, 100).AddComponent<Toggle>();
            // The selected look covers the whole tab, so it is kept out of raycasts and the tap
            // reaches the toggle.
            t.OnLook = Ui.Image(t.Node, "Selected", 0, 0, 200, 100, raycast: false);
            t.Group = group;
            return t;
        }).ToArray();
        tabs[0].IsOn = true;
        Assert.Equal([true, false, false], tabs.Select(t => t.IsOn));
        host.Tap("Tab2");
        Assert.Equal([false, false, true], tabs.Select(t => t.IsOn));
        Assert.Equal([false, false, true], tabs.Select(t => t.OnLook!.ActiveSelf));
        // Tapping the tab that is already on must not switch it off, or the group would be left
        // with none.
        host.Tap("Tab2");
        Assert.Same(tabs[2], group.ActiveToggle);
    }

    [Fact]
    public void A_button_presses_releases_and_shows_its_locked_look()
    {
        var events = new List<string>();
        var button = Ui.Button(Screens, "Button", 0, 0, 200, 100, () => events.Add("click"));
        button.OnPress.AddListener(() => events.Add("press"));
        button.OnRelease.AddListener(() => events.Add("release"));
        host.Host.PointerDown(new Vector2(50, 50));
        // Pointer input is handled in a frame step, so the pressed tint is checked after one step
        // and before the pointer goes up.
        host.StepFrames(1);
        Assert.Equal(Selectable.DefaultPressedTint, button.TargetGraphic!.Tint);
        host.Host.PointerUp(new Vector2(50, 50));
        host.StepFrames(1);
        Assert.Equal(["press", "release", "click"], events);
        button.OnClick.RemoveAllListeners();
        // Locking changes the tint at once, without a frame step, and makes TryTap return false.
        button.Interactable = false;
        Assert.Equal(Selectable.DefaultLockedTint, button.TargetGraphic.Tint);
        Assert.False(host.TryTap("Button"));
    }

    [Fact]
    public void A_copied_template_keeps_its_layout_but_not_the_original_listeners()
    {
        int clicks = 0;
        var template = Ui.Button(Screens, "Button", 0, 0, 200, 100, () => clicks++);
        Ui.Label(template.Node, "Text", 0, 0, 200, 100, "<color=red>x</color>");
        var copy = host.Scene.Instantiate(template.Node);
        // Moves the copy to x 300 to 500, clear of the template at 0 to 200, so the tap at 350 can
        // reach only the copy.
        copy.GetRequired<RectTransform>().AnchoredPosition = new Vector2(300, 0);
        copy.GetRequired<Button>().OnClick.AddListener(() => clicks += 10);
        host.TapAt(new Vector2(350, 50));
        // The two listeners add different amounts: 11 would mean the copy kept the template's
        // listener, and 1 that only the template's ran.
        Assert.Equal(10, clicks);
        copy.GetComponentInChildren<Text>()!.Value = "changed";
        // Changing the copy's text must leave the template's alone, which still shows "x" with its
        // tags removed.
        Assert.Equal("x", template.Node.GetComponentInChildren<Text>()!.Shown);
    }
}
