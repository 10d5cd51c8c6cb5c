namespace Tormhaven.Game;

/// <summary>The 13 daily missions; also the index of the daily counters.</summary>
public enum DailyMissionType
{
    TryStage_1 = 0,
    ClearMemoryShard_5 = 1,
    TryMysteriousHierarchy_1 = 2,
    OrdealClear_1 = 3,
    DungeonClear_1 = 4,
    SkinSummon_1 = 5,
    AllySummon_1 = 6,
    SpendRuby_500 = 7,
    SpendGold_1000 = 8,
    AllyEquipPromote_1 = 9,
    AllyEquipSynthesis_1 = 10,
    AllySynthesys_1 = 11,
    SkinSynthesys_1 = 12,
    Count = 13,
}

/// <summary>The shop an offer belongs to.</summary>
public enum ShopItemType
{
    Daily = 0,
    Ordeal = 1,
    Gold = 2,
    Count = 3,
}
