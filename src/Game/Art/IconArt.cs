/*
 * Draws item, equipment and status icons from simple shapes. Each painter takes a renderer, a
 * rectangle and a tint, fits a centred square into the rectangle, tints its base colours and
 * passes them to a private drawing method. Those methods place their parts in fractions of the
 * square, with y growing downwards, so an icon scales with its rectangle. Later shapes cover
 * earlier ones, so the order of the calls is part of each picture. Nothing is stored between
 * drawings; Spinner gets its time from the caller.
 */
using System.Numerics;
using Tormhaven.Platform.Drawing;
using static Tormhaven.Game.Art.Shapes;

namespace Tormhaven.Game.Art;

/// <summary>Icons of everything the player holds, drawn in a square inside the given rectangle.</summary>
public static class IconArt
{
    public static readonly Painter Gold = (g, r, t) => Coin(g, Square(r, 0.86f), Tint(Palette.Gold, t), Tint(Palette.GoldDark, t));
    public static readonly Painter Ruby = (g, r, t) => Gem(g, Square(r, 0.9f), Tint(Palette.Ruby, t), Tint(Palette.Lighter(Palette.Ruby, 0.45f), t));
    public static readonly Painter UpgradeStone = (g, r, t) => Stone(g, Square(r, 0.86f), Tint(new Color(120, 150, 190), t), true);
    public static readonly Painter SkillScroll = (g, r, t) => Scroll(g, Square(r, 0.86f), Tint(new Color(236, 214, 160), t), Tint(Palette.Primary, t));
    public static readonly Painter GrowthManual = (g, r, t) => Book(g, Square(r, 0.84f), Tint(new Color(70, 150, 90), t));
    public static readonly Painter RelicFragments = (g, r, t) => Shards(g, Square(r, 0.86f), Tint(new Color(170, 110, 240), t));
    public static readonly Painter RatingStone = (g, r, t) => Gem(g, Square(r, 0.86f), Tint(new Color(60, 200, 220), t), Tint(new Color(190, 250, 255), t));
    public static readonly Painter ProofOfOrdeal = (g, r, t) => Medal(g, Square(r, 0.86f), Tint(new Color(230, 120, 50), t));

    public static readonly Painter RedDot = (g, r, t) =>
    {
        // The white disc has radius 0.5 and the red one 0.4, which leaves a white rim a tenth of
        // the width. White takes only the tint's alpha, so a coloured tint leaves the rim white.
        var s = Square(r);
        g.FillCircle(s.Center, s.Width / 2f, Color.White.MultiplyAlpha(t.Alpha));
        g.FillCircle(s.Center, s.Width * 0.4f, Tint(Palette.RedDot, t));
    };

