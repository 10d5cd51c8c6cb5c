namespace Tormhaven.Game;

/// <summary>Where a unit puts the object of a skill it uses.</summary>
public enum SkillPlacement
{
    /// <summary>The support skills: on the user, with no damage.</summary>
    Self,

    /// <summary>The arrows: a unit above the user, turned to face the skill point.</summary>
    Arrow,

    /// <summary>Everything else: on the skill point.</summary>
    Target,
}
