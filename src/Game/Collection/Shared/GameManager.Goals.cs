namespace Tormhaven.Game;

// Where the collection screens move the goal counters of the quest chain and the achievements; the events tell
// each report to whoever watches the goals (the tests do, in scenes where the chain has no quest of that kind).
public sealed partial class GameManager
{
    /// <summary>A quest goal of this kind progressed by the amount.</summary>
    public event Action<QuestType, int>? QuestProgressed;

    /// <summary>The achievement with this key ("ally_summon", "form_synthesis", ...) progressed by the amount.</summary>
    public event Action<string, int>? AchievementProgressed;

    public void UpdateQuestProgress(QuestType eType, int nValue)
    {
        QuestManager.instance?.UpdateProgress(eType, nValue);
        QuestProgressed?.Invoke(eType, nValue);
    }

    public void AddAchievementProgress(string strKey, int nValue)
    {
        AchievementManager.instance?.AddProgress(strKey, nValue);
        AchievementProgressed?.Invoke(strKey, nValue);
    }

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
