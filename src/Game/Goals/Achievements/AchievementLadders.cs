/*
 * Holds the fixed tables from which AchievementManager builds its step lists: it copies each
 * ladder's Steps, then adds the repeat steps, each RepeatStep above the one before.
 */
namespace Tormhaven.Game;

/// <summary>Each achievement's fixed steps (target, rubies), then the increase and reward of its 100 repeat steps.</summary>
public static class AchievementLadders
{
    /// <summary>
    /// The repeat targets go on from the last fixed one: AllyEquipUpgrade ends at 50 and then asks
    /// for 60, 70 and so on up to 1050.
    /// </summary>
    public readonly record struct Ladder(AchievementType Type, (int Target, int Reward)[] Steps, int RepeatStep, int RepeatReward)
    {
        /// <summary>
        /// The enum value is the index, so the enum and the key list must keep the same order.
        /// </summary>
        public string Id => GlobalStrings.strAchievementList[(int)Type];
    }

    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and All would otherwise take
    /// null for both summon ladders.
    /// </summary>
    static readonly (int, int)[] summonSteps = [(10, 200), (30, 200), (50, 200), (70, 200), (100, 500), (200, 2000), (300, 2000), (400, 2000), (500, 2000)];

    public static readonly Ladder[] All =
    [
        new(AchievementType.AllyEquipUpgrade,
            [(1, 50), (3, 100), (5, 150), (10, 200), (20, 200), (30, 200), (40, 200), (50, 200)], 10, 200),
        new(AchievementType.AllyEquipSynthesis,
            [(1, 50), (3, 100), (5, 100), (10, 200), (15, 200), (20, 200), (30, 300), (40, 300), (50, 300)], 10, 300),
        new(AchievementType.PlayerEquipUpgrade,
            [(1, 50), (3, 100), (5, 100), (10, 200), (15, 200), (20, 200), (30, 200), (50, 300), (70, 400), (100, 400)], 30, 400),
        new(AchievementType.AllySummon, summonSteps, 100, 2000),
        new(AchievementType.SkinSummon, summonSteps, 100, 2000),
        new(AchievementType.FormSynthesis,
            [(1, 50), (3, 100), (5, 100), (10, 200), (15, 200), (20, 200), (40, 500)], 20, 200),
        new(AchievementType.AllySynthesis,
            [(1, 50), (3, 100), (5, 100), (10, 200), (15, 200), (20, 200), (40, 200)], 20, 200),
        new(AchievementType.StageClear,
            [(10, 100), (20, 100), (30, 100), (40, 100), (50, 100), (60, 200), (70, 200), (80, 200), (90, 200), (100, 300), (120, 300), (140, 300), (160, 300)], 20, 300),
    ];
}
