namespace Tormhaven.Game;

/// <summary>The eight achievements; the value indexes their keys in <see cref="GlobalStrings.strAchievementList"/>.</summary>
public enum AchievementType
{
    AllyEquipUpgrade = 0,
    AllyEquipSynthesis = 1,
    PlayerEquipUpgrade = 2,
    AllySummon = 3,
    SkinSummon = 4,
    FormSynthesis = 5,
    AllySynthesis = 6,
    StageClear = 7,
}
