namespace Tormhaven.Game;

// Where the collection screens move the goal counters of the quest chain and the achievements.
public sealed partial class GameManager
{
    /// <summary>A quest goal of this kind progressed by the amount. The tests watch it: the chain holds one quest, so
    /// its state cannot show a report of any other kind.</summary>
    public event Action<QuestType, int>? QuestProgressed;

    public void UpdateQuestProgress(QuestType eType, int nValue)
    {
        QuestManager.instance?.UpdateProgress(eType, nValue);
        QuestProgressed?.Invoke(eType, nValue);
    }

    /// <summary>The achievement with this key ("ally_summon", "form_synthesis", ...) progressed by the amount.</summary>
    public void AddAchievementProgress(string strKey, int nValue) => AchievementManager.instance?.AddProgress(strKey, nValue);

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
