/*
 * Holds painters that draw the sign-in marks from plain shapes, so no image files are needed. Each
 * takes a square from the given rectangle through Shapes.Square and places its parts as fractions
 * of it, so a mark scales with its picture. Later shapes cover earlier ones, which makes the order
 * of the calls matter.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The marks of the sign-in screen, drawn beside the buttons' names and the fields.</summary>
public static class LoginMarks
{
    /// <summary>The games service: a controller.</summary>
    public static readonly Painter Games = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        var c = Shapes.Tint(Palette.Text, t);
        g.FillRoundedRect(new RectF(s.X, s.Y + s.Height * 0.25f, s.Width, s.Height * 0.5f), s.Height * 0.22f, c);
        // The holes are painted over the body in the primary colour, not cut out, so they only
        // look like holes on a background of that colour.
        var hole = Shapes.Tint(Palette.Primary, t);
        // Two bars crossing at (0.28, 0.5) make the direction pad; the two circles to the right
        // are the buttons.
        g.FillRect(new RectF(s.X + s.Width * 0.16f, s.Y + s.Height * 0.45f, s.Width * 0.24f, s.Height * 0.1f), hole);
        g.FillRect(new RectF(s.X + s.Width * 0.23f, s.Y + s.Height * 0.38f, s.Width * 0.1f, s.Height * 0.24f), hole);
        g.FillCircle(Shapes.At(s, 0.68f, 0.44f), s.Width * 0.06f, hole);
        g.FillCircle(Shapes.At(s, 0.8f, 0.56f), s.Width * 0.06f, hole);
    };

    /// <summary>A padlock, beside the password fields.</summary>
    public static readonly Painter Lock = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        var c = Shapes.Tint(Palette.Text, t);
        g.StrokeCircle(Shapes.At(s, 0.5f, 0.38f), s.Width * 0.22f, s.Width * 0.09f, c);
        // The body starts at 0.42 and covers the ring's lower part, leaving the upper arc as the
        // shackle.
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.15f, s.Y + s.Height * 0.42f, s.Width * 0.7f, s.Height * 0.52f), s.Width * 0.08f, c);
        g.FillCircle(Shapes.At(s, 0.5f, 0.66f), s.Width * 0.07f, Shapes.Tint(Palette.Panel, t));
    };

    /// <summary>A head and shoulders, beside the nickname field.</summary>
    public static readonly Painter Person = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        var c = Shapes.Tint(Palette.Text, t);
        // The head ends at 0.5 and the shoulders start at 0.56, which keeps a small gap between
        // them.
        g.FillCircle(Shapes.At(s, 0.5f, 0.3f), s.Width * 0.2f, c);
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.14f, s.Y + s.Height * 0.56f, s.Width * 0.72f, s.Height * 0.4f), s.Width * 0.2f, c);
    };

    /// <summary>A person with a plus: making a new account.</summary>
    public static readonly Painter NewAccount = (g, r, t) =>
    {
        // The person moves left by a tenth of the width to make room, while the plus is placed
        // from the unmoved rectangle.
        Person(g, new RectF(r.X - r.Width * 0.1f, r.Y, r.Width, r.Height), t);
        var s = Shapes.Square(r, 0.8f);
        var c = Shapes.Tint(Palette.Gold, t);
        g.DrawLine(Shapes.At(s, 0.86f, 0.5f), Shapes.At(s, 0.86f, 0.9f), s.Width * 0.09f, c);
        // Both strokes cross at (0.86, 0.7); this one ends at 1.06, slightly past the square's
        // right edge.
        g.DrawLine(Shapes.At(s, 0.66f, 0.7f), Shapes.At(s, 1.06f, 0.7f), s.Width * 0.09f, c);
    };
}
