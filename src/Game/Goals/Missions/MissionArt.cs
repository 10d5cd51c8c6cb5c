/*
 * Paints the mission screen's chests, glow and claimed cover from plain shapes. Sizes are nearly
 * all fractions of the target rectangle, so the same painter serves any size, and the tint passed
 * in colours or fades the result. Later shapes cover earlier ones, which makes the order of the
 * calls part of the picture.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The point chests, closed and open, their glow, and the cover of a claimed mission row.</summary>
public static class MissionArt
{
    static readonly Color Wood = new(150, 92, 50);
    static readonly Color WoodDark = new(96, 56, 30);

    public static readonly Painter ChestClose = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.84f);
        var body = new RectF(s.X, s.Y + s.Height * 0.38f, s.Width, s.Height * 0.56f);
        g.FillRoundedRect(body, s.Width * 0.08f, Shapes.Tint(Wood, t));
        // The lid reaches from 10% to 44% of the height and the body starts at 38%, so the lid
        // must come second to cover the body's top edge; the clasp then goes over the seam.
        g.FillRoundedRect(new RectF(s.X, s.Y + s.Height * 0.1f, s.Width, s.Height * 0.34f), s.Width * 0.16f, Shapes.Tint(Palette.Lighter(Wood, 0.15f), t));
        Bands(g, s, t);
        g.FillRoundedRect(new RectF(s.Center.X - s.Width * 0.09f, s.Y + s.Height * 0.34f, s.Width * 0.18f, s.Height * 0.2f), 4f, Shapes.Tint(Palette.Gold, t));
    };

    public static readonly Painter ChestOpen = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.84f);
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.04f, s.Y, s.Width * 0.92f, s.Height * 0.3f), s.Width * 0.12f, Shapes.Tint(WoodDark, t));
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.08f, s.Y + s.Height * 0.3f, s.Width * 0.84f, s.Height * 0.14f), 6f, Shapes.Tint(Palette.Gold, t).MultiplyAlpha(0.6f));
        // Drawn after the gold strip, which runs from 30% to 44%, so that the body hides its lower
        // part and the gold seems to lie inside.
        g.FillRoundedRect(new RectF(s.X, s.Y + s.Height * 0.38f, s.Width, s.Height * 0.56f), s.Width * 0.08f, Shapes.Tint(Wood, t));
        Bands(g, s, t);
    };

    public static readonly Painter ChestGlow = (g, r, t) =>
    {
        var c = r.Center;
        g.FillCircle(c, r.Width * 0.5f, Shapes.Tint(Palette.Gold, t).MultiplyAlpha(0.22f));
        // The smaller circle adds to the larger one beneath it, which makes the glow stronger
        // towards the middle.
        g.FillCircle(c, r.Width * 0.38f, Shapes.Tint(Palette.Gold, t).MultiplyAlpha(0.3f));
    };

    /// <summary>
    /// Takes only the alpha of the tint; its colour has no effect here.
    /// </summary>
    public static readonly Painter Blind = (g, r, t) => g.FillRoundedRect(r, PanelArt.Radius(r), Palette.Dim.MultiplyAlpha(t.Alpha));

    public static readonly Painter ClaimedMark = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.9f);
        g.FillCircle(s.Center, s.Width / 2f, Shapes.Tint(Palette.ConfirmDark, t));
        float w = s.Width * 0.12f;
        var a = Shapes.At(s, 0.24f, 0.52f);
        var b = Shapes.At(s, 0.43f, 0.7f);
        g.DrawLine(a, b, w, Shapes.Tint(Palette.Text, t));
        // Both strokes share point b, so the tick stays joined there.
        g.DrawLine(b, Shapes.At(s, 0.78f, 0.32f), w, Shapes.Tint(Palette.Text, t));
    };

    static void Bands(IRenderer g, RectF s, Color t)
    {
        // The bands span 38% to 94% of the height, the same as the body in both chests; move them
        // together.
        var band = Shapes.Tint(Palette.GoldDark, t);
        g.FillRect(new RectF(s.X + s.Width * 0.16f, s.Y + s.Height * 0.38f, s.Width * 0.08f, s.Height * 0.56f), band);
        g.FillRect(new RectF(s.Right - s.Width * 0.24f, s.Y + s.Height * 0.38f, s.Width * 0.08f, s.Height * 0.56f), band);
    }
}
