using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Art;

public enum BodyShape
{
    Humanoid,
    Brute,
    Beast,
    Flyer,
    Crawler,
    Construct,
    Skeleton,
}

public enum Weapon
{
    None,
    Sword,
    TwinSwords,
    Axe,
    Spear,
    Bow,
    Staff,
    Claws,
    Mace,
    Scythe,
}

public enum Pose
{
    Idle,
    Walk,
    Attack,
    Dead,
}

/// <summary>Everything a figure is drawn from: its build, colours, weapon and size (1 is a hero's height).</summary>
public readonly record struct FigureLook(BodyShape Shape, Color Body, Color Accent, Weapon Weapon, float Size = 1f, bool Horns = false, bool Cape = false)
{
    public static readonly FigureLook Neutral = new(BodyShape.Humanoid, new Color(150, 156, 170), new Color(90, 96, 110), Weapon.None);
}
