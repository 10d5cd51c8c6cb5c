namespace Tormhaven.Game;

// What the battle modes and the goal screens answer for the main screen: the mode and goal screens hand their
// checks in when they are built, so the main screen needs no reference to them (and a test can set its own).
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
}