    /// <summary>A dark veil with a padlock: the look of something not yet open.</summary>
    public static readonly Painter Lock = (g, r, t) =>
    {
        // The veil covers the whole rectangle, not just the square, so a wide button or card is
        // darkened to its edges.
        g.FillRoundedRect(r, Min(r) * 0.12f, new Color(10, 12, 20, 170).MultiplyAlpha(t.Alpha));
        var s = Square(r, 0.5f);
        var c = Tint(new Color(210, 214, 226), t);
        // The shackle is a full circle. The padlock's body, drawn next from 0.42 downwards, hides
        // its lower half and leaves an arch.
        g.StrokeCircle(At(s, 0.5f, 0.4f), s.Width * 0.26f, s.Width * 0.1f, c);
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.15f, s.Y + s.Height * 0.42f, s.Width * 0.7f, s.Height * 0.5f), s.Width * 0.08f, c);
        g.FillCircle(At(s, 0.5f, 0.64f), s.Width * 0.07f, Palette.LockedDark);
    };

    /// <summary>The waiting spinner at a given time: a ring of dots with one bright head.</summary>
    public static void Spinner(IRenderer g, RectF r, float time, Color tint)
    {
        var s = Square(r);
        const int dots = 10;
        // The head moves 12 dots a second round a ring of 10, so one turn takes about 0.83
        // seconds.
        int head = (int)(time * 12f) % dots;
        for (int i = 0; i < dots; i++)
        {
            // Subtracting a quarter turn puts dot 0 at the top; with y growing downwards, rising
            // indexes run clockwise.
            float a = MathF.Tau * i / dots - MathF.PI / 2f;
            var p = s.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s.Width * 0.38f;
            // Age counts how many steps ago the head passed this dot. Adding dots before the
            // remainder keeps it from going negative: head 2 and dot 9 give (2 - 9 + 10) % 10 = 3.
            int age = (head - i + dots) % dots;
            // Older dots shrink and fade: age 0 has radius 0.09 and full alpha, age 3 has 0.075
            // and 0.7, and age 9 has 0.045 and 0.1.
            g.FillCircle(p, s.Width * (0.09f - age * 0.005f), tint.MultiplyAlpha(1f - age / (float)dots));
        }
    }

    public static Painter Ticket(int rating, bool skin) => (g, r, t) =>
    {
        var s = Square(r, 0.9f);
        // A negative rating means a ticket without a rating colour of its own, shown in gold. The
        // test must come first, because Palette.Rating would turn -1 into the Normal colour.
        var body = Tint(rating < 0 ? Palette.Gold : Palette.Rating(rating), t);
        var band = new RectF(s.X, s.Y + s.Height * 0.2f, s.Width, s.Height * 0.6f);
        g.FillRoundedRect(band, s.Width * 0.08f, Palette.Darker(body, 0.25f));
        g.FillRoundedRect(band.Inflate(-s.Width * 0.05f), s.Width * 0.06f, body);
        // Discs in the backdrop colour, centred on the left and right edges, look like punched
        // notches. They are painted over the ticket, not cut out of it, so they match only a
        // background of that colour.
        g.FillCircle(new Vector2(band.X, band.Center.Y), s.Width * 0.08f, Palette.Backdrop.MultiplyAlpha(t.Alpha));
        g.FillCircle(new Vector2(band.Right, band.Center.Y), s.Width * 0.08f, Palette.Backdrop.MultiplyAlpha(t.Alpha));
        var mark = Palette.Darker(body, 0.55f);
        // The mark is fitted to the band, whose height is 0.6 of the square, so it stays inside
        // the ticket.
        var e = Square(band, 0.7f);
        if (skin) Crown(g, e, mark);
        else Sword(g, e, mark, mark);
    };

    /// <summary>Ally equipment: sword, ring or necklace, brighter for higher levels.</summary>
    public static Painter AllyEquip(int type, int level) => (g, r, t) =>
    {
        // The level shifts hue and saturation while the value stays at 0.85. Level 1 gives hue
        // 0.558 and saturation 0.37, a pale blue; level 25 gives 0.03 and 0.85, a strong
        // orange-red.
        var metal = Tint(Palette.FromHue(0.58f - level * 0.022f, 0.35f + level * 0.02f, 0.85f), t);
        var s = Square(r, 0.86f);
        switch (type)
        {
            case 0: Sword(g, s, metal, Tint(Palette.GoldDark, t)); break;
            case 1: Ring(g, s, metal, Tint(Palette.Ruby, t)); break;
            default: Necklace(g, s, metal, Tint(new Color(80, 200, 255), t)); break;
        }
    };

    /// <summary>The hero's eight equipment slots, Weapon to Boots.</summary>
    public static Painter HeroEquip(int slot) => (g, r, t) =>
    {
        var s = Square(r, 0.86f);
        var metal = Tint(new Color(196, 204, 220), t);
        var leather = Tint(new Color(150, 100, 60), t);
        // Slots 0 to 6 have their own cases, and any other number draws the boots meant for slot
        // 7.
        switch (slot)
        {
            case 0: Sword(g, s, metal, Tint(Palette.GoldDark, t)); break;
            case 1: Ring(g, s, Tint(Palette.Gold, t), Tint(Palette.Ruby, t)); break;
            case 2: Necklace(g, s, Tint(Palette.Gold, t), Tint(new Color(80, 200, 255), t)); break;
            case 3: Glove(g, s, leather); break;
            case 4: Helmet(g, s, metal); break;
            case 5: Armor(g, s, metal); break;
            case 6: Leggings(g, s, metal); break;
            default: Boots(g, s, leather); break;
        }
    };

    static void Coin(IRenderer g, RectF s, Color face, Color rim)
    {
        g.FillCircle(s.Center, s.Width / 2f, rim);
        // Face, ring and star share a centre raised by 0.03 of the width. The rim therefore shows
        // 0.03 at the top and 0.09 at the bottom, which gives the coin its thickness.
        g.FillCircle(s.Center - new Vector2(0, s.Width * 0.03f), s.Width * 0.44f, face);
        g.StrokeCircle(s.Center - new Vector2(0, s.Width * 0.03f), s.Width * 0.32f, s.Width * 0.05f, Palette.Lighter(rim, 0.2f));
        Star(g, s.Center - new Vector2(0, s.Width * 0.03f), s.Width * 0.18f, 5, 0.45f, 0f, Palette.Lighter(face, 0.4f));
    }

    static void Stone(IRenderer g, RectF s, Color body, bool arrow)
    {
        Span<Vector2> hex = [At(s, 0.5f, 0.06f), At(s, 0.9f, 0.28f), At(s, 0.9f, 0.72f), At(s, 0.5f, 0.94f), At(s, 0.1f, 0.72f), At(s, 0.1f, 0.28f)];
        g.FillPolygon(hex, Palette.Darker(body, 0.3f));
        // The same hexagon drawn smaller leaves the darker one visible as a bevelled edge.
        Span<Vector2> face = [At(s, 0.5f, 0.14f), At(s, 0.82f, 0.32f), At(s, 0.82f, 0.68f), At(s, 0.5f, 0.86f), At(s, 0.18f, 0.68f), At(s, 0.18f, 0.32f)];
        g.FillPolygon(face, body);
        if (!arrow) return;
        var up = Palette.Lighter(body, 0.7f);
        g.FillTriangle(At(s, 0.5f, 0.26f), At(s, 0.7f, 0.5f), At(s, 0.3f, 0.5f), up);
        // The shaft starts at 0.48, just above the arrowhead's base at 0.5, so the two overlap
        // without a seam.
        g.FillRect(new RectF(s.X + s.Width * 0.42f, s.Y + s.Height * 0.48f, s.Width * 0.16f, s.Height * 0.26f), up);
    }

    static void Scroll(IRenderer g, RectF s, Color paper, Color ribbon)
    {
        g.FillRect(new RectF(s.X + s.Width * 0.2f, s.Y + s.Height * 0.18f, s.Width * 0.6f, s.Height * 0.64f), paper);
        // The rolls are wider than the sheet and drawn after it, so they cover its top and bottom
        // ends.
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.12f, s.Y + s.Height * 0.1f, s.Width * 0.76f, s.Height * 0.14f), s.Width * 0.07f, Palette.Darker(paper, 0.2f));
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.12f, s.Y + s.Height * 0.76f, s.Width * 0.76f, s.Height * 0.14f), s.Width * 0.07f, Palette.Darker(paper, 0.2f));
        // Three lines of writing start at heights 0.34, 0.46 and 0.58. The ribbon comes after them
        // and crosses their middle.
        for (int i = 0; i < 3; i++)
            g.FillRect(new RectF(s.X + s.Width * 0.3f, s.Y + s.Height * (0.34f + i * 0.12f), s.Width * 0.4f, s.Height * 0.04f), Palette.Darker(paper, 0.45f));
        g.FillRect(new RectF(s.X + s.Width * 0.46f, s.Y + s.Height * 0.18f, s.Width * 0.08f, s.Height * 0.64f), ribbon);
    }

    static void Book(IRenderer g, RectF s, Color cover)
    {
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.16f, s.Y + s.Height * 0.08f, s.Width * 0.68f, s.Height * 0.84f), s.Width * 0.06f, Palette.Darker(cover, 0.35f));
        // The pages have a fixed paper colour, so they borrow the cover's alpha to fade together
        // with the book.
        g.FillRect(new RectF(s.X + s.Width * 0.26f, s.Y + s.Height * 0.12f, s.Width * 0.54f, s.Height * 0.74f), new Color(240, 232, 210, cover.A));
        // The front cover ends at 0.76 of the width and the pages at 0.8, which leaves a strip of
        // paper along the right side.
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.2f, s.Y + s.Height * 0.08f, s.Width * 0.56f, s.Height * 0.78f), s.Width * 0.05f, cover);
        Star(g, At(s, 0.48f, 0.44f), s.Width * 0.14f, 4, 0.4f, 0f, Palette.Gold);
    }

    /// <summary>
    /// Three separate triangles in the base colour, a lighter and a darker shade read as broken
    /// pieces of one material.
    /// </summary>
    static void Shards(IRenderer g, RectF s, Color c)
    {
        g.FillTriangle(At(s, 0.2f, 0.85f), At(s, 0.38f, 0.2f), At(s, 0.55f, 0.8f), c);
        g.FillTriangle(At(s, 0.45f, 0.9f), At(s, 0.66f, 0.1f), At(s, 0.82f, 0.86f), Palette.Lighter(c, 0.25f));
        g.FillTriangle(At(s, 0.1f, 0.6f), At(s, 0.22f, 0.4f), At(s, 0.3f, 0.66f), Palette.Darker(c, 0.2f));
    }

    static void Medal(IRenderer g, RectF s, Color c)
    {
        g.FillTriangle(At(s, 0.3f, 0.05f), At(s, 0.5f, 0.05f), At(s, 0.45f, 0.5f), Palette.Primary);
        g.FillTriangle(At(s, 0.5f, 0.05f), At(s, 0.7f, 0.05f), At(s, 0.55f, 0.5f), Palette.Danger);
        // The disc reaches up to 0.32, so it hides the ribbon tips that end at 0.5. It has to be
        // drawn after them.
        g.FillCircle(At(s, 0.5f, 0.62f), s.Width * 0.3f, Palette.Darker(c, 0.3f));
        g.FillCircle(At(s, 0.5f, 0.62f), s.Width * 0.24f, c);
        Star(g, At(s, 0.5f, 0.62f), s.Width * 0.15f, 5, 0.45f, 0f, Palette.Lighter(c, 0.5f));
    }

    /// <summary>
    /// The blade runs from lower left to upper right, the guard crosses it at a right angle, and
    /// the grip continues its line below. Passing one colour twice, as Ticket does, gives a plain
    /// silhouette.
    /// </summary>
    internal static void Sword(IRenderer g, RectF s, Color blade, Color hilt)
    {
        Stick(g, At(s, 0.26f, 0.74f), At(s, 0.8f, 0.2f), s.Width * 0.12f, blade);
        Stick(g, At(s, 0.18f, 0.58f), At(s, 0.42f, 0.82f), s.Width * 0.08f, hilt);
        Stick(g, At(s, 0.14f, 0.86f), At(s, 0.28f, 0.72f), s.Width * 0.08f, hilt);
    }

    static void Ring(IRenderer g, RectF s, Color band, Color stone)
    {
        g.StrokeCircle(At(s, 0.5f, 0.58f), s.Width * 0.28f, s.Width * 0.09f, band);
        // The band's top lies at 0.3 and the stone's box spans 0.08 to 0.4, so the stone must come
        // second to sit over the band.
        Gem(g, new RectF(s.X + s.Width * 0.34f, s.Y + s.Height * 0.08f, s.Width * 0.32f, s.Height * 0.32f), stone, Palette.Lighter(stone, 0.5f));
    }

    static void Necklace(IRenderer g, RectF s, Color chain, Color stone)
    {
        // Nine beads, both ends included, form the chain.
        for (int i = 0; i <= 8; i++)
        {
            // The angle runs from 18 to 162 degrees. Negating the cosine orders the beads from
            // left to right, and the positive sine makes them hang. Bead 4 is the lowest, at
            // height 0.2 + 0.36 = 0.56, where the pendant covers it.
            float a = MathF.PI * (0.1f + 0.8f * i / 8f);
            g.FillCircle(At(s, 0.5f, 0.2f) + new Vector2(-MathF.Cos(a), MathF.Sin(a)) * s.Width * 0.36f, s.Width * 0.045f, chain);
        }
        Gem(g, new RectF(s.X + s.Width * 0.36f, s.Y + s.Height * 0.5f, s.Width * 0.28f, s.Height * 0.36f), stone, Palette.Lighter(stone, 0.5f));
    }

    static void Glove(IRenderer g, RectF s, Color c)
    {
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.24f, s.Y + s.Height * 0.36f, s.Width * 0.5f, s.Height * 0.5f), s.Width * 0.12f, c);
        // Fingers are 0.1 wide and 0.12 apart, leaving gaps of 0.02. They reach down to 0.46, past
        // the palm's top at 0.36, so their rounded lower ends vanish into it.
        for (int i = 0; i < 4; i++)
            g.FillRoundedRect(new RectF(s.X + s.Width * (0.25f + i * 0.12f), s.Y + s.Height * 0.12f, s.Width * 0.1f, s.Height * 0.34f), s.Width * 0.05f, c);
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.66f, s.Y + s.Height * 0.42f, s.Width * 0.2f, s.Height * 0.12f), s.Width * 0.05f, c);
        g.FillRect(new RectF(s.X + s.Width * 0.22f, s.Y + s.Height * 0.78f, s.Width * 0.54f, s.Height * 0.1f), Palette.Darker(c, 0.3f));
    }

    static void Helmet(IRenderer g, RectF s, Color c)
    {
        g.FillCircle(At(s, 0.5f, 0.52f), s.Width * 0.36f, c);
        // The rectangle starts at the circle's centre line and has the circle's width, so together
        // they form a dome with straight sides.
        g.FillRect(new RectF(s.X + s.Width * 0.14f, s.Y + s.Height * 0.52f, s.Width * 0.72f, s.Height * 0.3f), c);
        // The wide slit and the narrow one below it form the T-shaped opening.
        g.FillRect(new RectF(s.X + s.Width * 0.28f, s.Y + s.Height * 0.5f, s.Width * 0.44f, s.Height * 0.08f), Palette.Darker(c, 0.6f));
        g.FillRect(new RectF(s.X + s.Width * 0.46f, s.Y + s.Height * 0.5f, s.Width * 0.08f, s.Height * 0.28f), Palette.Darker(c, 0.6f));
        g.FillTriangle(At(s, 0.46f, 0.18f), At(s, 0.54f, 0.18f), At(s, 0.5f, 0.02f), Palette.Danger);
    }

    static void Armor(IRenderer g, RectF s, Color c)
    {
        Span<Vector2> body = [At(s, 0.2f, 0.16f), At(s, 0.8f, 0.16f), At(s, 0.76f, 0.42f), At(s, 0.72f, 0.9f), At(s, 0.28f, 0.9f), At(s, 0.24f, 0.42f)];
        g.FillPolygon(body, c);
        // Each shoulder plate shares two corners with the body's outline, so moving one of those
        // corners means changing both shapes.
        g.FillTriangle(At(s, 0.8f, 0.16f), At(s, 0.92f, 0.34f), At(s, 0.76f, 0.42f), Palette.Darker(c, 0.1f));
        g.FillTriangle(At(s, 0.2f, 0.16f), At(s, 0.24f, 0.42f), At(s, 0.08f, 0.34f), Palette.Darker(c, 0.1f));
        g.FillTriangle(At(s, 0.38f, 0.16f), At(s, 0.62f, 0.16f), At(s, 0.5f, 0.3f), Palette.Darker(c, 0.5f));
        g.FillRect(new RectF(s.X + s.Width * 0.3f, s.Y + s.Height * 0.62f, s.Width * 0.4f, s.Height * 0.06f), Palette.Darker(c, 0.3f));
    }

    static void Leggings(IRenderer g, RectF s, Color c)
    {
        g.FillRect(new RectF(s.X + s.Width * 0.24f, s.Y + s.Height * 0.1f, s.Width * 0.52f, s.Height * 0.18f), Palette.Darker(c, 0.2f));
        // The legs start at 0.24, inside the waistband that ends at 0.28, which leaves no gap at
        // their rounded tops.
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.24f, s.Y + s.Height * 0.24f, s.Width * 0.22f, s.Height * 0.66f), s.Width * 0.06f, c);
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.54f, s.Y + s.Height * 0.24f, s.Width * 0.22f, s.Height * 0.66f), s.Width * 0.06f, c);
    }

    static void Boots(IRenderer g, RectF s, Color c)
    {
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.16f, s.Y + s.Height * 0.14f, s.Width * 0.24f, s.Height * 0.6f), s.Width * 0.06f, c);
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.12f, s.Y + s.Height * 0.66f, s.Width * 0.38f, s.Height * 0.2f), s.Width * 0.08f, c);
        // The second boot is the first moved right by 0.4 and darkened, so the two stay distinct.
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.56f, s.Y + s.Height * 0.14f, s.Width * 0.24f, s.Height * 0.6f), s.Width * 0.06f, Palette.Darker(c, 0.15f));
        g.FillRoundedRect(new RectF(s.X + s.Width * 0.52f, s.Y + s.Height * 0.66f, s.Width * 0.38f, s.Height * 0.2f), s.Width * 0.08f, Palette.Darker(c, 0.15f));
    }

    static void Crown(IRenderer g, RectF s, Color c)
    {
        g.FillRect(new RectF(s.X + s.Width * 0.12f, s.Y + s.Height * 0.55f, s.Width * 0.76f, s.Height * 0.25f), c);
        // The spikes reach down to 0.56, slightly into the base that starts at 0.55, so no seam
        // shows. The middle one rises to 0.2 and the outer ones to 0.3.
        g.FillTriangle(At(s, 0.12f, 0.56f), At(s, 0.12f, 0.3f), At(s, 0.4f, 0.56f), c);
        g.FillTriangle(At(s, 0.3f, 0.56f), At(s, 0.5f, 0.2f), At(s, 0.7f, 0.56f), c);
        g.FillTriangle(At(s, 0.6f, 0.56f), At(s, 0.88f, 0.3f), At(s, 0.88f, 0.56f), c);
    }
}
