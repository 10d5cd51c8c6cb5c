/*
 * Turns unit type names and skin numbers into FigureLook values by fixed rules, without drawing or
 * storing anything. For a unit, ForUnit strips the difficulty ending with Family, takes the
 * family's look from Base, then adjusts size, body colour and accent for tier, rating and boss.
 * ForSkin skips that table and computes the hero's look from the index and rating alone. Name
 * comparisons are ordinal and case-sensitive, and unknown names fall back to a general look.
 */
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Art;

/// <summary>
/// The look of each unit family and skin. A unit's family is its type name without the "_Hard"/"_VeryHard"
/// ending; harder kin of a family are larger and brighter, bosses larger still.
/// </summary>
public static class FigureLooks
{
    /// <summary>
    /// Shape, weapon, horns and cape pass unchanged from the family's look.
    /// </summary>
    public static FigureLook ForUnit(string typeName, int rating, bool boss = false)
    {
        string family = Family(typeName);
        // The endings exclude each other, since "_VeryHard" has a y and not an underscore before
        // "Hard". Family tests the same two endings, so a new tier has to be added in both
        // methods.
        int tier = typeName.EndsWith("_VeryHard", StringComparison.Ordinal) ? 2 : typeName.EndsWith("_Hard", StringComparison.Ordinal) ? 1 : 0;
        var look = Base(family);
        // The factors multiply: BigDemon_Hard as a boss gets 1.2 * 1.08 * 1.7 = 2.20, which
        // FigureArt.Paint then clamps to 2.
        float size = look.Size * (1f + tier * 0.08f) * (boss ? 1.7f : 1f);
        var body = Palette.Lighter(look.Body, tier * 0.08f);
        // From rating 3 the rating colour replaces the family's accent, which also recolours
        // details drawn in it, such as capes and horns.
        var accent = rating >= 3 ? Palette.Rating(rating) : look.Accent;
        return look with { Size = size, Body = body, Accent = accent };
    }

    public static string Family(string typeName)
    {
        // Only one ending is removed, and a name without either is its own family.
        if (typeName.EndsWith("_VeryHard", StringComparison.Ordinal)) return typeName[..^"_VeryHard".Length];
        if (typeName.EndsWith("_Hard", StringComparison.Ordinal)) return typeName[..^"_Hard".Length];
        return typeName;
    }

