/*
 * Connects resource paths to painters. Register fills the library once with fixed paths and with
 * prefix families, whose callbacks receive the rest of the path and return a painter, or null when
 * nothing matches. Item paths go through ItemIcon, which splits numeric ids from names and hands
 * unlisted numbers on to the ally equipment range.
 */
using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Art;

/// <summary>Registers the game's drawn pictures under the resource paths the screens load.</summary>
public static class GameArt
{
    public static void Register(AssetLibrary library)
    {
        library.RegisterFamily("Icon/", ItemIcon);
        library.RegisterFamily("Ally Equip/", rest => TryId(rest, out int id) ? AllyEquipIcon(id) : null);
        // Relic ids 80000 to 80021 become indexes 0 to 21. The same numbers are equipment ids
        // under the other prefixes, so the prefix decides the picture.
        library.RegisterFamily("Relic Icon/", rest => TryId(rest, out int id) && id is >= 80000 and < 80022 ? EmblemArt.Relic(id - 80000) : null);
        library.RegisterFamily("SkillIcon/AllySkillIcon/", EmblemArt.Skill);
        library.RegisterFamily("SkillIcon/", EmblemArt.Skill);
        library.RegisterFamily("UI/StatIcon/", EmblemArt.Stat);
        for (int slot = 0; slot < 8; slot++) library.Register($"Hero Equip/{slot}", IconArt.HeroEquip(slot));
        for (int rating = 0; rating < 5; rating++)
        {
            library.Register($"UI/Frame/{rating}", RatingArt.FrameOf(rating));
            library.Register($"UI/Aura/{rating}", RatingArt.AuraOf(rating));
        }
        library.Register("UI/RedDot", IconArt.RedDot);
        library.Register("UI/Lock", IconArt.Lock);
        CardArt.Register(library);
        library.Register("UI/ChestClose", MissionArt.ChestClose);
        library.Register("UI/ChestOpen", MissionArt.ChestOpen);
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so "-1", "+5" and " 5" fail, as does a number too
    /// large for an int.
    /// </summary>
    static bool TryId(string text, out int id) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id);

    static Painter? ItemIcon(string rest)
    {
        if (!TryId(rest, out int id)) return NamedIcon(rest);
        // Ticket ids lose 91001 or 92001, so 91000 gives rating -1, which Ticket paints gold, and
        // 91004 gives rating 3.
        return id switch
        {
            90000 => IconArt.Gold,
            90001 => IconArt.Ruby,
            90002 => IconArt.UpgradeStone,
            90003 => IconArt.SkillScroll,
            90004 => IconArt.GrowthManual,
            90005 => IconArt.RelicFragments,
            90006 => IconArt.RatingStone,
            90007 => IconArt.ProofOfOrdeal,
            >= 91000 and <= 91004 => IconArt.Ticket(id - 91001, skin: false),
            >= 92000 and <= 92004 => IconArt.Ticket(id - 92001, skin: true),
            _ => AllyEquipIcon(id),
        };
    }

    /// <summary>
    /// Matching is case-sensitive. "Rank2" gives medal 2, while "Rank0" and "Rank4" give null.
    /// </summary>
    static Painter? NamedIcon(string name) => name switch
    {
        "Ruby" => IconArt.Ruby,
        "Gold" => IconArt.Gold,
        "RelicFragments" => IconArt.RelicFragments,
        "UpgradeStone" => IconArt.UpgradeStone,
        "Skill Scroll" => IconArt.SkillScroll,
        "AttackBuff" or "DefenseBuff" or "SpeedBuff" or "AttackDown" or "DefenseDown" or "SpeedDown" or "Stun" => EmblemArt.Buff(name),
        _ when name.StartsWith("Rank", StringComparison.Ordinal) && TryId(name[4..], out int rank) && rank is >= 1 and <= 3 => RankMedal(rank),
        _ => null,
    };

    /// <summary>Ally equipment ids: 80000 + type × 1000 + (level − 1), types 0 to 2, levels 1 to 25.</summary>
    static Painter? AllyEquipIcon(int id)
    {
        if (id is < 80000 or > 82024) return null;
        // Id 81004 gives type 1, level 5. Id 80030 passes the range test but gives level 31, so
        // the next line rejects it.
        int type = (id - 80000) / 1000, level = (id - 80000) % 1000 + 1;
        return level <= 25 ? IconArt.AllyEquip(type, level) : null;
    }

    static Painter RankMedal(int rank)
    {
        // The medal's metal is chosen once per painter; the tint is applied at each drawing.
        Color c = rank switch { 1 => Palette.Gold, 2 => new Color(200, 206, 220), _ => new Color(205, 127, 50) };
        return (g, r, t) =>
        {
            var s = Shapes.Square(r, 0.86f);
            g.FillCircle(s.Center, s.Width / 2f, Palette.Darker(Shapes.Tint(c, t), 0.35f));
            g.FillCircle(s.Center, s.Width * 0.42f, Shapes.Tint(c, t));
            Shapes.Star(g, s.Center, s.Width * 0.26f, 5, 0.45f, 0f, Palette.Lighter(Shapes.Tint(c, t), 0.5f));
        };
    }
}
