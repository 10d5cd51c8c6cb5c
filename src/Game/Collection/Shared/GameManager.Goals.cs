namespace Tormhaven.Game;

// Where the collection screens move the goal counters of the quest chain and the achievements, which subscribe
// once they join the game.
public sealed partial class GameManager
{
    /// <summary>A quest of this kind ("TrySummonAlly", "AllySynthesis", ...) progressed by the amount.</summary>
    public event Action<string, int>? QuestProgressed;

    /// <summary>The achievement with this key ("ally_summon", "form_synthesis", ...) progressed by the amount.</summary>
    public event Action<string, int>? AchievementProgressed;

    public void UpdateQuestProgress(string strQuestType, int nValue) => QuestProgressed?.Invoke(strQuestType, nValue);

    public void AddAchievementProgress(string strKey, int nValue) => AchievementProgressed?.Invoke(strKey, nValue);

    /// <summary>Counts a daily mission and refreshes the red dots of the main screen.</summary>
    public void AddDailyMissionCount(DailyMissionType eMission, int nValue)
    {
        nCurDailyMissionCount[(int)eMission] += nValue;
        CheckRedDot();
    }

    /// <summary>An Epic gained outside the summon roll counts towards the Epic ranking.</summary>
    public void CountEpicGet()
    {
        nEpicGetCount++;
        SendStatistic("EpicCount");
    }
}
