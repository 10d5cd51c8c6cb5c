/*
 * Builds nodes with their components already attached, so that tests only state positions and
 * sizes. Image and Label start from Box, and Button starts from Image, so a change to Box's
 * placement moves all of them; Full alone stretches to its parent instead.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Platform.Tests.UI;

/// <summary>Small builders for widget trees in tests: rectangles placed by their top-left corner in the parent.</summary>
internal static class Ui
{
    public static Node Box(Node parent, string name, float x, float y, float w, float h)
    {
        var node = parent.AddChild(name);
        var rt = node.AddComponent<RectTransform>();
        // With both anchors and the pivot at zero, SizeDelta is the plain width and height and
        // AnchoredPosition the plain offset from the parent's corner. Other anchors would make the
        // size depend on the parent.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public static Node Image(Node parent, string name, float x, float y, float w, float h, bool raycast = true)
    {
        var node = Box(parent, name, x, y, w, h);
        // Pass raycast: false for decoration laid over a widget, so that it does not take the
        // pointer from what lies beneath.
        node.AddComponent<Image>().RaycastTarget = raycast;
        return node;
    }

    public static Node Full(Node parent, string name)
    {
        var node = parent.AddChild(name);
        node.AddComponent<RectTransform>().Stretch();
        node.AddComponent<Image>().Color = Color.Black.WithAlpha(0.5f);
        return node;
    }

    public static Button Button(Node parent, string name, float x, float y, float w, float h, Action? onClick = null)
    {
        // The image goes on before the button, giving the node a graphic that can be hit and
        // tinted.
        var node = Image(parent, name, x, y, w, h);
        var button = node.AddComponent<Button>();
        // Without onClick the button has no click listener; callers can add their own to the
        // returned component.
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    public static Text Label(Node parent, string name, float x, float y, float w, float h, string text)
    {
        var node = Box(parent, name, x, y, w, h);
        var label = node.AddComponent<Text>();
        label.Value = text;
        return label;
    }

    /// <summary>
    /// Reads the resulting screen rectangle rather than the numbers given to Box, so parent offsets
    /// and stretching are included.
    /// </summary>
    public static Vector2 Centre(Node node) => UIGeometry.ScreenRect(node).Center;
}
