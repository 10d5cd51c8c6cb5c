/*
 * Builds painters: delegates that take a renderer, a rectangle and a tint, and draw plain shapes
 * placed mostly as fractions of that rectangle, so one picture fits different sizes. Landscape,
 * Town, Portrait and Tile return closures over their arguments, and Town runs a landscape before
 * adding its own houses and road. Shapes are painted back to front, so the order of the draw calls
 * decides what covers what. Portraits are the only painters cached on request, in a static array
 * indexed by skin.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>
/// The main screen's pictures: layered landscapes for the maps (each in its own hue), the curtain, the hero's
/// portrait and the round tiles of the menu buttons.
/// </summary>
public static class MainArt
{
    const int RidgeSteps = 24;

    static readonly Painter?[] portraits = new Painter?[(int)PlayerSkinType.Count];

    public static readonly Painter Curtain = (g, r, t) =>
    {
        // Only the alpha of the tint is used here, so the curtain can fade but keeps its own
        // colours. The diamond and ring keep their fixed sizes, 60 and 96 units from the centre,
        // however large the rectangle is.
        g.FillGradient(r, Palette.Backdrop.MultiplyAlpha(t.Alpha), Palette.Darker(Palette.Panel, 0.2f).MultiplyAlpha(t.Alpha));
        var c = r.Center;
        Span<Vector2> diamond = [c + new Vector2(0, -60), c + new Vector2(60, 0), c + new Vector2(0, 60), c + new Vector2(-60, 0)];
        g.FillPolygon(diamond, Palette.GoldDark.MultiplyAlpha(t.Alpha));
        g.StrokeCircle(c, 96f, 5f, Palette.Gold.MultiplyAlpha(t.Alpha * 0.8f));
    };

    /// <summary>A landscape: sky, a sun, three ridges of hills from far to near and a ground band with trees.</summary>
    public static Painter Landscape(float fHue, int nSeed, bool bIsNight = false) => (g, r, t) =>
    {
        var sky = Palette.FromHue(fHue, 0.45f, bIsNight ? 0.32f : 0.7f);
        g.FillGradient(r, Shapes.Tint(Palette.Darker(sky, 0.45f), t), Shapes.Tint(Palette.Lighter(sky, 0.25f), t));
        g.FillCircle(Shapes.At(r, 0.74f, 0.18f), r.Width * 0.09f, Shapes.Tint(Palette.Lighter(Palette.FromHue(fHue + 0.1f, 0.3f, 1f), 0.5f), t).MultiplyAlpha(0.85f));
        // Each nearer ridge sits lower, is flatter and gets a darker colour: layer 0 has base 0.42
        // and height 0.09, layer 2 has 0.62 and 0.05. The seed grows by 7 per layer so that the
        // three outlines differ.
        for (int layer = 0; layer < 3; layer++)
        {
            var hill = Palette.Darker(Palette.FromHue(fHue + 0.04f * layer, 0.5f, 0.6f - layer * 0.12f), bIsNight ? 0.45f : 0.1f);
            Ridge(g, r, 0.42f + layer * 0.1f, 0.09f - layer * 0.02f, nSeed + layer * 7, Shapes.Tint(hill, t));
        }
        var ground = Shapes.Tint(Palette.Darker(Palette.FromHue(fHue + 0.12f, 0.45f, 0.45f), bIsNight ? 0.4f : 0f), t);
        // The ground starts at 0.74 of the height while the ridges reach down to 0.8, so it must
        // be drawn after them to cover their flat lower edge.
        g.FillRect(new RectF(r.X, r.Y + r.Height * 0.74f, r.Width, r.Height * 0.26f), ground);
        Trees(g, r, nSeed, Shapes.Tint(Palette.Darker(Palette.FromHue(fHue + 0.15f, 0.5f, 0.35f), bIsNight ? 0.4f : 0f), t));
    };

    // A silhouette of hills as strips of quads, so it stays convex piece by piece.
    static void Ridge(IRenderer g, RectF r, float fBase, float fHeight, int nSeed, Color color)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        float bottom = r.Y + r.Height * 0.8f;
        for (int i = 0; i < RidgeSteps; i++)
        {
            float x0 = r.X + r.Width * i / RidgeSteps, x1 = r.X + r.Width * (i + 1) / RidgeSteps;
            quad[0] = new(x0, RidgeY(r, i, fBase, fHeight, nSeed));
            // The right edge is computed for i + 1, exactly as the next strip computes its left
            // edge, so neighbouring strips meet without a step.
            quad[1] = new(x1, RidgeY(r, i + 1, fBase, fHeight, nSeed));
            quad[2] = new(x1, bottom);
            quad[3] = new(x0, bottom);
            g.FillPolygon(quad, color);
        }
    }

    /// <summary>
    /// The weights 0.6, 0.3 and 0.1 add up to 1, so the wave stays between -1 and 1 and the outline
    /// within fHeight of fBase. Y grows downwards, so a positive wave is subtracted to raise the
    /// hill. The seed only shifts the phases, which makes the same seed give the same hills on
    /// every draw.
    /// </summary>
    static float RidgeY(RectF r, int i, float fBase, float fHeight, int nSeed)
    {
        float x = i / (float)RidgeSteps * MathF.Tau;
        float wave = MathF.Sin(x * 1.3f + nSeed) * 0.6f + MathF.Sin(x * 3.1f + nSeed * 0.7f) * 0.3f + MathF.Sin(x * 6.7f + nSeed * 1.3f) * 0.1f;
        return r.Y + r.Height * (fBase - fHeight * wave);
    }

    static void Trees(IRenderer g, RectF r, int nSeed, Color color)
    {
        for (int i = 0; i < 9; i++)
        {
            // The remainder wraps the position into the width. With seed 3, tree 0 stands at 0.213
            // and tree 7 wraps from 1.004 to 0.004, while trees 1 to 5 fall in the middle band and
            // are skipped, leaving the centre of the view open.
            float fx = (i * 0.113f + nSeed * 0.071f) % 1f;
            if (fx is > 0.22f and < 0.78f) continue;
            // The remainder is taken before the multiplication, so a seed of zero or more gives
            // five tree heights, from 0.07 to 0.102 of the rectangle's height.
            float h = r.Height * (0.07f + (i * 37 + nSeed) % 5 * 0.008f);
            var foot = new Vector2(r.X + r.Width * fx, r.Y + r.Height * 0.76f);
            g.FillTriangle(foot + new Vector2(-h * 0.3f, 0), foot + new Vector2(h * 0.3f, 0), foot + new Vector2(0, -h), color);
            g.FillTriangle(foot + new Vector2(-h * 0.24f, -h * 0.35f), foot + new Vector2(h * 0.24f, -h * 0.35f), foot + new Vector2(0, -h * 1.25f), color);
        }
    }

    /// <summary>The town behind the idle party: the landscape with a row of houses and a path through them.</summary>
    public static Painter Town(float fHue)
    {
        // Built once per Town call and shared by all draws of the returned painter.
        var land = Landscape(fHue, 3);
        return (g, r, t) =>
        {
            land(g, r, t);
            for (int i = 0; i < 4; i++) House(g, new RectF(r.X + r.Width * (0.04f + i * 0.25f), r.Y + r.Height * 0.6f, r.Width * 0.17f, r.Height * 0.13f), fHue + i * 0.05f, t);
            var path = Shapes.Tint(new Color(196, 170, 120), t);
            Span<Vector2> road = [Shapes.At(r, 0.44f, 0.74f), Shapes.At(r, 0.56f, 0.74f), Shapes.At(r, 0.78f, 1f), Shapes.At(r, 0.22f, 1f)];
            g.FillPolygon(road, path);
        };
    }

    static void House(IRenderer g, RectF r, float fHue, Color t)
    {
        var wall = Shapes.Tint(new Color(214, 196, 168), t);
        var roof = Shapes.Tint(Palette.FromHue(fHue + 0.5f, 0.55f, 0.6f), t);
        g.FillRect(new RectF(r.X, r.Y + r.Height * 0.4f, r.Width, r.Height * 0.6f), wall);
        // The roof overhangs the walls by 8 percent on each side, and its base at 0.42 overlaps
        // the wall top at 0.4 so that no gap shows.
        g.FillTriangle(new Vector2(r.X - r.Width * 0.08f, r.Y + r.Height * 0.42f), new Vector2(r.Right + r.Width * 0.08f, r.Y + r.Height * 0.42f), new Vector2(r.Center.X, r.Y), roof);
        g.FillRect(new RectF(r.Center.X - r.Width * 0.1f, r.Y + r.Height * 0.66f, r.Width * 0.2f, r.Height * 0.34f), Shapes.Tint(new Color(110, 70, 40), t));
        g.FillRect(new RectF(r.X + r.Width * 0.12f, r.Y + r.Height * 0.55f, r.Width * 0.18f, r.Height * 0.16f), Shapes.Tint(Palette.Gold, t));
    }

    /// <summary>The hero in a skin, drawn as a bust for the frame icons.</summary>
    public static Painter Portrait(PlayerSkinType eSkin)
    {
        int n = (int)eSkin;
        // The cast to uint turns a negative value into a very large one, so this single comparison
        // rejects values below zero as well as Count and above.
        if ((uint)n >= (uint)portraits.Length) return Tormhaven.Platform.AssetLibrary.Placeholder;
        return portraits[n] ??= PortraitOf(n);
    }

    /// <summary>
    /// The rating and look are read here, once, and the cached painter keeps them; a later change
    /// to the skin table would not reach a portrait already made.
    /// </summary>
    static Painter PortraitOf(int nSkin)
    {
        int nRating = (int)PlayerSkinTable.Rows[nSkin].eRating;
        var look = FigureLooks.ForSkin(nSkin, nRating);
        return (g, r, t) =>
        {
            g.FillRoundedRect(r, PanelArt.Radius(r), Shapes.Tint(Palette.Darker(Palette.Rating(nRating), 0.55f), t));
            g.PushClip(r);
            // The figure's rectangle is wider than the frame and ends at 1.62 of its height, so
            // the clip cuts off the lower body and leaves the bust. The fixed time 0 keeps the
            // pose still.
            FigureArt.Paint(g, new RectF(r.X - r.Width * 0.1f, r.Y + r.Height * 0.12f, r.Width * 1.2f, r.Height * 1.5f), look, Pose.Idle, 0f, facingLeft: false, t);
            g.PopClip();
        };
    }

    /// <summary>A round menu tile with a picture on it.</summary>
    public static Painter Tile(Painter glyph, Color body) => (g, r, t) =>
    {
        var s = Shapes.Square(r);
        g.FillCircle(s.Center + new Vector2(0, 5f), s.Width / 2f, Palette.Shadow.MultiplyAlpha(t.Alpha));
        g.FillCircle(s.Center, s.Width / 2f, Shapes.Tint(Palette.Darker(body, 0.3f), t));
        // Five units smaller than the darker disc beneath, which stays visible as a rim under the
        // gold ring.
        g.FillCircle(s.Center, s.Width / 2f - 5f, Shapes.Tint(body, t));
        g.StrokeCircle(s.Center, s.Width / 2f - 2f, 3f, Shapes.Tint(Palette.Gold, t).MultiplyAlpha(0.8f));
        glyph(g, Shapes.Square(s, 0.62f), t);
    };
}
