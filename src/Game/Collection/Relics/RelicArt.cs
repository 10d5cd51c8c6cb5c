/*
 * Holds the drawing routines that the relic screens hand to their images. Each painter gets a
 * surface, a rectangle and a tint, keeps no state between calls, and can therefore be shared by
 * several images. The tint's alpha is worked into the colours, so a fade on the image, such as the
 * one EffectFade runs, reaches the drawing.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The relic screens' own effects: the level-up glow, the arrival flash, the success burst, the lock veil and the relic box.</summary>
public static class RelicArt
{
    public static readonly Painter LevelUpGlow = (g, r, t) =>
    {
        g.FillRoundedRect(r, PanelArt.Radius(r), Palette.Gold.MultiplyAlpha(0.18f * t.Alpha));
        g.StrokeRoundedRect(r.Inflate(-4f), PanelArt.Radius(r), 6f, Palette.Gold.MultiplyAlpha(0.8f * t.Alpha));
    };

    /// <summary>
    /// The ring is drawn after the disc and at 0.8 of its radius, so it lies inside it: in a square
    /// of 336 the disc's radius is 168 and the ring's 134.4.
    /// </summary>
    public static readonly Painter ArriveFlash = (g, r, t) =>
    {
        var c = r.Center;
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        g.FillCircle(c, radius, Palette.Lighter(Palette.Gold, 0.5f).MultiplyAlpha(0.35f * t.Alpha));
        g.StrokeCircle(c, radius * 0.8f, 6f, Palette.Gold.MultiplyAlpha(t.Alpha));
    };

    public static readonly Painter SuccessBurst = (g, r, t) =>
    {
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        Shapes.Star(g, r.Center, radius, 12, 0.45f, 0f, Palette.Gold.MultiplyAlpha(0.75f * t.Alpha));
        Shapes.Star(g, r.Center, radius * 0.6f, 8, 0.5f, 0.2f, Palette.Text.MultiplyAlpha(0.8f * t.Alpha));
    };

    public static readonly Painter LockVeil = (g, r, t) =>
    {
        g.FillRoundedRect(r, PanelArt.Radius(r), Palette.Shadow.MultiplyAlpha(1.6f * t.Alpha));
        IconArt.Lock(g, Shapes.Square(r, 0.45f), t);
    };

    /// <summary>The closed chest of the unlock overlay, lid and gold bands.</summary>
    public static readonly Painter Box = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.9f);
        var wood = Shapes.Tint(new Color(132, 84, 48), t);
        var band = Shapes.Tint(Palette.Gold, t);
        // For a height of 100 the lid spans 10 to 42 and the body 38 to 100. The lid is painted
        // later and covers the overlap of 4, and the cross band, from 38 to 44, then hides the
        // lid's lower edge.
        var body = new RectF(s.X, s.Y + s.Height * 0.38f, s.Width, s.Height * 0.62f);
        var lid = new RectF(s.X, s.Y + s.Height * 0.1f, s.Width, s.Height * 0.32f);
        g.FillRoundedRect(body, s.Width * 0.06f, wood);
        g.FillRoundedRect(lid, s.Width * 0.12f, Palette.Lighter(wood, 0.15f));
        g.FillRect(new RectF(s.X, body.Y, s.Width, s.Height * 0.06f), band);
        g.FillRect(new RectF(s.Center.X - s.Width * 0.06f, lid.Y, s.Width * 0.12f, s.Bottom - lid.Y), band);
        g.FillCircle(new Vector2(s.Center.X, body.Y + s.Height * 0.16f), s.Width * 0.07f, Palette.Lighter(band, 0.4f));
    };
}
