/*
 * Builds emblem painters: Skill, Relic, Buff and Stat each return a closure that draws nothing
 * until it is called with a renderer, a rectangle and a tint. The closure takes a square from the
 * rectangle and places its shapes as fractions of that square, so an emblem scales with the space
 * it gets. Skill, Relic and one Stat case share Badge, where a mark number picks the symbol. No
 * state is kept between calls beyond the captured arguments.
 */
using System.Numerics;
using Tormhaven.Platform.Drawing;
using static Tormhaven.Game.Art.Shapes;

namespace Tormhaven.Game.Art;

/// <summary>Skill, relic, buff and stat emblems: a coloured badge with a mark, generated from a name or an index.</summary>
public static class EmblemArt
{
    /// <summary>A badge whose hue and mark follow the name, so every skill keeps its own look.</summary>
    public static Painter Skill(string name)
    {
        // The hash is taken once, when the painter is made; the closure keeps only the hue and the
        // mark derived from it.
        uint h = StableHash(name);
        var hue = (h % 360) / 360f;
        // Dividing by 360 first uses the part of the hash that the hue left over, so skills of
        // equal hue can still differ in mark. A hash of 1000 gives hue 280/360 and mark 1000 / 360
        // % 5 = 2, the lightning.
        int mark = (int)(h / 360 % 5);
        return (g, r, t) => Badge(g, Square(r, 0.92f), Tint(Palette.FromHue(hue, 0.6f, 0.75f), t), mark, Tint(Palette.Lighter(Palette.FromHue(hue, 0.4f, 1f), 0.5f), t), false);
    }

    /// <summary>
    /// A step of 0.0455 spreads 22 indexes over about one turn of the hue circle (22 * 0.0455 =
    /// 1.001), while the mark repeats after 5. A negative index leaves a negative remainder or
    /// zero; Badge draws the negative ones as the blade.
    /// </summary>
    public static Painter Relic(int index) => (g, r, t) =>
        Badge(g, Square(r, 0.92f), Tint(Palette.FromHue(index * 0.0455f + 0.02f, 0.55f, 0.6f), t), index % 5, Tint(Palette.Gold, t), true);

    public static Painter Buff(string buffName) => (g, r, t) =>
    {
        var s = Square(r, 0.9f);
        bool down = buffName.EndsWith("Down", StringComparison.Ordinal);
        Color c = buffName.StartsWith("Attack", StringComparison.Ordinal) ? new(226, 84, 60)
            : buffName.StartsWith("Defense", StringComparison.Ordinal) ? new(70, 130, 230)
            : buffName.StartsWith("Speed", StringComparison.Ordinal) ? new(80, 200, 100)
            : new(230, 200, 60);
        c = Tint(c, t);
        g.FillRoundedRect(s, s.Width * 0.2f, Palette.Darker(c, 0.55f));
        // Stun has no direction, so it returns before the arrow; its colour is the yellow fallback
        // above.
        if (buffName == "Stun")
        {
            Star(g, s.Center, s.Width * 0.36f, 5, 0.45f, 0f, c);
            return;
        }
        // Y grows downwards, so +1 puts the tip below the centre. The arrowhead's base lies on the
        // centre line and the stem on its other side: from 0.2 to 0.5 of the height for a down
        // arrow, from 0.5 to 0.8 for an up arrow.
        float dir = down ? 1f : -1f;
        var tip = s.Center + new Vector2(0, dir * s.Height * 0.32f);
        g.FillTriangle(tip, s.Center + new Vector2(-s.Width * 0.3f, 0), s.Center + new Vector2(s.Width * 0.3f, 0), c);
        var stem = new RectF(s.Center.X - s.Width * 0.12f, down ? s.Y + s.Height * 0.2f : s.Center.Y, s.Width * 0.24f, s.Height * 0.3f);
        g.FillRect(stem, c);
    };

