using Tormhaven.Platform;

namespace Tormhaven.Game;

// The result, failure and challenge-entry screens as the mode flow reaches them, the relic overlay's hooks that the
// collection screens set, and the stage ranking sent after a clear.
public sealed partial class GameManager
{
    public const string strHighestStageStatistic = "HighestStage";

    public StageResultUI? stageResultUI;
    public StageFailedUI? stageFailedUI;
    public DungeonUI? dungeonUI;
    public MemoryShardUI? memoryShardUI;
    public MysteriousHierachyUI? mysteriousHierachyUI;
    public OrdealUI? ordealUI;

    /// <summary>Shows the relic-unlocked overlay with the relic's icon path and its localized name; the main screen's overlay sets it.</summary>
    public Action<string, string>? showRelicUnlock;

    /// <summary>Whether the relic-unlocked overlay has finished; with no overlay there is nothing to wait for.</summary>
    public Func<bool>? relicUnlockFinished;

    /// <summary>A question with Yes and No on a box of the pool; the answer goes to <paramref name="onAnswer"/>.</summary>
    public void AskQuestion(string strText, Action<bool> onAnswer) =>
        popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(strText, onAnswer);

    /// <summary>Every tower floor is cleared; the tower waits for new floors.</summary>
    public bool IsEveryFloorCleared() => nCurMysteriousHierarchyFloor >= MysteriousHierarchyDatabase.nFloorCount;

    /// <summary>The boss picked on the dungeon screen.</summary>
    public int SelectedDungeon() => dungeonUI?.nSelectDungeonIndex ?? 0;

    void ShowMysteriousHierachyUI() => mysteriousHierachyUI?.Show();

    void ShowDungeonUI() => dungeonUI?.Show();

    void ShowOrdealUI() => ordealUI?.Show();

    void ShowMemoryShardUI() => memoryShardUI?.Show();

    // A battle already paid out has ended; a hit that lands after it cannot end it a second time.
    void ShowFailedScreen()
    {
        if (stageResultUI is { Node.ActiveSelf: true }) return;
        stageFailedUI?.Show();
    }

    bool IsRelicUnlockFinished() => relicUnlockFinished?.Invoke() ?? true;

    void SendStageRanking()
    {
        SendStatistic(strHighestStageStatistic);
        SaveTopUserVisualData();
    }
}
