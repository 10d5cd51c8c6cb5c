/*
 * Draws the card pictures in code, as Painter delegates that take a surface, a rectangle and a
 * tint at each call. Most sizes are shares of the rectangle, so one painter serves cards and small
 * badges alike. The fixed marks are static fields, while Ally and Skin make a portrait on first
 * request and keep it in an array indexed by the enum value. Register ties the two path families
 * to those methods, so a lookup by path and a direct call share the same painter.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>
/// The pictures of the collection cards: full-figure portraits of allies and skins under the "Ally Image/" and
/// "Skin Image/" paths, the two card backs, the Epic glow and the affinity heart.
/// </summary>
public static class CardArt
{
    /// <summary>
    /// An entry stays null until its portrait is first asked for.
    /// </summary>
    static readonly Painter?[] allyPortraits = new Painter?[(int)CharacterType.Count];
    static readonly Painter?[] skinPortraits = new Painter?[(int)PlayerSkinType.Count];

    public static readonly Painter Back = BackOf(Palette.PanelLight, Palette.PanelBorder);
    public static readonly Painter BackGold = BackOf(Palette.GoldDark, Palette.Gold);

    public static readonly Painter EpicEffect = (g, r, t) =>
    {
        var c = Shapes.Tint(Palette.Gold, t);
        g.StrokeRoundedRect(r.Inflate(-2f), PanelArt.Radius(r), 6f, c.MultiplyAlpha(0.9f));
        g.StrokeRoundedRect(r.Inflate(-10f), PanelArt.Radius(r), 3f, c.MultiplyAlpha(0.45f));
        float s = Shapes.Min(r) * 0.08f;
        Shapes.Star(g, Shapes.At(r, 0.14f, 0.1f), s, 4, 0.4f, 0f, Palette.Lighter(c, 0.5f));
        Shapes.Star(g, Shapes.At(r, 0.86f, 0.9f), s, 4, 0.4f, 0f, Palette.Lighter(c, 0.5f));
    };

    public static readonly Painter Heart = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.9f);
        var c = Shapes.Tint(new Color(240, 90, 130), t);
        float q = s.Width * 0.27f;
        // The circles span 0.03 to 0.57 and 0.43 to 0.97 of the width, so they overlap in the
        // middle, and the triangle below closes the shape to a point.
        g.FillCircle(Shapes.At(s, 0.3f, 0.36f), q, c);
        g.FillCircle(Shapes.At(s, 0.7f, 0.36f), q, c);
        g.FillTriangle(Shapes.At(s, 0.05f, 0.45f), Shapes.At(s, 0.95f, 0.45f), Shapes.At(s, 0.5f, 0.95f), c);
    };

    /// <summary>The in-team badge: a gold disc with a dark check, ringed so it reads over any portrait.</summary>
    public static readonly Painter InTeam = (g, r, t) =>
    {
        var s = Shapes.Square(r, 1f);
        float radius = s.Width / 2f;
        g.FillCircle(s.Center, radius, Shapes.Tint(Palette.Backdrop, t));
        // The smaller gold disc leaves 14% of the radius dark as the ring: about 4.5 units on a
        // 64-unit badge.
        g.FillCircle(s.Center, radius * 0.86f, Shapes.Tint(Palette.Gold, t));
        var c = Shapes.Tint(Palette.Backdrop, t);
        float w = s.Width * 0.13f;
        var a = Shapes.At(s, 0.26f, 0.52f);
        var b = Shapes.At(s, 0.44f, 0.7f);
        g.DrawLine(a, b, w, c);
        g.DrawLine(b, Shapes.At(s, 0.76f, 0.32f), w, c);
    };

    /// <summary>The turn-all mark: a fan of three card backs.</summary>
    public static readonly Painter TurnAll = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.9f);
        var c = Shapes.Tint(Palette.Backdrop, t);
        // Each card stands 0.22 of the width further right and 0.05 of the height higher than the
        // last. At 0.4 wide they overlap by 0.18, and the later card covers the earlier one.
        for (int i = 0; i < 3; i++)
        {
            var card = new RectF(s.X + s.Width * (0.08f + 0.22f * i), s.Y + s.Height * (0.2f - 0.05f * i), s.Width * 0.4f, s.Height * 0.6f);
            g.FillRoundedRect(card, card.Width * 0.16f, Palette.Lighter(Shapes.Tint(Palette.Gold, t), 0.3f));
            g.StrokeRoundedRect(card, card.Width * 0.16f, 3f, c);
        }
    };

    public static void Register(AssetLibrary library)
    {
        // An unknown name yields null, but TryParse also accepts digits: "999" parses, and Ally
        // then answers with the placeholder.
        library.RegisterFamily("Ally Image/", rest => Enum.TryParse(rest, out CharacterType e) ? Ally(e) : null);
        // A skin's position in strSkinName is taken as its PlayerSkinType value, so both must keep
        // the same order.
        library.RegisterFamily("Skin Image/", rest => Array.IndexOf(GlobalStrings.strSkinName, rest) is >= 0 and var n ? Skin((PlayerSkinType)n) : null);
    }

    public static Painter Ally(CharacterType eType)
    {
        int n = (int)eType;
        // The unsigned cast lets one comparison catch both ends: -1 becomes 4294967295 and fails,
        // as does Count itself.
        if ((uint)n >= (uint)allyPortraits.Length) return AssetLibrary.Placeholder;
        // The look and rating are read only when the entry is empty, so a later change to the row
        // would not reach a portrait already made. Rows must follow the enum's order.
        return allyPortraits[n] ??= Portrait(FigureLooks.ForUnit(eType.ToString(), (int)AllyTable.Rows[n].eRating), (int)AllyTable.Rows[n].eRating);
    }

    public static Painter Skin(PlayerSkinType eType)
    {
        int n = (int)eType;
        if ((uint)n >= (uint)skinPortraits.Length) return AssetLibrary.Placeholder;
        // Must stay below the range check, since it indexes Rows with n.
        int nRating = (int)PlayerSkinTable.Rows[n].eRating;
        return skinPortraits[n] ??= Portrait(FigureLooks.ForSkin(n, nRating), nRating);
    }

    /// <summary>
    /// The look and rating are captured once; rectangle and tint come fresh with each draw. The
    /// faint rating-coloured disc goes first so that the figure stands in front of it.
    /// </summary>
    static Painter Portrait(FigureLook look, int nRating) => (g, r, t) =>
    {
        g.FillCircle(Shapes.At(r, 0.5f, 0.55f), Shapes.Min(r) * 0.46f, Shapes.Tint(Palette.Rating(nRating), t).MultiplyAlpha(0.22f));
        var body = new RectF(r.X + r.Width * 0.1f, r.Y + r.Height * 0.06f, r.Width * 0.8f, r.Height * 0.9f);
        // Weapons and horns reach past the figure's box; the card keeps them inside.
        g.PushClip(r);
        // A constant pose and a time of 0 make this a still picture.
        FigureArt.Paint(g, body, look, Pose.Idle, 0f, facingLeft: false, t);
        // Has to match the push above, or the clip would still hold for whatever is drawn next.
        g.PopClip();
    };

    /// <summary>
    /// Layers run from the bottom up: a dark base reaching 12 units past the rectangle, the
    /// gradient, two trim lines, then the medallion. Moving the gradient later would cover the
    /// trim.
    /// </summary>
    static Painter BackOf(Color body, Color trim) => (g, r, t) =>
    {
        var b = Shapes.Tint(body, t);
        var c = Shapes.Tint(trim, t);
        // As round as the rating frames and a little larger, so no rating colour shows round a face-down card.
        float radius = Shapes.Min(r) * 0.16f;
        g.FillRoundedRect(r.Inflate(12f), radius, Palette.Darker(b, 0.3f));
        g.FillGradient(r.Inflate(-10f), b, Palette.Darker(b, 0.4f));
        g.StrokeRoundedRect(r.Inflate(-4f), radius, 5f, c);
        g.StrokeRoundedRect(r.Inflate(-18f), radius * 0.7f, 2f, c.MultiplyAlpha(0.6f));
        var centre = r.Center;
        // On a 210 x 290 card the ring's radius is 210 * 0.28 = 58.8; star and hub are shares of
        // it, so the medallion scales as one.
        float s = Shapes.Min(r) * 0.28f;
        g.StrokeCircle(centre, s, 4f, c);
        Shapes.Star(g, centre, s * 0.75f, 8, 0.42f, 0f, c);
        g.FillCircle(centre, s * 0.18f, Palette.Lighter(c, 0.4f));
    };
}
