namespace Tormhaven.Game;

/// <summary>
/// The four-step pattern of the dungeon bosses: basic, a support skill, basic, the boss's own skill; and the attack
/// that grows every fifth turn.
/// </summary>
public static class BossPattern
{
    public const int nPatternLength = 4;

    /// <summary>The skill of a pattern step, or Count for a basic attack.</summary>
    public static AllySkillType SkillAt(CharacterType eBoss, int nPatternIndex) => (nPatternIndex, eBoss) switch
    {
        (1, CharacterType.StoneGolem) => AllySkillType.BossDefenseUp,
        (1, CharacterType.MageSkeleton) => AllySkillType.BossSpeedUp,
        (1, _) => AllySkillType.BossAttackUp,
        (3, CharacterType.StoneGolem) => AllySkillType.BoulderSphere,
        (3, CharacterType.MageSkeleton) => AllySkillType.BossHeal,
        (3, _) => AllySkillType.DarkFireSacrifice,
        _ => AllySkillType.Count,
    };

    /// <summary>The factor on the boss's attack after this many turns: 1 + turns / 100 on every fifth turn, else 1.</summary>
    public static float AttackRaise(int nBossTurnCount) => nBossTurnCount % 5 == 0 ? 1f + nBossTurnCount / 100f : 1f;
}
