namespace Tormhaven.Game;

/// <summary>What a quest asks of the player; other subsystems report by it.</summary>
public enum QuestType
{
    ClearStage = 0,
    ClearMysteriousHierarchy = 1,
    ClearMemoryShard = 2,
    ClearDungeon = 3,
    ClearOrdeal = 4,
    AllySynthesis = 5,
    SkinSynthesis = 6,
    TrySummonAlly = 7,
    TrySummonSkin = 8,
    TryAllyEquipPromote = 9,
    UpgradeEquipment = 10,
}
