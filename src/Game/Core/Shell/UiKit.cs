using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Builders for the game's widget trees in the house style. Rectangles are placed by their top-left corner
/// inside the parent's rectangle, in canvas units (the screen is 1080 x 1920).
/// </summary>
public static class UiKit
{
    public const float TitleSize = 56f;
    public const float BodySize = 40f;
    public const float SmallSize = 32f;

    /// <summary>An empty rectangle at (x, y) of size (w, h) from the parent's top-left corner.</summary>
    public static Node Box(Node parent, string name, float x, float y, float w, float h)
    {
        var node = parent.AddChild(name);
        var rt = node.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 0f);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    /// <summary>Puts a list back at its top, standing still: a list that opens or changes tab starts fresh.</summary>
    public static void ScrollToTop(Node content) => content.Parent?.GetComponent<ScrollRect>()?.ResetPosition();

    /// <summary>The same for a recycled grid, whose cells then show the first items.</summary>
    public static void ScrollToTop(RecyclingGrid grid)
    {
        grid.Scroll?.ResetPosition();
        grid.Refresh();
    }

    public static Node Fill(Node parent, string name)
    {
        var node = parent.AddChild(name);
        node.AddComponent<RectTransform>().Stretch();
        return node;
    }

    /// <summary>The dimmed full-screen background of a screen; a tap on it closes the screen.</summary>
    public static Image Dim(Node screen, string name = "Panel")
    {
        var image = Fill(screen, name).AddComponent<Image>();
        image.Painter = PanelArt.Dim;
        return image;
    }

    public static Image Picture(Node parent, string name, float x, float y, float w, float h, Painter? painter, bool raycast = false)
    {
        var image = Box(parent, name, x, y, w, h).AddComponent<Image>();
        image.Painter = painter;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A window panel; it catches taps so they do not fall through to the dimmed background.</summary>
    public static Image Window(Node parent, string name, float x, float y, float w, float h) =>
        Picture(parent, name, x, y, w, h, PanelArt.Window, raycast: true);

    public static Text Label(Node parent, string name, float x, float y, float w, float h, string text,
        float size = BodySize, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = Box(parent, name, x, y, w, h).AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.MinFontSize = MinSizeFor(size);
        label.Alignment = align;
        label.Color = color ?? Palette.Text;
        return label;
    }

    /// <summary>A raised button with a centred caption in a child named "Text".</summary>
    public static Button Button(Node parent, string name, float x, float y, float w, float h, string caption = "",
        ButtonStyle style = ButtonStyle.Primary, float size = BodySize)
    {
        var face = Box(parent, name, x, y, w, h).AddComponent<Image>();
        face.Painter = PanelArt.Button(style);
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        var text = Fill(face.Node, "Text").AddComponent<Text>();
        text.Value = caption;
        text.FontSize = size;
        text.MinFontSize = MinSizeFor(size);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = style == ButtonStyle.Gold ? Palette.Backdrop : Palette.Text;
        return button;
    }

    // Words that do not fit whole (a long language, a large number) shrink this far before they may overflow.
    static float MinSizeFor(float size) => MathF.Max(20f, size * 0.6f);

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static Text Caption(Button button) => button.Node.Find("Text")!.GetRequired<Text>();

    static readonly Painter readyFace = PanelArt.Button(ButtonStyle.Gold);
    static readonly Painter shortFace = PanelArt.Button(ButtonStyle.Locked);

    /// <summary>
    /// A gold button's face while its cost is held, grey when short or at the top; the button still answers, saying
    /// what is missing.
    /// </summary>
    public static void ShowReady(Button button, bool bIsReady)
    {
        if (button.TargetGraphic is Image face) face.Painter = bIsReady ? readyFace : shortFace;
        Caption(button).Color = bIsReady ? Palette.Backdrop : Palette.Text;
    }
}
