using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>A game-mode button that opens by stage or tutorial progress; while locked it shows its lock and refuses taps.</summary>
public sealed class UnlockableButton : Component
{
    public Button button = null!;
    public Node lockOverlay = null!;
    public UnlockCondition unlockCondition = new(UnlockType.StageClear, 0);
    public DungeonType eUnlockType;

    public void UpdateLockState()
    {
        bool bIsUnlocked = CheckUnlockCondition();
        button.Interactable = bIsUnlocked;
        lockOverlay.SetActive(!bIsUnlocked);
        if (bIsUnlocked) MoveTutorialPastUnlock();
    }

    /// <summary>With StageClear the stage must have been cleared: <c>nCurStage</c> is the next stage to play.</summary>
    public bool CheckUnlockCondition()
    {
        var gm = GameManager.instance;
        return unlockCondition.ConditionType switch
        {
            UnlockType.StageClear => gm.nCurStage > unlockCondition.RequiredValue,
            UnlockType.TutorialComplete => gm.nTutorialIndex >= unlockCondition.RequiredValue,
            _ => false,
        };
    }

    // The tutorial waits at one step per mode for the mode to open, then announces it.
    void MoveTutorialPastUnlock()
    {
        var gm = GameManager.instance;
        if (gm.nTutorialIndex != TutorialWaitIndex(eUnlockType)) return;
        gm.nTutorialIndex++;
        gm.ShowTutorial();
    }

    static int TutorialWaitIndex(DungeonType eType) => eType switch
    {
        DungeonType.MysteriousHierachy => 26,
        DungeonType.MemoryShard => 30,
        DungeonType.Dungeon => 34,
        DungeonType.Ordeal => 38,
        _ => -1,
    };
}
