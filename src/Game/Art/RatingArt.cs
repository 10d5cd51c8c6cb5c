/*
 * Builds one frame and one aura painter per rating and hands out these shared instances. The
 * painters capture only their rating; colour and size are worked out at each drawing from the tint
 * and rectangle.
 */
using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Art;

/// <summary>Frames and auras in the rating colours; Epic and Legendary frames carry corner gems.</summary>
public static class RatingArt
{
    static readonly Painter[] frames = [Frame(0), Frame(1), Frame(2), Frame(3), Frame(4)];
    static readonly Painter[] auras = [Aura(0), Aura(1), Aura(2), Aura(3), Aura(4)];

    /// <summary>
    /// Ratings outside the range take the nearest end: -1 gives frame 0 and 7 gives frame 4.
    /// </summary>
    public static Painter FrameOf(int rating) => frames[Math.Clamp(rating, 0, 4)];
    public static Painter AuraOf(int rating) => auras[Math.Clamp(rating, 0, 4)];

    static Painter Frame(int rating) => (g, r, t) =>
    {
        var c = Shapes.Tint(Palette.Rating(rating), t);
        float radius = MathF.Min(r.Width, r.Height) * 0.16f;
        // The border is 6% of the shorter side but never thinner than 3, so small icons keep a
        // visible frame.
        float w = MathF.Max(3f, MathF.Min(r.Width, r.Height) * 0.06f);
        g.FillRoundedRect(r, radius, Palette.Darker(c, 0.72f));
        g.FillGradient(r.Inflate(-w), Palette.Darker(c, 0.55f).WithAlpha(c.Alpha), Palette.Darker(c, 0.8f).WithAlpha(c.Alpha));
        g.StrokeRoundedRect(r, radius, w, c);
        if (rating < 3) return;
        float s = w * 1.6f;
        Shapes.Star(g, new Vector2(r.X + w, r.Y + w), s, 4, 0.45f, 0f, Palette.Lighter(c, 0.4f));
        Shapes.Star(g, new Vector2(r.Right - w, r.Y + w), s, 4, 0.45f, 0f, Palette.Lighter(c, 0.4f));
    };

    /// <summary>A soft glow behind a figure or card; brighter rings for higher ratings.</summary>
    static Painter Aura(int rating) => (g, r, t) =>
    {
        var c = Shapes.Tint(Palette.Rating(rating), t);
        var centre = r.Center;
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        // Rating 0 has 3 discs at alpha 0.07, and rating 4 has 7 at 0.15. They overlap, so the
        // glow is densest at the centre.
        int rings = 3 + rating;
        for (int i = rings; i >= 1; i--)
            g.FillCircle(centre, radius * i / rings, c.MultiplyAlpha(0.07f + 0.02f * rating));
    };
}
