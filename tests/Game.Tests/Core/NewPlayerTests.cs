/*
 * Pins the state of a newly built GameManager: counters, limits, wallet, skins, equipment, relics,
 * allies, shops and settings. It also compares the fixed data, namely the ordeal shop rows, the
 * shared wait objects and the two guarantee gauge tables that hero equipment upgrades read. Each
 * test builds its own CoreScene, so it sees a manager no other test has changed. Wallet flattens
 * the currencies into one array so that they can be compared in a single step.
 */
namespace Tormhaven.Game.Tests.Core;

[Collection("Scene")]
public sealed class NewPlayerTests
{
    [Fact]
    public void A_new_game_manager_holds_the_new_players_state()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        // The static instance must be the scene's manager, because code reaches it through
        // GameManager.instance.
        Assert.Same(gm, GameManager.instance);
        Assert.Equal((1, 1, 0, 0, 3, 1, 10, 0, 0), (gm.nCurStage, gm.nGameSpeed, gm.nTutorialIndex, gm.nCurMysteriousHierarchyFloor,
            gm.nDailyDungeonChallengeCount, gm.nDailyOrdealChallengeCount, gm.nMemoryShardLeftTryCount, gm.nMaxMemoryShardLevel, gm.nOpenMemoryShardLevel));
        Assert.Equal((10, 100, 19, 30, 20, 25, 3, 10), (gm.nAllyMaxUpgrade, gm.nMaxMysteriousHierarchyFloor, gm.nMaxUpgrade, gm.nMaxRelicLevel,
            gm.nMaxSkillLevel, gm.nMaxAllyEquipLevel, gm.nMaxDungeonChallengeCount, gm.nMaxDungeonChallengeLevel));
        // Wallet puts gold first, so the 1000 is the starting gold and the other 17 currencies are
        // empty.
        Assert.Equal([1000u, 0u, 0u, 0u, 0u, 0u, 0u, 0u, 0u, 0u, 0u, 0u, 0u, 0u, 0u, 0u, 0u, 0u], Wallet(gm));
        // Zero would be a valid list index, so an unused battle entry is marked with -1.
        Assert.Equal([-1, -1, -1, -1, -1], gm.nAllyBattleEntryIndexList);
        Assert.Equal([1, 0, 0, 0, 0], gm.nPlayerSkillLevel);
        Assert.Equal(PlayerSkinType.Player_Normal, gm.ePlayerSkinType_CurEquip);
        Assert.Equal(42, gm.playerSkinInfoList.Length);
        Assert.Equal([true, .. Enumerable.Repeat(false, 41)], gm.playerSkinInfoList.Select(s => s.bIsOpen));
        // Even the open first skin has eSkinType Count at the start, so an entry is known by its
        // position in the list, not by this field.
        Assert.All(gm.playerSkinInfoList, s => Assert.Equal((PlayerSkinType.Count, 0), (s.eSkinType, s.nSkinCount)));
        Assert.Equal(8, gm.itemDataEquip.Length);
        Assert.All(gm.itemDataEquip, e => Assert.Equal((0, Rating.Normal, 0), (e.itemInfoEquip.nItemLevel, e.itemInfoEquip.eItemRating, e.itemInfoEquip.nGuaranteedUpgradeValue)));
        // The stats are already worked out for level 0, without a call to UpdateItemStat by the
        // test.
        Assert.Equal(5f, gm.itemDataEquip[0].fPlayerAddAttack);
        Assert.Equal(0.5f, gm.itemDataEquip[7].fPlayerAddAttackSpeed);
        // Relics stand in enumeration order, so a relic's index equals its type value.
        Assert.Equal(Enumerable.Range(0, 22).Select(i => (RelicType)i), gm.relicDatas.Select(r => r.eType));
        // A closed relic already has level 1; only bIsRelicOpened tells whether the player owns
        // it.
        Assert.All(gm.relicDatas, r => Assert.Equal((false, 1), (r.bIsRelicOpened, r.nRelicLevel)));
        Assert.Equal(102, gm.allyInfoList.Length);
        Assert.All(gm.allyInfoList, a => Assert.Equal((false, 0, 0, 0), (a.bIsOpen, a.nUpgradeCount, a.nAffinity, a.nAllyDuplicateCount)));
        // Both shops are filled during construction, so a test that scripts the random source for
        // the daily shop has to do so after building the scene.
        Assert.Equal(10, gm.listDailyShopItems.Count);
        Assert.Equal(10, gm.listOrdealShopItems.Count);
        Assert.Equal(new int[10], gm.nOrdealShopPurchaseCount);
        Assert.Equal(new int[3], gm.nCurDungeonChallengeLevel);
        Assert.Equal(new int[3], gm.nDungeonClearLevel);
        Assert.Equal(new int[13], gm.nCurDailyMissionCount);
        Assert.Equal(new bool[13], gm.bIsClearDailyMission);
        Assert.Equal(new bool[4], gm.bIsOpenDailyRewardBox);
        Assert.Equal((18, 18, 42), (gm.fAllyPassiveTotal.Length, gm.fAllyOwendTotal.Length, gm.fSkinOwnedTotal.Length));
        Assert.Equal((0.5f, 0.5f, 0.3f, true, false, false), (gm.fBGMScale, gm.fSFXScale, gm.fTouchCoolDown, gm.bIsCanManipulate, gm.bIsBattleStart, gm.bIsDontSave));
        Assert.Equal((0, 0, 0, 0, "", false), (gm.nUseRuby, gm.nEpicGetCount, gm.nAttendanceDay, gm.nClearOrdealLevel, gm.strUserName, gm.bIsCanAttendance));
        Assert.Null(gm.timeGameDate);
        Assert.Empty(gm.inventory.itemList);
    }

    [Fact]
    public void The_ordeal_shop_has_its_ten_fixed_rows()
    {
        using var scene = new CoreScene();
        var rows = scene.Gm.listOrdealShopItems.Select(o => (o.itemData.nItemId, o.itemData.nItemCount, o.nSellPrice, o.nStockCount));
        // Each row is id, amount, price and stock. For example (90000, 300, 5, 10) offers 300 gold
        // for 5 proofs, ten times.
        Assert.Equal([(91000, 1, 10, 10), (91001, 1, 5, 10), (91002, 1, 15, 5), (91003, 1, 75, 2), (91004, 1, 750, 1),
            (90002, 10, 5, 10), (90000, 300, 5, 10), (90006, 2, 5, 10), (90005, 1, 15, 3), (90003, 3, 5, 5)], rows);
        Assert.All(scene.Gm.listOrdealShopItems, o => Assert.Equal((ShopItemType.Ordeal, EtcType.ProofOfOrdeal, 0), (o.eType, o.ePriceType, o.nPurchaseCount)));
    }

    [Fact]
    public void The_shared_waits_are_built_once_and_the_one_named_zero_dot_four_waits_0_3_seconds()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        // The second 0.3 belongs to waitSecondsZeroDotFour. Setting it to match its name would
        // lengthen each wait that uses it.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.3f, 0.5f, 1f, 2f],
            new[] { gm.waitSecondsZeroDotOne, gm.waitSecondsZeroDotTwo, gm.waitSecondsZeroDotThree, gm.waitSecondsZeroDotFour,
                gm.waitSecondsZeroDotFive, gm.waitSecondsOne, gm.waitSecondsTwo }.Select(w => w.Seconds));
        Assert.Equal(1f, gm.waitSecondsOne_real.Seconds);
    }

    // One row per level, Normal to Legendary: need, then increase.
    static readonly int[][] needTable =
    [
        [50, 63, 75, 88, 100], [100, 125, 150, 175, 200], [150, 188, 225, 263, 300], [200, 250, 300, 350, 400], [250, 313, 375, 438, 500],
        [300, 375, 450, 525, 600], [350, 438, 525, 613, 700], [400, 500, 600, 700, 800], [450, 563, 675, 788, 900], [500, 625, 750, 875, 1000],
        [550, 688, 825, 963, 1100], [600, 750, 900, 1050, 1200], [650, 813, 975, 1138, 1300], [700, 875, 1050, 1225, 1400],
        [750, 938, 1125, 1313, 1500], [800, 1000, 1200, 1400, 1600], [850, 1063, 1275, 1488, 1700], [900, 1125, 1350, 1575, 1800],
        [950, 1188, 1425, 1663, 1900],
    ];

    /// <summary>
    /// What one failure adds to the gauge. At level 0 Normal, 9 per failure fills the need of 50
    /// after six failures (54). At level 18 Normal, 95 fills 950 after exactly ten, while Legendary
    /// adds 26 towards 1900 and takes 74.
    /// </summary>
    static readonly int[][] increaseTable =
    [
        [9, 9, 8, 7, 6], [18, 16, 14, 13, 11], [26, 23, 21, 18, 15], [34, 30, 27, 23, 19], [41, 36, 32, 27, 23], [48, 42, 37, 32, 26],
        [54, 48, 41, 35, 29], [60, 53, 45, 38, 31], [65, 57, 49, 41, 33], [70, 61, 52, 43, 34], [75, 65, 55, 45, 35], [79, 68, 57, 46, 36],
        [82, 71, 59, 47, 36], [86, 73, 60, 48, 35], [88, 75, 61, 48, 34], [90, 76, 62, 47, 33], [92, 77, 62, 46, 31], [94, 77, 61, 45, 29],
        [95, 77, 60, 43, 26],
    ];

    /// <summary>
    /// The need values follow (level + 1) * 50 * (1 + 0.25 * rating), with halves rounded up: level
    /// 2 at the second rating gives 150 * 1.25 = 187.5, so 188.
    /// </summary>
    [Fact]
    public void The_guarantee_gauge_tables_equal_the_printed_table()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        // The sizes are checked first, because the loop reads only 19 by 5 cells and would not
        // notice extra rows or columns.
        Assert.Equal((19, 5), (gm.nUpgradeGuaranteeNeedValue.GetLength(0), gm.nUpgradeGuaranteeNeedValue.GetLength(1)));
        for (int i = 0; i < 19; i++)
        {
            Assert.Equal(needTable[i], Enumerable.Range(0, 5).Select(j => gm.nUpgradeGuaranteeNeedValue[i, j]));
            Assert.Equal(increaseTable[i], Enumerable.Range(0, 5).Select(j => gm.nUpgradeGuaranteeIncreaseValue[i, j]));
        }
    }

    /// <summary>
    /// Callers compare by position, so the order here is part of the contract; a new currency
    /// changes every expected array.
    /// </summary>
    internal static uint[] Wallet(GameManager gm) =>
    [
        gm.PlayerGold, gm.PlayerRuby, gm.PlayerUpgradeStone, gm.PlayerSkillScrollments, gm.PlayerAllyGrowthManual, gm.PlayerRelicFragments,
        gm.PlayerRatingStone, gm.PlayerProofOfOrdeal, gm.SummonTicket, gm.SummonTicket_Normal, gm.SummonTicket_Rare, gm.SummonTicket_Unique,
        gm.SummonTicket_Epic, gm.SummonSkinTicket, gm.SummonSkinTicket_Normal, gm.SummonSkinTicket_Rare, gm.SummonSkinTicket_Unique, gm.SummonSkinTicket_Epic,
    ];
}
