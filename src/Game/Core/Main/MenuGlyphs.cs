/*
 * Draws symbols as vector painters, which the layouts hand to tiles and pictures. A painter gets a
 * renderer, the rectangle to draw in and a tint; it takes a square from that rectangle and places
 * its shapes by fractions of the square, so one glyph serves tiles of different sizes. Later
 * shapes cover earlier ones, so the order of the calls is the layering. The tint has to reach each
 * shape, or part of a glyph would ignore it. The fixed glyphs keep no state between draws and can
 * be shared, while Figure makes a new painter bound to the look it is given.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The pictures on the menu tiles that no item icon already draws.</summary>
public static class MenuGlyphs
{
    static readonly Color Light = new(246, 240, 224);

    public static readonly Painter Gear = (g, r, t) =>
    {
        var s = Shapes.Square(r);
        Shapes.Star(g, s.Center, s.Width * 0.48f, 8, 0.78f, 0f, Shapes.Tint(Light, t));
        // The hub is a painted disc, not a hole, so the tile's body colour doesn't show through
        // it.
        g.FillCircle(s.Center, s.Width * 0.17f, Shapes.Tint(Palette.PanelLight, t));
    };

    public static readonly Painter Envelope = (g, r, t) =>
    {
        var s = Shapes.Square(r);
        var body = new RectF(s.X, s.Y + s.Height * 0.2f, s.Width, s.Height * 0.6f);
        g.FillRoundedRect(body, s.Width * 0.06f, Shapes.Tint(Light, t));
        // The flap is measured on the body, not the square: its tip at 0.6 of the body lies at 0.2
        // + 0.6 * 0.6 = 0.56 of the square's height.
        g.FillTriangle(new Vector2(body.X, body.Y), new Vector2(body.Right, body.Y), Shapes.At(body, 0.5f, 0.6f), Shapes.Tint(new Color(210, 196, 170), t));
    };

    public static readonly Painter Calendar = (g, r, t) =>
    {
        var s = Shapes.Square(r);
        g.FillRoundedRect(new RectF(s.X, s.Y + s.Height * 0.12f, s.Width, s.Height * 0.82f), s.Width * 0.1f, Shapes.Tint(Light, t));
        g.FillRoundedRect(new RectF(s.X, s.Y + s.Height * 0.12f, s.Width, s.Height * 0.24f), s.Width * 0.1f, Shapes.Tint(Palette.Danger, t));
        // Three columns by two rows. The integer i / 3 gives the row before the float multiply, so
        // i = 4 lands in column 1, row 1, at (0.40, 0.70).
        for (int i = 0; i < 6; i++)
            g.FillRect(new RectF(s.X + s.Width * (0.14f + i % 3 * 0.26f), s.Y + s.Height * (0.48f + i / 3 * 0.22f), s.Width * 0.18f, s.Height * 0.14f), Shapes.Tint(Palette.PanelLight, t));
    };

    public static readonly Painter Trophy = (g, r, t) =>
    {
        var s = Shapes.Square(r);
        var gold = Shapes.Tint(Palette.Gold, t);
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.2f, s.Y + s.Height * 0.08f, s.Width * 0.6f, s.Height * 0.44f), s.Width * 0.2f, gold);
        // Starts at 0.50, just above the cup's bottom at 0.52, so no gap shows between them.
        g.FillRect(new RectF(s.X + s.Width * 0.44f, s.Y + s.Height * 0.5f, s.Width * 0.12f, s.Height * 0.24f), gold);
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.26f, s.Y + s.Height * 0.74f, s.Width * 0.48f, s.Height * 0.16f), s.Width * 0.04f, Shapes.Tint(Palette.GoldDark, t));
        // The handles are rings centred on the cup's side edges, 0.2 and 0.8; their inner halves
        // merge into the cup's gold.
        g.StrokeCircle(Shapes.At(s, 0.2f, 0.28f), s.Width * 0.12f, s.Width * 0.05f, gold);
        g.StrokeCircle(Shapes.At(s, 0.8f, 0.28f), s.Width * 0.12f, s.Width * 0.05f, gold);
    };

    public static readonly Painter Pause = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.16f, s.Y, s.Width * 0.24f, s.Height), s.Width * 0.06f, Shapes.Tint(Light, t));
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.6f, s.Y, s.Width * 0.24f, s.Height), s.Width * 0.06f, Shapes.Tint(Light, t));
    };

    public static readonly Painter Back = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        g.FillTriangle(Shapes.At(s, 0.05f, 0.5f), Shapes.At(s, 0.55f, 0.05f), Shapes.At(s, 0.55f, 0.95f), Shapes.Tint(Light, t));
        // The shaft starts at 0.5, inside the head that ends at 0.55, so the two join without a
        // seam.
        g.FillRect(new RectF(s.X + s.Width * 0.5f, s.Y + s.Height * 0.34f, s.Width * 0.45f, s.Height * 0.32f), Shapes.Tint(Light, t));
    };

    public static readonly Painter Swords = (g, r, t) =>
    {
        var s = Shapes.Square(r);
        var steel = Shapes.Tint(new Color(226, 232, 244), t);
        var hilt = Shapes.Tint(Palette.Gold, t);
        Shapes.Stick(g, Shapes.At(s, 0.15f, 0.15f), Shapes.At(s, 0.8f, 0.8f), s.Width * 0.09f, steel);
        Shapes.Stick(g, Shapes.At(s, 0.85f, 0.15f), Shapes.At(s, 0.2f, 0.8f), s.Width * 0.09f, steel);
        // Each hilt crosses its blade at a right angle near the lower end, here around (0.72,
        // 0.72), and is drawn after the blades to lie over them.
        Shapes.Stick(g, Shapes.At(s, 0.62f, 0.82f), Shapes.At(s, 0.82f, 0.62f), s.Width * 0.08f, hilt);
        Shapes.Stick(g, Shapes.At(s, 0.18f, 0.62f), Shapes.At(s, 0.38f, 0.82f), s.Width * 0.08f, hilt);
    };

    /// <summary>An ally's weapon with a rising arrow: the promotion of ally equipment.</summary>
    public static readonly Painter Promote = (g, r, t) =>
    {
        var s = Shapes.Square(r);
        IconArt.AllyEquip(0, 20)(g, new RectF(s.X, s.Y + s.Height * 0.1f, s.Width * 0.8f, s.Height * 0.8f), t);
        var up = Shapes.Tint(Palette.Gold, t);
        // The head spans 0.56 to 1.04, so it reaches slightly past the square's right edge.
        g.FillTriangle(Shapes.At(s, 0.8f, 0.08f), Shapes.At(s, 1.04f, 0.4f), Shapes.At(s, 0.56f, 0.4f), up);
        g.FillRect(new RectF(s.X + s.Width * 0.72f, s.Y + s.Height * 0.38f, s.Width * 0.16f, s.Height * 0.36f), up);
    };

    // A folded map of three panels with a dotted route to a red mark: the way out to the adventure.
    public static readonly Painter Map = (g, r, t) =>
    {
        var s = Shapes.Square(r);
        var paper = Shapes.Tint(new Color(236, 222, 184), t);
        var fold = Shapes.Tint(new Color(206, 188, 146), t);
        for (int i = 0; i < 3; i++)
        {
            float x0 = s.X + s.Width * (0.05f + i * 0.3f), x1 = x0 + s.Width * 0.3f;
            // The middle panel slants the other way so that edges meet: panel 0 ends at a top of
            // 0.20, and panel 1 starts at 0.14 + 0.06 = 0.20 and ends at 0.14, where panel 2
            // starts.
            float lift = i % 2 == 0 ? 0f : s.Height * 0.06f;
            g.FillPolygon([new(x0, s.Y + s.Height * 0.14f + lift), new(x1, s.Y + s.Height * 0.2f - lift),
                new(x1, s.Y + s.Height * 0.86f - lift), new(x0, s.Y + s.Height * 0.8f + lift)], i == 1 ? fold : paper);
        }
        var route = Shapes.Tint(Palette.PanelLight, t);
        // The odd dots are raised by 0.05 to make the route wind; it climbs from (0.18, 0.68) to
        // (0.66, 0.40), just short of the mark.
        for (int i = 0; i < 5; i++) g.FillCircle(Shapes.At(s, 0.18f + i * 0.12f, 0.68f - i * 0.07f - (i % 2) * 0.05f), s.Width * 0.03f, route);
        var mark = Shapes.Tint(Palette.Danger, t);
        Shapes.Stick(g, Shapes.At(s, 0.7f, 0.3f), Shapes.At(s, 0.84f, 0.44f), s.Width * 0.05f, mark);
        Shapes.Stick(g, Shapes.At(s, 0.84f, 0.3f), Shapes.At(s, 0.7f, 0.44f), s.Width * 0.05f, mark);
    };

    /// <summary>A figure standing in the tile, for the screens about allies and skins.</summary>
    public static Painter Figure(FigureLook look) => (g, r, t) =>
        FigureArt.Paint(g, Shapes.Square(r, 1.1f), look, Pose.Idle, 0f, facingLeft: false, t);
}