    static FigureLook Base(string family)
    {
        Color demon = new(170, 60, 70), orc = new(96, 150, 70), bone = new(224, 220, 204), elf = new(220, 190, 150);
        Color dark = new(70, 40, 90), iron = new(90, 96, 110);
        // Tested first and anywhere in the name, so an unlisted skeleton still gets the bony body
        // with a sword instead of the neutral look.
        if (family.Contains("Skeleton", StringComparison.Ordinal))
            return family switch
            {
                "SkeletonHorse" => new(BodyShape.Beast, bone, dark, Weapon.None, 1.05f),
                "SkeletonArcher" => new(BodyShape.Skeleton, bone, dark, Weapon.Bow),
                "SkeletonMage" => new(BodyShape.Skeleton, bone, new Color(90, 60, 200), Weapon.Staff),
                "SkeletonScyther" => new(BodyShape.Skeleton, bone, dark, Weapon.Scythe),
                "SkeletonAxe" => new(BodyShape.Skeleton, bone, iron, Weapon.Axe),
                _ => new(BodyShape.Skeleton, bone, iron, Weapon.Sword),
            };
        // An unlisted name starting with Orc becomes a green brute with a sword.
        if (family.StartsWith("Orc", StringComparison.Ordinal))
            return family switch
            {
                "OrcArcher" => new(BodyShape.Humanoid, orc, new Color(120, 80, 50), Weapon.Bow),
                "OrcLeader" => new(BodyShape.Brute, orc, new Color(200, 160, 40), Weapon.Axe, 1.15f, Cape: true),
                "OrcMace" => new(BodyShape.Brute, orc, iron, Weapon.Mace, 1.05f),
                "OrcWolfRider" => new(BodyShape.Beast, new Color(120, 110, 100), orc, Weapon.Spear, 1.1f),
                _ => new(BodyShape.Brute, orc, iron, Weapon.Sword),
            };
        // The first matching arm wins, so the general Demon arm has to stay below the exact names;
        // placed above them, it would turn AxeDemon into a plain swordsman. Names that match
        // nothing get FigureLook.Neutral.
        return family switch
        {
            "Bat" => new(BodyShape.Flyer, new Color(80, 60, 100), new Color(150, 90, 160), Weapon.None, 0.7f),
            "WingDemon" => new(BodyShape.Flyer, demon, dark, Weapon.Claws, 0.95f),
            "Golem" => new(BodyShape.Construct, new Color(130, 120, 110), new Color(90, 200, 230), Weapon.None, 1.2f),
            "Spider" => new(BodyShape.Crawler, new Color(60, 50, 60), new Color(200, 40, 40), Weapon.None, 1f),
            "SmallSpider" => new(BodyShape.Crawler, new Color(90, 70, 80), new Color(220, 180, 40), Weapon.None, 0.7f),
            "InfernoWolf" => new(BodyShape.Beast, new Color(190, 70, 30), new Color(250, 190, 60), Weapon.None, 1.05f),
            "UndeadWolf" => new(BodyShape.Beast, new Color(110, 120, 130), new Color(120, 230, 200), Weapon.None),
            "ElfArcher" => new(BodyShape.Humanoid, elf, new Color(60, 150, 80), Weapon.Bow),
            "Crossbow" => new(BodyShape.Humanoid, new Color(170, 140, 110), iron, Weapon.Bow),
            "Archer" => new(BodyShape.Humanoid, new Color(200, 170, 130), new Color(60, 110, 180), Weapon.Bow),
            "WarlockDemon" => new(BodyShape.Humanoid, demon, new Color(120, 80, 220), Weapon.Staff, Horns: true, Cape: true),
            "AxeDemon" => new(BodyShape.Brute, demon, iron, Weapon.Axe, Horns: true),
            "DoubleSwordDemon" => new(BodyShape.Humanoid, demon, iron, Weapon.TwinSwords, Horns: true),
            "BigDemon" => new(BodyShape.Brute, demon, dark, Weapon.Mace, 1.2f, Horns: true),
            "QuickDemon" => new(BodyShape.Humanoid, new Color(200, 90, 90), dark, Weapon.Claws, 0.85f, Horns: true),
            "WarriorDemon" => new(BodyShape.Brute, demon, iron, Weapon.Sword, Horns: true),
            "SpearHeadDemon" => new(BodyShape.Humanoid, demon, iron, Weapon.Spear, Horns: true),
            "ExecutionerDemon" => new(BodyShape.Brute, new Color(120, 40, 50), iron, Weapon.Axe, 1.15f, Horns: true, Cape: true),
            "ClawDemon" => new(BodyShape.Humanoid, demon, dark, Weapon.Claws, Horns: true),
            "WeakDemon" => new(BodyShape.Humanoid, new Color(190, 110, 110), dark, Weapon.None, 0.8f, Horns: true),
            _ when family.Contains("Demon", StringComparison.Ordinal) => new(BodyShape.Humanoid, demon, dark, Weapon.Sword, Horns: true),
            _ => FigureLook.Neutral,
        };
    }

    /// <summary>The hero in skin <paramref name="index"/> (0 to 41): a caped swordsman whose colours walk round the hue circle.</summary>
    public static FigureLook ForSkin(int index, int rating)
    {
        // Each index moves the hue by 0.137, a little under a seventh of the circle, so
        // neighbouring skins differ clearly. From index 7 the value exceeds 1 (0.08 + 0.959 =
        // 1.039), so this counts on FromHue accepting such hues.
        var body = Palette.FromHue(0.08f + index * 0.137f, 0.45f, 0.85f);
        // The accent starts 0.52 further on and moves by the same step, staying roughly opposite
        // the body colour. Here the rating colour takes over from 2, not from 3 as for units.
        var accent = rating >= 2 ? Palette.Rating(rating) : Palette.FromHue(0.6f + index * 0.137f, 0.6f, 0.75f);
        var weapon = (index % 4) switch { 0 => Weapon.Sword, 1 => Weapon.Spear, 2 => Weapon.Sword, _ => Weapon.Scythe };
        // Horns appear on every seventh skin, first at index 6 and then 13. Rating adds 3% of size
        // per step, so rating 5 gives 1.15.
        return new FigureLook(BodyShape.Humanoid, body, accent, weapon, 1f + rating * 0.03f, Horns: index % 7 == 6, Cape: true);
    }
}
