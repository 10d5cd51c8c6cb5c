using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Art;

/// <summary>Small drawing helpers shared by the painters, in the unit space of a rectangle.</summary>
internal static class Shapes
{
    /// <summary>A point of <paramref name="r"/> given in fractions of its width and height.</summary>
    public static Vector2 At(RectF r, float fx, float fy) => new(r.X + r.Width * fx, r.Y + r.Height * fy);

    public static float Min(RectF r) => MathF.Min(r.Width, r.Height);

    /// <summary>The largest square centred in <paramref name="r"/>.</summary>
    public static RectF Square(RectF r, float scale = 1f)
    {
        float s = Min(r) * scale;
        return new(r.X + (r.Width - s) / 2f, r.Y + (r.Height - s) / 2f, s, s);
    }

    public static Color Tint(Color c, Color tint) => tint == Color.White ? c : c * tint;

    /// <summary>A regular polygon (or star when <paramref name="inner"/> &lt; 1) around the centre of a square.</summary>
    public static void Star(IRenderer g, Vector2 c, float radius, int points, float inner, float turn, Color color)
    {
        Span<Vector2> p = stackalloc Vector2[3];
        int n = inner < 1f ? points * 2 : points;
        for (int i = 0; i < n; i++)
        {
            float a0 = turn + MathF.Tau * i / n - MathF.PI / 2f;
            float a1 = turn + MathF.Tau * (i + 1) / n - MathF.PI / 2f;
            float r0 = inner < 1f && i % 2 == 1 ? radius * inner : radius;
            float r1 = inner < 1f && (i + 1) % 2 == 1 ? radius * inner : radius;
            g.FillTriangle(c, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r1, color);
        }
    }

    /// <summary>A gem: a faceted diamond with a light upper half.</summary>
    public static void Gem(IRenderer g, RectF s, Color body, Color light)
    {
        Span<Vector2> outline = [At(s, 0.5f, 0.1f), At(s, 0.88f, 0.38f), At(s, 0.5f, 0.92f), At(s, 0.12f, 0.38f)];
        g.FillPolygon(outline, Palette.Darker(body, 0.3f));
        Span<Vector2> top = [At(s, 0.5f, 0.1f), At(s, 0.88f, 0.38f), At(s, 0.5f, 0.5f), At(s, 0.12f, 0.38f)];
        g.FillPolygon(top, light);
        g.FillTriangle(At(s, 0.12f, 0.38f), At(s, 0.5f, 0.5f), At(s, 0.5f, 0.92f), body);
    }

    /// <summary>A thick line segment with round ends.</summary>
    public static void Stick(IRenderer g, Vector2 a, Vector2 b, float width, Color color)
    {
        g.DrawLine(a, b, width, color);
        g.FillCircle(a, width / 2f, color);
        g.FillCircle(b, width / 2f, color);
    }
}
