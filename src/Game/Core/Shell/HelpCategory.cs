namespace Tormhaven.Game;

/// <summary>The help of each screen that has a help button.</summary>
public enum HelpCategory
{
    PlayerStat = 0,
    MysteriousHierarchy = 1,
    MemoryShard = 2,
    Dungeon = 3,
    Ordeal = 4,
    AllySummon = 5,
    SkinSummon = 6,
    AllyInfo = 7,
    Synthesis = 8,
    PlayerEquipment = 9,
    AllyEquipPromote = 10,
}
