/*
 * Creates the six mode screens under the canvas's Screens layer, stores them on the game manager,
 * and gives the main UI delegates for wave counts and the selected dungeon. The delegates read the
 * manager when called, so they follow the current stage and floor.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Builds the challenge-entry, result and failure screens and tells the battle display what the mode flow knows.</summary>
public static class ModeScreens
{
    public static void Build(Canvas canvas, GameManager gm, MainUIController mainUI)
    {
        var screens = UILayers.Find(canvas, UILayer.Screens);
        gm.dungeonUI = DungeonUI.Build(screens, gm);
        gm.memoryShardUI = MemoryShardUI.Build(screens, gm);
        gm.mysteriousHierachyUI = MysteriousHierachyUI.Build(screens, gm);
        gm.ordealUI = OrdealUI.Build(screens, gm);
        gm.stageResultUI = StageResultUI.Build(screens, gm);
        gm.stageFailedUI = StageFailedUI.Build(screens, gm);
        mainUI.stageWaveCount = () => gm.stageData.characterTypeList.Count;
        // A floor with no entry gives null, which counts as 0 waves.
        mainUI.floorWaveCount = () => gm.mysteriousHierarchyDatabase.GetFloorEnemies(gm.nCurMysteriousHierarchyFloor)?.Count ?? 0;
        mainUI.curWave = () => gm.nCurWave;
        mainUI.selectedDungeonIndex = gm.SelectedDungeon;
    }
}
