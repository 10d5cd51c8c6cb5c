namespace Tormhaven.Game;

/// <summary>The battle mode being played; None while no battle runs.</summary>
public enum DungeonType
{
    Stage = 0,
    MysteriousHierachy = 1,
    Dungeon = 2,
    Ordeal = 3,
    MemoryShard = 4,
    None = 5,
}
