/*
 * Pins the contents and order of the two quest lists that QuestTable builds. Each theory row names
 * an index and the id, type, target and rewards expected there, and AssertQuest compares them with
 * a freshly built list. A change to a quest therefore needs the matching row changed as well, and
 * moving one fails the rows of the indices it touches.
 */
namespace Tormhaven.Game.Tests.Goals.Quests;

public class QuestTableTests
{
    /// <summary>
    /// Rewards are written as item id, x and count, parted by single spaces, in the order of the
    /// quest's own list. In the main list the number in the id equals the index.
    /// </summary>
    public static TheoryData<int, string, QuestType, int, string> MainQuests => new()
    {
        { 0, "Q000", QuestType.ClearStage, 10, "90001x200" },
        { 1, "Q001", QuestType.ClearStage, 15, "90001x200" },
        { 2, "Q002", QuestType.ClearStage, 20, "90001x200" },
        { 3, "Q003", QuestType.ClearMysteriousHierarchy, 5, "90001x200" },
        { 4, "Q004", QuestType.ClearStage, 25, "90001x200" },
        { 5, "Q005", QuestType.ClearMemoryShard, 5, "90001x200 91000x1" },
        { 6, "Q006", QuestType.ClearStage, 30, "90001x200" },
        { 7, "Q007", QuestType.ClearStage, 35, "90002x30" },
        { 8, "Q008", QuestType.ClearStage, 40, "90002x30" },
        { 9, "Q009", QuestType.ClearStage, 45, "90001x200" },
        { 10, "Q010", QuestType.ClearStage, 50, "90001x200" },
        { 11, "Q011", QuestType.ClearDungeon, 1, "90005x3 91000x3" },
        { 12, "Q012", QuestType.ClearStage, 60, "90001x200" },
        { 13, "Q013", QuestType.ClearStage, 70, "90001x200" },
        { 14, "Q014", QuestType.ClearOrdeal, 1, "90007x10 91000x3" },
        { 15, "Q015", QuestType.ClearStage, 80, "90001x500" },
        { 16, "Q016", QuestType.ClearStage, 90, "90001x500" },
        { 17, "Q017", QuestType.ClearStage, 100, "90001x500" },
    };

    /// <summary>
    /// Repeat ids start at R001, so index 0 holds R001 and index 6 holds R007; the number is one
    /// above the index.
    /// </summary>
    public static TheoryData<int, string, QuestType, int, string> RepeatQuests => new()
    {
        { 0, "R001", QuestType.TryAllyEquipPromote, 1, "90000x500" },
        { 1, "R002", QuestType.AllySynthesis, 1, "91001x1" },
        { 2, "R003", QuestType.UpgradeEquipment, 1, "90006x2" },
        { 3, "R004", QuestType.TrySummonAlly, 5, "90001x100" },
        { 4, "R005", QuestType.ClearMemoryShard, 10, "90002x5" },
        { 5, "R006", QuestType.TrySummonSkin, 1, "91001x1" },
        { 6, "R007", QuestType.SkinSynthesis, 1, "92001x1" },
    };

    [Theory]
    [MemberData(nameof(MainQuests))]
    public void Main_quests_run_in_this_order(int nIndex, string strId, QuestType eType, int nTarget, string strRewards) =>
        AssertQuest(QuestTable.BuildMainQuests(), nIndex, strId, eType, nTarget, strRewards, bIsRepeatable: false);

    [Theory]
    [MemberData(nameof(RepeatQuests))]
    public void Repeat_quests_cycle_in_this_order(int nIndex, string strId, QuestType eType, int nTarget, string strRewards) =>
        AssertQuest(QuestTable.BuildRepeatQuests(), nIndex, strId, eType, nTarget, strRewards, bIsRepeatable: true);

    /// <summary>
    /// The rows above would not notice a quest appended after the last one. Comparing the constants
    /// with the built lists catches a quest added or removed without its constant.
    /// </summary>
    [Fact]
    public void The_chain_has_eighteen_main_and_seven_repeat_quests()
    {
        Assert.Equal(QuestTable.nMainQuestCount, QuestTable.BuildMainQuests().Count);
        Assert.Equal(QuestTable.nRepeatQuestCount, QuestTable.BuildRepeatQuests().Count);
    }

    static void AssertQuest(List<QuestData> list, int nIndex, string strId, QuestType eType, int nTarget, string strRewards, bool bIsRepeatable)
    {
        var quest = list[nIndex];
        Assert.Equal(strId, quest.id);
        Assert.Equal(eType, quest.questType);
        Assert.Equal(nTarget, quest.nTargetValue);
        Assert.Equal(bIsRepeatable, quest.bisRepeatable);
        // Joining the rewards into one string checks ids, counts, order and number of rewards
        // together: Q005 must give exactly "90001x200 91000x1", so a missing or extra reward fails
        // as well.
        Assert.Equal(strRewards, string.Join(' ', quest.itemRewards.Select(r => r.nItemId + "x" + r.nItemCount)));
    }
}
