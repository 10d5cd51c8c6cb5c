/*
 * Draws the button marks as vector shapes, so they scale with the rectangle they are given. Each
 * painter takes a square from that rectangle, places its points as fractions of the square and
 * passes its colours through Shapes.Tint with t. Shapes drawn later cover earlier ones, so the
 * order of calls is part of the picture.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The marks on the result and entry screens' buttons; they read in every language without a caption.</summary>
public static class ModeGlyphs
{
    static readonly Color Light = new(246, 240, 224);

    /// <summary>Two chevrons pointing on: the next battle.</summary>
    public static readonly Painter Next = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        var c = Shapes.Tint(Light, t);
        g.FillTriangle(Shapes.At(s, 0.05f, 0.1f), Shapes.At(s, 0.5f, 0.5f), Shapes.At(s, 0.05f, 0.9f), c);
        // The first triangle moved right by 0.45, so its back edge stands at the first one's tip.
        g.FillTriangle(Shapes.At(s, 0.5f, 0.1f), Shapes.At(s, 0.95f, 0.5f), Shapes.At(s, 0.5f, 0.9f), c);
    };

    /// <summary>A ring with an arrow head: the same battle again.</summary>
    public static readonly Painter Repeat = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        var c = Shapes.Tint(Light, t);
        g.StrokeCircle(s.Center, s.Width * 0.36f, s.Width * 0.12f, c);
        g.FillTriangle(Shapes.At(s, 0.62f, 0.0f), Shapes.At(s, 0.98f, 0.16f), Shapes.At(s, 0.66f, 0.36f), c);
    };

    /// <summary>A house: back to the town.</summary>
    public static readonly Painter Home = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        var c = Shapes.Tint(Light, t);
        g.FillTriangle(Shapes.At(s, 0.5f, 0.05f), Shapes.At(s, 0.98f, 0.48f), Shapes.At(s, 0.02f, 0.48f), c);
        // The walls begin at 0.46, slightly above the roof's lower edge at 0.48, so no gap shows
        // between them.
        g.FillRect(new RectF(s.X + s.Width * 0.16f, s.Y + s.Height * 0.46f, s.Width * 0.68f, s.Height * 0.5f), c);
        // Drawn last to stay visible on the wall; both end at 0.96 of the height.
        g.FillRect(new RectF(s.X + s.Width * 0.42f, s.Y + s.Height * 0.64f, s.Width * 0.16f, s.Height * 0.32f), Shapes.Tint(Palette.PanelLight, t));
    };

    public static readonly Painter Left = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.7f);
        // Right mirrored, with the last two corners exchanged so that both triangles run the same
        // way round.
        g.FillTriangle(Shapes.At(s, 0.8f, 0.05f), Shapes.At(s, 0.8f, 0.95f), Shapes.At(s, 0.15f, 0.5f), Shapes.Tint(Light, t));
    };

    public static readonly Painter Right = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.7f);
        g.FillTriangle(Shapes.At(s, 0.2f, 0.05f), Shapes.At(s, 0.85f, 0.5f), Shapes.At(s, 0.2f, 0.95f), Shapes.Tint(Light, t));
    };

    /// <summary>A padlock over a locked level or row.</summary>
    public static readonly Painter Lock = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.6f);
        var c = Shapes.Tint(Light, t);
        g.StrokeCircle(Shapes.At(s, 0.5f, 0.38f), s.Width * 0.24f, s.Width * 0.1f, c);
        // Covers the lower part of the ring, which reaches down to about 0.62, so only an arch
        // remains above the body. It must therefore follow the ring.
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.14f, s.Y + s.Height * 0.42f, s.Width * 0.72f, s.Height * 0.54f), s.Width * 0.08f, c);
        g.FillCircle(Shapes.At(s, 0.5f, 0.66f), s.Width * 0.08f, Shapes.Tint(Palette.Locked, t));
    };
}
