/*
 * Holds the rows of the quest chain and turns them into QuestData lists. QuestManager.Start takes
 * both lists once, then walks them by index, so the order of the rows is the order of play. The
 * two counts tell it when to leave the main list and when to wrap the repeat list. How a target is
 * read depends on the quest type, which QuestManager.UpdateProgress decides.
 */
namespace Tormhaven.Game;

/// <summary>The eighteen main quests, run once in order, and the seven repeat quests that follow them for ever.</summary>
public static class QuestTable
{
    /// <summary>
    /// Must equal the number of rows in main: StartQuest checks its index against this count, not
    /// the list. Too high, and it indexes past the end; too low, and the last rows never run.
    /// </summary>
    public const int nMainQuestCount = 18;
    public const int nRepeatQuestCount = 7;

    /// <summary>
    /// ClearStage targets are absolute, since progress is set to nCurStage - 1: Q000 with target 10
    /// completes at stage 11, even if reached before the quest began.
    /// </summary>
    static readonly (string Id, QuestType Type, int Target, (int Id, int Count)[] Rewards)[] main =
    [
        ("Q000", QuestType.ClearStage, 10, [(90001, 200)]),
        ("Q001", QuestType.ClearStage, 15, [(90001, 200)]),
        ("Q002", QuestType.ClearStage, 20, [(90001, 200)]),
        ("Q003", QuestType.ClearMysteriousHierarchy, 5, [(90001, 200)]),
        ("Q004", QuestType.ClearStage, 25, [(90001, 200)]),
        ("Q005", QuestType.ClearMemoryShard, 5, [(90001, 200), (91000, 1)]),
        ("Q006", QuestType.ClearStage, 30, [(90001, 200)]),
        ("Q007", QuestType.ClearStage, 35, [(90002, 30)]),
        ("Q008", QuestType.ClearStage, 40, [(90002, 30)]),
        ("Q009", QuestType.ClearStage, 45, [(90001, 200)]),
        ("Q010", QuestType.ClearStage, 50, [(90001, 200)]),
        ("Q011", QuestType.ClearDungeon, 1, [(90005, 3), (91000, 3)]),
        ("Q012", QuestType.ClearStage, 60, [(90001, 200)]),
        ("Q013", QuestType.ClearStage, 70, [(90001, 200)]),
        ("Q014", QuestType.ClearOrdeal, 1, [(90007, 10), (91000, 3)]),
        ("Q015", QuestType.ClearStage, 80, [(90001, 500)]),
        ("Q016", QuestType.ClearStage, 90, [(90001, 500)]),
        ("Q017", QuestType.ClearStage, 100, [(90001, 500)]),
    ];

    /// <summary>
    /// These types start from 0 on each round and add up the reported values, so R005 needs a fresh
    /// 10 every time.
    /// </summary>
    static readonly (string Id, QuestType Type, int Target, (int Id, int Count)[] Rewards)[] repeat =
    [
        ("R001", QuestType.TryAllyEquipPromote, 1, [(90000, 500)]),
        ("R002", QuestType.AllySynthesis, 1, [(91001, 1)]),
        ("R003", QuestType.UpgradeEquipment, 1, [(90006, 2)]),
        ("R004", QuestType.TrySummonAlly, 5, [(90001, 100)]),
        ("R005", QuestType.ClearMemoryShard, 10, [(90002, 5)]),
        ("R006", QuestType.TrySummonSkin, 1, [(91001, 1)]),
        ("R007", QuestType.SkinSynthesis, 1, [(92001, 1)]),
    ];

    public static List<QuestData> BuildMainQuests() => Build(main, bIsRepeatable: false);

    public static List<QuestData> BuildRepeatQuests() => Build(repeat, bIsRepeatable: true);

    static List<QuestData> Build((string Id, QuestType Type, int Target, (int Id, int Count)[] Rewards)[] rows, bool bIsRepeatable)
    {
        var list = new List<QuestData>(rows.Length);
        foreach (var (id, type, target, rewards) in rows)
        {
            var quest = new QuestData { id = id, questType = type, nTargetValue = target, bisRepeatable = bIsRepeatable };
            // Order matters: the panel draws only the first reward, so Q005 shows 90001 while
            // claiming also pays 91000.
            foreach (var (nId, nCount) in rewards) quest.itemRewards.Add(new ItemData(nId, nCount));
            list.Add(quest);
        }
        return list;
    }
}
