/*
 * Checks the table of the 13 daily missions and the rule for when one can be claimed. Each test
 * builds a GoalsHost first, then reads MissionDatabase.instance, and the progress itself lives in
 * the counters and claimed flags of the GameManager.
 */
namespace Tormhaven.Game.Tests.Goals.Missions;

[Collection("Scene")]
public class MissionDatabaseTests
{
    /// <summary>
    /// The mission's enum value serves as its index in the table and in the title list. A null
    /// title means that the wording is not checked for that row.
    /// </summary>
    [Theory]
    [InlineData(DailyMissionType.TryStage_1, 1, 15, EtcType.Gold, 100, "Try a stage once")]
    [InlineData(DailyMissionType.ClearMemoryShard_5, 5, 15, EtcType.Gold, 100, "Clear Memory Shards 5 times")]
    [InlineData(DailyMissionType.TryMysteriousHierarchy_1, 1, 15, EtcType.Ruby, 30, "Try the Tower of the Unknown once")]
    [InlineData(DailyMissionType.OrdealClear_1, 1, 15, EtcType.Gold, 100, "Clear an Ordeal once")]
    [InlineData(DailyMissionType.DungeonClear_1, 1, 15, EtcType.Gold, 100, "Clear a Dungeon once")]
    [InlineData(DailyMissionType.SkinSummon_1, 1, 20, EtcType.Gold, 100, "Summon a skin once")]
    [InlineData(DailyMissionType.AllySummon_1, 1, 20, EtcType.UpgradeStone, 2, null)]
    [InlineData(DailyMissionType.SpendRuby_500, 500, 20, EtcType.UpgradeStone, 2, null)]
    [InlineData(DailyMissionType.SpendGold_1000, 1000, 20, EtcType.SkillScroll, 1, null)]
    [InlineData(DailyMissionType.AllyEquipPromote_1, 1, 15, EtcType.SkillScroll, 1, null)]
    [InlineData(DailyMissionType.AllyEquipSynthesis_1, 1, 15, EtcType.Gold, 100, "Combine ally equipment once")]
    [InlineData(DailyMissionType.AllySynthesys_1, 1, 15, EtcType.Gold, 100, "Combine allies once")]
    [InlineData(DailyMissionType.SkinSynthesys_1, 1, 15, EtcType.Gold, 100, "Combine skins once")]
    public void Each_mission_has_its_target_points_and_reward(DailyMissionType eType, int nTarget, int nPoints, EtcType eReward, int nCount, string? strTitle)
    {
        using var s = new GoalsHost();
        var mission = MissionDatabase.instance.GetDailyMissionData((int)eType);
        Assert.Equal((eType, nTarget, nPoints, (int)eReward, nCount),
            (mission.eMissionType, mission.nMissionTargetCount, mission.nMissionClearPoint, mission.itemData.nItemId, mission.itemData.nItemCount));
        if (strTitle != null) Assert.Equal(strTitle, s.Gm.GetLocaleString(MissionDataSlot.strMissionTitle[(int)eType]));
    }

    [Fact]
    public void A_mission_is_claimable_from_its_target_until_claimed()
    {
        using var s = new GoalsHost();
        var database = MissionDatabase.instance;
        Assert.Equal(13, database.GetDailyMissionCount());
        // One below the target of 1000 is not enough. Without an argument CheckDailyMissionClear
        // looks for a claimable mission among them all, so every other counter must still be short
        // of its target here.
        s.Gm.nCurDailyMissionCount[(int)DailyMissionType.SpendGold_1000] = 999;
        Assert.False(database.CheckDailyMissionClear());
        // Going past the target counts as well as meeting it, since spending rarely lands on the
        // exact sum.
        s.Gm.nCurDailyMissionCount[(int)DailyMissionType.SpendGold_1000] = 1200;
        Assert.True(database.CheckDailyMissionClear((int)DailyMissionType.SpendGold_1000));
        // The counter stays at 1200, so it is the claimed flag alone that makes the check false
        // again.
        s.Gm.bIsClearDailyMission[(int)DailyMissionType.SpendGold_1000] = true;
        Assert.False(database.CheckDailyMissionClear());
    }
}
