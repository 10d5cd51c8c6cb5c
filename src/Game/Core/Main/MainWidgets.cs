using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The pieces the main screen's views are made of: round menu tiles with their names, the hero's frame, red dots, a wave bar.</summary>
public static class MainWidgets
{
    public const float TileSize = 140f;

    public static Button Tile(Node parent, string name, float x, float y, Painter glyph, Color body, float size = TileSize)
    {
        var face = UiKit.Picture(parent, name, x, y, size, size, MainArt.Tile(glyph, body), raycast: true);
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        ButtonNames.Tag(face.Node, size);
        return button;
    }

    /// <summary>A small red dot at the top right of a tile, hidden until something waits there.</summary>
    public static Node RedDot(Node tile, string name)
    {
        var size = tile.GetRequired<RectTransform>().SizeDelta.X;
        var dot = UiKit.Picture(tile, name, size * 0.68f, 0f, size * 0.32f, size * 0.32f, IconArt.RedDot).Node;
        dot.SetActive(false);
        return dot;
    }

    /// <summary>The hero's frame: one aura per rating behind the portrait, the returned image on top.</summary>
    public static Image Frame(Node parent, string name, float x, float y, float size, out Node[] auras)
    {
        var root = UiKit.Box(parent, name + "_Frame", x, y, size, size);
        auras = new Node[(int)Rating.Count];
        for (int i = 0; i < auras.Length; i++)
            auras[i] = UiKit.Picture(root, "RatingAura_" + (Rating)i, -size * 0.12f, -size * 0.12f, size * 1.24f, size * 1.24f, RatingArt.AuraOf(i)).Node;
        var icon = UiKit.Picture(root, name, size * 0.06f, size * 0.06f, size * 0.88f, size * 0.88f, MainArt.Portrait(PlayerSkinType.Player_Normal), raycast: true);
        UiKit.Picture(root, "Border", 0f, 0f, size, size, (g, r, t) => g.StrokeRoundedRect(r, PanelArt.Radius(r), 5f, Shapes.Tint(Palette.Gold, t)));
        return icon;
    }

    public static Slider WaveBar(Node parent, string name, float x, float y, float w, float h)
    {
        var back = UiKit.Picture(parent, name, x, y, w, h, PanelArt.Inset);
        var area = UiKit.Box(back.Node, "Fill Area", 6f, 6f, w - 12f, h - 12f);
        var fill = UiKit.Fill(area, "Fill").AddComponent<Image>();
        fill.Painter = (g, r, t) => g.FillRoundedRect(r, r.Height / 2f, Shapes.Tint(Palette.Gold, t));
        // A bar only shows: a press on it belongs to what lies below, such as the list its row scrolls in.
        fill.RaycastTarget = false;
        var slider = back.Node.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        slider.Value = 0f;
        return slider;
    }

    /// <summary>A landscape image filling the map layer, hidden until a view shows it.</summary>
    public static Node Map(Node parent, string name, Painter painter)
    {
        var map = UiKit.Fill(parent, name).AddComponent<Image>();
        map.Painter = painter;
        map.RaycastTarget = false;
        map.Node.SetActive(false);
        return map.Node;
    }
}
