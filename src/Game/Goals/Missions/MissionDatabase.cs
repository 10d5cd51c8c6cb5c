/*
 * Builds the day's mission list from a fixed table at start and answers which missions can be
 * claimed. Progress counts and claimed flags live in GameManager, in two arrays indexed by a
 * mission's position in the list, so the table's order must match them. Start fills the rewards
 * from the item catalogue, so ItemDatabase.instance has to be set by then. MissionUI reads the
 * missions here and writes the claims into GameManager itself.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The thirteen daily missions in <see cref="DailyMissionType"/> order, and whether one waits to be claimed.</summary>
public sealed class MissionDatabase : Component
{
    /// <summary>
    /// The points add up to 215, so a player can fill the 100-point bar without finishing the whole
    /// list.
    /// </summary>
    static readonly (DailyMissionType Type, int Target, int Points, EtcType Reward, int Count)[] rows =
    [
        (DailyMissionType.TryStage_1, 1, 15, EtcType.Gold, 100),
        (DailyMissionType.ClearMemoryShard_5, 5, 15, EtcType.Gold, 100),
        (DailyMissionType.TryMysteriousHierarchy_1, 1, 15, EtcType.Ruby, 30),
        (DailyMissionType.OrdealClear_1, 1, 15, EtcType.Gold, 100),
        (DailyMissionType.DungeonClear_1, 1, 15, EtcType.Gold, 100),
        (DailyMissionType.SkinSummon_1, 1, 20, EtcType.Gold, 100),
        (DailyMissionType.AllySummon_1, 1, 20, EtcType.UpgradeStone, 2),
        (DailyMissionType.SpendRuby_500, 500, 20, EtcType.UpgradeStone, 2),
        (DailyMissionType.SpendGold_1000, 1000, 20, EtcType.SkillScroll, 1),
        (DailyMissionType.AllyEquipPromote_1, 1, 15, EtcType.SkillScroll, 1),
        (DailyMissionType.AllyEquipSynthesis_1, 1, 15, EtcType.Gold, 100),
        (DailyMissionType.AllySynthesys_1, 1, 15, EtcType.Gold, 100),
        (DailyMissionType.SkinSynthesys_1, 1, 15, EtcType.Gold, 100),
    ];

    public static MissionDatabase instance = null!;

    public List<MissionData> listDailyMissionData = [];

    protected override void Start()
    {
        instance = this;
        listDailyMissionData.Clear();
        foreach (var (eType, nTarget, nPoints, eReward, nCount) in rows)
            listDailyMissionData.Add(new MissionData(CatalogueItem(eReward, nCount), nTarget, nPoints, eType));
    }

    protected override void OnDestroy()
    {
        // A newer instance that has already taken the place is left alone.
        if (instance == this) instance = null!;
    }

    /// <summary>A copy of the catalogue's item with its count set.</summary>
    public static ItemData CatalogueItem(EtcType eType, int nCount)
    {
        var item = ItemDatabase.instance.GetItemData((int)eType)!;
        item.nItemCount = nCount;
        return item;
    }

    public int GetDailyMissionCount() => listDailyMissionData.Count;

    public MissionData GetDailyMissionData(int nIndex) => listDailyMissionData[nIndex];

    public bool CheckDailyMissionClear()
    {
        for (int i = 0; i < listDailyMissionData.Count; i++)
            if (CheckDailyMissionClear(i)) return true;
        return false;
    }

    /// <summary>
    /// Claimable means target reached and not yet claimed. SpendRuby_500 at index 7 answers false
    /// at 499, true at 500, and false again once its flag is set.
    /// </summary>
    public bool CheckDailyMissionClear(int nIndex)
    {
        var gm = GameManager.instance;
        return !gm.bIsClearDailyMission[nIndex] && gm.nCurDailyMissionCount[nIndex] >= listDailyMissionData[nIndex].nMissionTargetCount;
    }
}
