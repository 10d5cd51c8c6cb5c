/*
 * Holds painters that draw icons from plain shapes, for SettingUI and GamePause to place on
 * pictures and buttons. Each takes a square from the target rectangle and places its points as
 * fractions of that square, so a mark scales with its control. Colours pass through the given
 * tint. Shapes are drawn in order, so later ones cover earlier ones.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The marks of the settings and pause screens, drawn instead of captions so they read in every language.</summary>
public static class SettingsMarks
{
    public static readonly Painter Music = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        var c = Shapes.Tint(Palette.Text, t);
        float w = s.Width * 0.1f;
        // Two note heads, the right one 0.1 higher. Both stems are 0.65 long and start near the
        // right edge of their head, so the beam slants by the same 0.1.
        g.FillCircle(Shapes.At(s, 0.28f, 0.8f), s.Width * 0.14f, c);
        g.FillCircle(Shapes.At(s, 0.78f, 0.7f), s.Width * 0.14f, c);
        g.DrawLine(Shapes.At(s, 0.4f, 0.8f), Shapes.At(s, 0.4f, 0.15f), w, c);
        g.DrawLine(Shapes.At(s, 0.9f, 0.7f), Shapes.At(s, 0.9f, 0.05f), w, c);
        g.DrawLine(Shapes.At(s, 0.4f, 0.15f), Shapes.At(s, 0.9f, 0.05f), w * 1.6f, c);
    };

    public static readonly Painter Sound = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        var c = Shapes.Tint(Palette.Text, t);
        g.FillRect(new RectF(s.X, s.Y + s.Height * 0.35f, s.Width * 0.22f, s.Height * 0.3f), c);
        g.FillTriangle(Shapes.At(s, 0.15f, 0.5f), Shapes.At(s, 0.55f, 0.1f), Shapes.At(s, 0.55f, 0.9f), c);
        // Both rings are centred on the middle of the cone's wide edge. The outer one reaches 0.55
        // + 0.4 + 0.035 = 0.985 with its stroke, just inside the square.
        g.StrokeCircle(Shapes.At(s, 0.55f, 0.5f), s.Width * 0.22f, s.Width * 0.07f, c);
        g.StrokeCircle(Shapes.At(s, 0.55f, 0.5f), s.Width * 0.4f, s.Width * 0.07f, c);
    };

    public static readonly Painter Logout = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.7f);
        var c = Shapes.Tint(Palette.Text, t);
        float w = s.Width * 0.1f;
        // Three lines form a frame open on the right, and the arrow below leaves through that
        // opening.
        g.DrawLine(Shapes.At(s, 0.1f, 0.05f), Shapes.At(s, 0.1f, 0.95f), w, c);
        g.DrawLine(Shapes.At(s, 0.1f, 0.05f), Shapes.At(s, 0.55f, 0.05f), w, c);
        g.DrawLine(Shapes.At(s, 0.1f, 0.95f), Shapes.At(s, 0.55f, 0.95f), w, c);
        // The shaft stops at 0.95, short of the tip at 1, inside the arrowhead.
        g.DrawLine(Shapes.At(s, 0.35f, 0.5f), Shapes.At(s, 0.95f, 0.5f), w, c);
        g.FillTriangle(Shapes.At(s, 1f, 0.5f), Shapes.At(s, 0.75f, 0.28f), Shapes.At(s, 0.75f, 0.72f), c);
    };

    public static readonly Painter Resume = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.7f);
        g.FillTriangle(Shapes.At(s, 0.2f, 0f), Shapes.At(s, 0.2f, 1f), Shapes.At(s, 0.95f, 0.5f), Shapes.Tint(Palette.Text, t));
    };

    public static readonly Painter Gear = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        var c = Shapes.Tint(Palette.Text, t);
        Shapes.Star(g, s.Center, s.Width * 0.5f, 8, 0.78f, 0f, c);
        // The hub is a dark disc painted over the star, not a real hole, so it must come after it.
        g.FillCircle(s.Center, s.Width * 0.18f, Shapes.Tint(Palette.PrimaryDark, t));
    };

    public static readonly Painter Home = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.75f);
        var c = Shapes.Tint(Palette.Text, t);
        g.FillTriangle(Shapes.At(s, 0.5f, 0f), Shapes.At(s, 0f, 0.48f), Shapes.At(s, 1f, 0.48f), c);
        // The walls begin at 0.45 while the roof ends at 0.48, and this overlap leaves no gap
        // between them.
        g.FillRect(new RectF(s.X + s.Width * 0.15f, s.Y + s.Height * 0.45f, s.Width * 0.7f, s.Height * 0.55f), c);
        // The door is centred and ends level with the walls, since 0.65 + 0.35 and 0.45 + 0.55
        // both make 1.
        g.FillRect(new RectF(s.X + s.Width * 0.4f, s.Y + s.Height * 0.65f, s.Width * 0.2f, s.Height * 0.35f), Shapes.Tint(Palette.PrimaryDark, t));
    };
}
