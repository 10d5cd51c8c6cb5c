namespace Tormhaven.Game.Tests.Battle.Enemies;

/// <summary>Unit types picked from the table by what a test needs of them.</summary>
internal static class BattleFieldTypes
{
    public static CharacterType Normal => First(r => r.eAllyRating == Rating.Normal && !r.bIsRanged);

    /// <summary>A Unique unit whose skill strikes a single point.</summary>
    public static CharacterType UniqueDamagingSkill => First(r =>
        r.eAllyRating == Rating.Unique && r.allySkillData.eType > AllySkillType.Heal && r.allySkillData.eType != AllySkillType.Count && !r.allySkillData.bIsAllTargetSkill);

    public static CharacterType First(Func<AllyData, bool> bIsWanted) =>
        AllyDatabase.instance.listAllyData.First(bIsWanted).eCharacterType;
}
