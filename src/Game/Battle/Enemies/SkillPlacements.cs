using System.Numerics;

namespace Tormhaven.Game;

/// <summary>The placement of each unit skill's object, shared by allies and enemies.</summary>
public static class SkillPlacements
{
    public static SkillPlacement Of(AllySkillType eType) => eType switch
    {
        <= AllySkillType.Heal => SkillPlacement.Self,
        AllySkillType.EnhanceLightningArrow or AllySkillType.LightningArrow => SkillPlacement.Arrow,
        _ => SkillPlacement.Target,
    };

    /// <summary>The start of an arrow: one unit above the user (the world's y grows downward).</summary>
    public static Vector2 ArrowStart(Vector2 vecUser) => new(vecUser.X, vecUser.Y - 1f);

    /// <summary>The turn, in degrees, that points an object at <paramref name="vecTo"/>.</summary>
    public static float Facing(Vector2 vecFrom, Vector2 vecTo) => MathF.Atan2(vecTo.Y - vecFrom.Y, vecTo.X - vecFrom.X) * (180f / MathF.PI);
}
