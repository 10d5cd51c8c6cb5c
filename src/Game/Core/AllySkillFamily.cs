namespace Tormhaven.Game;

/// <summary>The skill parameters a family of units shares; the rating decides what of it a unit gets.</summary>
internal readonly record struct AllySkillFamily(
    AllySkillType eSkill,
    float fBasePercent,
    float fEpicBonus,
    float fLegendaryBonus,
    int nNeedEnergy,
    bool bIsAllTarget)
{
    /// <summary>The families without a skill (bats and spiders).</summary>
    public static readonly AllySkillFamily None = new(AllySkillType.Count, 145f, 20f, 20f, 2, false);
}
