namespace Tormhaven.Game;

// What the battle, quest, mission and achievement subsystems do for the main screen. Each fills its part when it
// is built; the answers stay "none" until then.
public sealed partial class MainUIController
{
    /// <summary>Whether a daily mission waits to be claimed (the mission database's check).</summary>
    public Func<bool>? dailyMissionClearCheck;

    /// <summary>Whether an achievement reward waits to be claimed (the achievement manager's check).</summary>
    public Func<bool>? achievementRewardCheck;

    /// <summary>Whether the quest chain has a current quest.</summary>
    public Func<bool>? currentQuestCheck;

    /// <summary>The waves of the current stage and of the current tower floor.</summary>
    public Func<int>? stageWaveCount;
    public Func<int>? floorWaveCount;

    /// <summary>The wave being fought, from 0.</summary>
    public Func<int>? curWave;

    /// <summary>The dungeon picked on the dungeon screen.</summary>
    public Func<int>? selectedDungeonIndex;

    bool CheckDailyMissionClear() => dailyMissionClearCheck?.Invoke() ?? false;

    bool HasAnyRewardableAchievement() => achievementRewardCheck?.Invoke() ?? false;

    bool HasCurrentQuest() => currentQuestCheck?.Invoke() ?? false;

    int StageWaveCount() => stageWaveCount?.Invoke() ?? 0;

    int FloorWaveCount() => floorWaveCount?.Invoke() ?? 0;

    int CurWave() => curWave?.Invoke() ?? 0;

    int SelectedDungeonIndex() => selectedDungeonIndex?.Invoke() ?? 0;

    /// <summary>Starts the next main stage.</summary>
    partial void StartStage();

    partial void CheckNextDay();

    /// <summary>Hides every pooled battle object.</summary>
    partial void HideAllPooled();

    partial void ActiveQuestPanel(bool bIsActive);

    /// <summary>Redraws the current quest's progress on its panel.</summary>
    partial void RefreshCurrentQuest();

    partial void UpdateQuestUI();

    /// <summary>Passes the achievement red dot on to the achievement screen.</summary>
    partial void SetAchievementRedDot(bool bIsShow);
}
