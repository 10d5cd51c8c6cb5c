namespace Tormhaven.Game;

// A fallen enemy asks the mode being played whether its wave, or the whole fight, is won. The mode flow fills the
// three checks; until then a death ends nothing.
public sealed partial class GameManager
{
    public void CheckModeClear()
    {
        switch (eCurTryDungeonType)
        {
            case DungeonType.MysteriousHierachy: CheckStageClear_MysteriousHierachy(); break;
            case DungeonType.Dungeon: DungeonClear(); break;
            case DungeonType.None: break;
            default: CheckStageClear(); break;
        }
    }

    /// <summary>The clear check of the main stage, the ordeal and the memory shards.</summary>
    partial void CheckStageClear();

    partial void CheckStageClear_MysteriousHierachy();

    partial void DungeonClear();
}
