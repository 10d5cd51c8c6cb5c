/*
 * Checks the rules for starting, clearing and losing stages, ordeals and dungeons. Some tests set
 * the mode, the waves and bIsBattleStart by hand to reach a clear directly, while others start the
 * mode and wait for the fight. DefeatWave then switches the enemies off and calls CheckModeClear,
 * which goes on to the next wave or ends the mode. The tests read the outcome from GameManager's
 * counters and from the messages and saves that ModeHost records.
 */
namespace Tormhaven.Game.Tests.Battle.Modes;

[Collection("Scene")]
public sealed class ModeFlowTests
{
    static void FillInventory(GameManager gm)
    {
        while (gm.inventory.itemList.Count < gm.inventory.nSlotCnt) gm.inventory.itemList.Add(new ItemData(80000, 1));
    }

    [Fact]
    public void A_full_inventory_or_locked_input_refuses_the_start()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        FillInventory(gm);
        gm.StartStage();
        Assert.Equal([Inventory.strInventoryFull], host.Messages);
        // Emptied so that the second refusal can only come from the input lock.
        gm.inventory.itemList.Clear();
        host.Main.Rest();
        gm.bIsCanManipulate = false;
        gm.StartStage_MysteriousHierachy();
        Assert.Equal(DungeonType.None, gm.eCurTryDungeonType);
    }

    [Fact]
    public void Enemies_dying_in_the_same_step_end_the_stage_once()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.stageData.characterTypeList = [[new EnemyInfo(CharacterType.WeakDemon, Rating.Normal), new EnemyInfo(CharacterType.WeakDemon, Rating.Normal)]];
        gm.eCurTryDungeonType = DungeonType.Stage;
        gm.bIsBattleStart = true;
        host.DefeatWave();
        // DefeatWave has already made this call once. The second stands for another enemy's death
        // in the same step, and must not raise the stage to 3 or save again.
        gm.CheckModeClear();
        Assert.Equal(2, gm.nCurStage);
        Assert.Single(host.Saves);
    }

    /// <summary>
    /// Clearing 50 opens the first shard level. Skill 1 opens on reaching stage 20: clearing 18
    /// leads to 19 and leaves it closed, clearing 19 opens it.
    /// </summary>
    [Theory]
    [InlineData(50, 51, 1, 1)]
    [InlineData(18, 19, 0, 0)]
    [InlineData(19, 20, 0, 1)]
    public void A_stage_clear_raises_the_stage_and_opens_shards_and_skills(int nStage, int nNext, int nShardLevel, int nSkill1)
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        // With the relics already open, the clear has none to unlock.
        foreach (var relic in gm.relicDatas) relic.bIsRelicOpened = true;
        gm.nCurStage = nStage;
        gm.nPlayerSkillLevel[1] = 0;
        gm.stageData.characterTypeList = [[new EnemyInfo(CharacterType.WeakDemon, Rating.Normal)]];
        gm.eCurTryDungeonType = DungeonType.Stage;
        gm.bIsBattleStart = true;
        // Read before the wave falls, because the clear itself adds one point.
        int nPoints = gm.player!.PlayerLeftStatPoint;
        host.DefeatWave();
        Assert.Equal((nNext, Math.Min(nShardLevel, gm.nMaxMemoryShardLevel), nSkill1, nPoints + 1),
            (gm.nCurStage, gm.nOpenMemoryShardLevel, gm.nPlayerSkillLevel[1], gm.player.PlayerLeftStatPoint));
    }

    [Fact]
    public void A_relic_overlay_shows_before_the_result_and_the_save_follows_the_result()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        bool bIsFinished = false;
        var shown = new List<string>();
        gm.showRelicUnlock = (_, name) => shown.Add(name);
        // The test plays the overlay's part and decides when it is finished. Until this returns
        // true, the result and the save are held back.
        gm.relicUnlockFinished = () => bIsFinished;
        gm.nCurStage = 5;
        gm.stageData.characterTypeList = [[new EnemyInfo(CharacterType.WeakDemon, Rating.Normal)]];
        gm.eCurTryDungeonType = DungeonType.Stage;
        gm.bIsBattleStart = true;
        host.DefeatWave();
        Assert.Equal([gm.GetLocaleString(GlobalStrings.strRelicName_Kor[0])], shown);
        // Gives the result a few frames in which it would wrongly appear if it did not wait.
        host.Host.StepFrames(3);
        Assert.False(host.Result.Node.ActiveSelf);
        Assert.Empty(host.Saves);
        bIsFinished = true;
        host.Host.StepFrames(2);
        Assert.True(host.Result.Node.ActiveSelf);
        Assert.Equal([false], host.Saves);
    }

    /// <summary>
    /// Repeating level 3 with 5 cleared leaves 5, while clearing level 5 itself gives 6. Stones are
    /// paid either way, 5 * 3 + 10 = 25 and 5 * 5 + 10 = 35.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5)]
    [InlineData(5, 5, 6)]
    public void An_ordeal_clear_opens_the_next_level_only_from_the_highest(int nLevel, int nCleared, int nClearedAfter)
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        (gm.nCurOrdealLevel, gm.nClearOrdealLevel) = (nLevel, nCleared);
        uint nStones = gm.GetBalance(EtcType.UpgradeStone);
        gm.StartOrdeal();
        host.ClearAllWaves();
        Assert.Equal((nClearedAfter, 0, nStones + (uint)(5 * nLevel + 10)), (gm.nClearOrdealLevel, gm.nDailyOrdealChallengeCount, gm.GetBalance(EtcType.UpgradeStone)));
    }

    [Theory]
    [InlineData(4, 4, 5)]
    [InlineData(2, 4, 4)]
    public void A_dungeon_clear_opens_the_next_level_only_from_the_highest(int nLevel, int nCleared, int nClearedAfter)
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.nCurDungeonChallengeLevel[1] = nLevel;
        gm.nDungeonClearLevel[1] = nCleared;
        // Has to match the index used in the two level arrays above, as StartDungeon goes by this
        // selection.
        gm.dungeonUI!.nSelectDungeonIndex = 1;
        gm.StartDungeon();
        host.WaitForFight();
        Assert.True(gm.enemyList[GameManager.nCentreEnemySlot].Node.ActiveSelf);
        host.DefeatWave();
        Assert.Equal((nClearedAfter, 2), (gm.nDungeonClearLevel[1], gm.nDailyDungeonChallengeCount));
        Assert.Single(gm.inventory.itemList);
    }

    [Fact]
    public void The_party_in_slots_zero_and_three_gains_affinity()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.allyInfoList[12].SetOpen();
        gm.allyInfoList[40].SetOpen();
        // -1 marks an empty slot. The gap between allies 12 and 40 must not end the count early,
        // and ally 13, who is not in the party, gains nothing.
        gm.nAllyBattleEntryIndexList = [12, -1, -1, 40, -1];
        gm.AddAllyAffinity();
        Assert.Equal((1, 1, 0), (gm.allyInfoList[12].nAffinity, gm.allyInfoList[40].nAffinity, gm.allyInfoList[13].nAffinity));
    }

    [Fact]
    public void A_one_enemy_wave_stands_in_the_centre_slot()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.StartStage();
        host.WaitForFight();
        // Replaced while the first wave is already standing, so only the second entry, with its
        // single enemy, is still to be set up.
        gm.stageData.characterTypeList = [[new EnemyInfo(CharacterType.WeakDemon, Rating.Normal), new EnemyInfo(CharacterType.WeakDemon, Rating.Normal)], [new EnemyInfo(CharacterType.WeakDemon, Rating.Normal)]];
        host.DefeatWave();
        host.WaitForFight();
        Assert.Equal([false, false, true], gm.enemyList.Select(e => e.Node.ActiveSelf));
        Assert.Equal(1, gm.nCurWave);
    }

    [Fact]
    public void Emergency_cookie_heals_a_share_of_the_total_hp_before_the_next_wave()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        var cookie = gm.relicDatas[(int)RelicType.EmergencyCookie];
        cookie.bIsRelicOpened = true;
        cookie.fRelicCurEffect = 2.5f;
        gm.StartStage();
        host.WaitForFight();
        var hero = gm.player!;
        hero.fTotalHp = 1000f;
        hero.fCurHp = 500f;
        // A second wave is needed, since the heal comes between waves.
        gm.stageData.characterTypeList = [[new EnemyInfo(CharacterType.WeakDemon, Rating.Normal)], [new EnemyInfo(CharacterType.WeakDemon, Rating.Normal)]];
        host.DefeatWave();
        // 2.5 percent of the total 1000 is 25, giving 525. A share of the current 500 would give
        // only 512.5.
        Assert.Equal(525f, hero.fCurHp);
    }

    [Fact]
    public void A_defeat_stops_the_battle_counts_the_try_and_saves_nothing()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.StartStage();
        host.WaitForFight();
        // Called directly, so the hero does not have to be beaten first.
        gm.ShowFailedUI();
        Assert.True(host.Failed.Node.ActiveSelf);
        Assert.Equal(0f, gm.Clock.TimeScale);
        Assert.Equal((1, 1), (gm.nCurStage, gm.nCurDailyMissionCount[(int)DailyMissionType.TryStage_1]));
        Assert.Empty(host.Saves);
    }
}