    public static Painter Stat(string stat) => (g, r, t) =>
    {
        var s = Square(r, 0.9f);
        var c = Tint(Palette.Text, t);
        // Matching is exact and case-sensitive; an unknown stat gets the placeholder instead of an
        // exception.
        switch (stat)
        {
            case "HP":
                g.FillCircle(At(s, 0.35f, 0.38f), s.Width * 0.2f, Tint(Palette.Hp, t));
                g.FillCircle(At(s, 0.65f, 0.38f), s.Width * 0.2f, Tint(Palette.Hp, t));
                g.FillTriangle(At(s, 0.16f, 0.46f), At(s, 0.84f, 0.46f), At(s, 0.5f, 0.86f), Tint(Palette.Hp, t));
                break;
            case "ATK": IconArt.Sword(g, s, c, Tint(Palette.GoldDark, t)); break;
            case "DEF":
                Span<Vector2> shield = [At(s, 0.2f, 0.15f), At(s, 0.8f, 0.15f), At(s, 0.8f, 0.5f), At(s, 0.5f, 0.9f), At(s, 0.2f, 0.5f)];
                g.FillPolygon(shield, Tint(Palette.Primary, t));
                break;
            case "SPD":
                for (int i = 0; i < 3; i++) g.FillTriangle(At(s, 0.15f + i * 0.25f, 0.2f), At(s, 0.4f + i * 0.25f, 0.5f), At(s, 0.15f + i * 0.25f, 0.8f), c);
                break;
            case "CRI": Star(g, s.Center, s.Width * 0.4f, 4, 0.35f, 0f, Tint(Palette.Gold, t)); break;
            case "CRI_DMG" or "CRI DMG": Star(g, s.Center, s.Width * 0.42f, 8, 0.5f, 0.2f, Tint(Palette.Danger, t)); break;
            case "SKILL_DMG" or "S.DMG": Badge(g, s, Tint(new Color(120, 80, 220), t), 2, c, false); break;
            case "DEF_PEN" or "DEF PEN":
                Stick(g, At(s, 0.15f, 0.85f), At(s, 0.75f, 0.25f), s.Width * 0.07f, c);
                g.FillTriangle(At(s, 0.9f, 0.1f), At(s, 0.62f, 0.2f), At(s, 0.8f, 0.38f), c);
                break;
            case "STAT POINT LEFT":
                g.FillRoundedRect(s, s.Width * 0.22f, Tint(Palette.GoldDark, t));
                Stick(g, At(s, 0.5f, 0.22f), At(s, 0.5f, 0.78f), s.Width * 0.14f, c);
                Stick(g, At(s, 0.22f, 0.5f), At(s, 0.78f, 0.5f), s.Width * 0.14f, c);
                break;
            default: AssetPlaceholder(g, s, t); break;
        }
    };

    static void AssetPlaceholder(IRenderer g, RectF s, Color t) => Tormhaven.Platform.AssetLibrary.Placeholder(g, s, t);

    static void Badge(IRenderer g, RectF s, Color body, int mark, Color markColor, bool framed)
    {
        // The darker plate stays visible as a rim because the body drawn over it is inset by 6% of
        // the width.
        g.FillRoundedRect(s, s.Width * 0.22f, Palette.Darker(body, 0.4f));
        g.FillRoundedRect(s.Inflate(-s.Width * 0.06f), s.Width * 0.18f, body);
        if (framed) g.StrokeRoundedRect(s, s.Width * 0.22f, s.Width * 0.05f, Palette.GoldDark);
        var c = s.Center;
        float w = s.Width;
        switch (mark)
        {
            case 0: // claw marks
                for (int i = -1; i <= 1; i++) Stick(g, c + new Vector2(i * w * 0.16f - w * 0.08f, -w * 0.24f), c + new Vector2(i * w * 0.16f + w * 0.08f, w * 0.24f), w * 0.06f, markColor);
                break;
            case 1: // orb
                g.FillCircle(c, w * 0.22f, markColor);
                g.FillCircle(c - new Vector2(w * 0.07f), w * 0.07f, Palette.Lighter(markColor, 0.6f));
                break;
            case 2: // lightning
                Span<Vector2> bolt = [c + new Vector2(w * 0.05f, -w * 0.32f), c + new Vector2(w * 0.12f, -w * 0.02f), c + new Vector2(-w * 0.14f, w * 0.02f)];
                g.FillPolygon(bolt, markColor);
                g.FillTriangle(c + new Vector2(-w * 0.06f, -w * 0.04f), c + new Vector2(w * 0.14f, 0), c + new Vector2(-w * 0.08f, w * 0.32f), markColor);
                break;
            case 3: // star
                Star(g, c, w * 0.3f, 5, 0.45f, 0f, markColor);
                break;
            default: // blade
                Stick(g, c + new Vector2(-w * 0.22f, w * 0.22f), c + new Vector2(w * 0.22f, -w * 0.22f), w * 0.08f, markColor);
                break;
        }
    }

    /// <summary>FNV-1a over the characters: the same name gives the same look on every run.</summary>
    static uint StableHash(string s)
    {
        // String.GetHashCode can differ between processes, so it could not keep a skill's look.
        // The product has to wrap at 32 bits, and changing either constant would change the
        // skills' hues and marks.
        uint h = 2166136261;
        foreach (char ch in s) h = (h ^ ch) * 16777619;
        return h;
    }
}
