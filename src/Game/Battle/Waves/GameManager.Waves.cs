namespace Tormhaven.Game;

// The line-ups the battle modes fight: the waves of the mode in progress and the tower's floors.
public sealed partial class GameManager
{
    public StageData stageData = new();

    public MysteriousHierarchyDatabase mysteriousHierarchyDatabase = null!;
}
