/*
 * Covers what the GameManager hands out at random or by progress: stage results and their preview,
 * dungeon drops, summon and equipment ratings, relics and the daily shop. Most tests put a
 * ScriptedRandom into GameRandom.Shared after building the scene, then compare the outcome with
 * the draws they scripted. The script has to follow the order in which the code draws, so a draw
 * added or moved in the game code shifts the results here. Draws are not all on one scale: dungeon
 * drops use 0 to 1, the rating rolls go up to 100.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Core;

[Collection("Scene")]
public sealed class RewardTests
{
    /// <summary>
    /// Gold is 2 * stage + stage / 2 + 18 in integer arithmetic: stage 1 gives 2 + 0 + 18 = 20 and
    /// stage 4 gives 8 + 2 + 18 = 28. The script is left empty because these stages need no draw.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 1)]
    [InlineData(4, 28, 1)]
    public void Early_stages_pay_gold_stones_and_scrolls_only(int nStage, int nGold, int nStones)
    {
        using var scene = new CoreScene();
        GameRandom.Shared = new ScriptedRandom();
        var list = scene.Gm.CalculrateStageResult(nStage);
        Assert.Equal([(90000, nGold), (90002, nStones), (90003, nStones)], list.Select(i => (i.nItemId, i.nItemCount)));
    }

    /// <summary>
    /// A value of -1 means that the draw is not expected and is not scripted. An equipment roll of
    /// 9 gives a piece and 10 does not. The bound for the relic fragment rises with the stage: 10
    /// misses at stage 30 but hits at stage 100, and 11 still misses at stage 149.
    /// </summary>
    [Theory]
    // stage, equipment roll, type, level index, rating draw, relic roll, expected extra items
    [InlineData(5, 9, 2, 0, 1.99f, -1, "82000 Unique")]
    [InlineData(5, 9, 0, 0, 2f, -1, "80000 Rare")]
    [InlineData(5, 10, -1, -1, -1f, -1, "")]
    [InlineData(30, 10, -1, -1, -1f, 9, "90005 Unique")]
    [InlineData(30, 10, -1, -1, -1f, 10, "")]
    [InlineData(100, 0, 1, 1, 10f, 10, "81001 Normal,90005 Unique")]
    [InlineData(149, 50, -1, -1, -1f, 11, "")]
    public void Later_stages_may_add_a_piece_and_a_relic_fragment(int nStage, int nRoll, int nType, int nLevelIndex, float fRating, int nRelicRoll, string strExtra)
    {
        using var scene = new CoreScene();
        // The script is loaded in drawing order: equipment roll, type, level index, rating, then
        // the relic roll. The middle three are drawn only when the first one hits.
        var random = new ScriptedRandom().Ints(nRoll);
        if (nType >= 0) random.Ints(nType, nLevelIndex).Floats(fRating);
        if (nRelicRoll >= 0) random.Ints(nRelicRoll);
        GameRandom.Shared = random;
        var list = scene.Gm.CalculrateStageResult(nStage);
        // For stage 149 this is 298 + 74 + 18 = 390 gold, and 149 / 30 + 1 = 5 stones.
        Assert.Equal(2 * nStage + nStage / 2 + 18, list[0].nItemCount);
        Assert.Equal(nStage / 30 + 1, list[1].nItemCount);
        // Gold, stones and scrolls take the first three places, so anything after them is an
        // extra.
        Assert.Equal(strExtra, string.Join(",", list.Skip(3).Select(i => $"{i.nItemId} {i.eRating}")));
        // The upper bound for the level index grows by one every 50 stages and is capped at 25:
        // stage 100 asks for (0, 2).
        if (nType >= 0) Assert.Contains((0, Math.Min(nStage / 50, 25)), random.IntCalls);
    }

    [Fact]
    public void The_preview_shows_a_Unique_piece_at_the_stage_level_and_a_fragment_from_stage_30()
    {
        using var scene = new CoreScene();
        // One draw is enough: it picks the ring. The level index is 120 / 50 = 2, giving 81002,
        // and the rating and fragment are not rolled.
        GameRandom.Shared = new ScriptedRandom().Ints(1);
        var list = scene.Gm.CalculrateStageResult_ForDisplay(120);
        Assert.Equal("90000,90002,90003,81002 Unique,90005", string.Join(",", list.Select(i => i.eType == AllyEquipType.Count ? $"{i.nItemId}" : $"{i.nItemId} {i.eRating}")));
        // Team attack is the ring's third stat, which a Normal ring lacks. A value above 0 shows
        // that the stats were worked out after the rating became Unique.
        Assert.True(list[3].fItemTeamAttack_Per > 0f);
    }

    /// <summary>
    /// The dungeon number picks the type and the chosen level picks the row of the table. At level
    /// 0 a draw of 0.4 is still Normal and 0.41 is Rare, so the upper bound is inclusive. Level 9
    /// can also drop the next piece up: 0.8 lands on 82010 at Normal.
    /// </summary>
    [Theory]
    // dungeon, chosen level, draw, expected id and rating
    [InlineData(0, 0, 0f, 80000, Rating.Normal)]
    [InlineData(0, 0, 0.4f, 80000, Rating.Normal)]
    [InlineData(0, 0, 0.41f, 80000, Rating.Rare)]
    [InlineData(1, 3, 0.745f, 81003, Rating.Epic)]
    [InlineData(2, 9, 0.8f, 82010, Rating.Normal)]
    [InlineData(2, 9, 0.9999f, 82010, Rating.Legendary)]
    public void A_dungeon_drop_walks_the_drop_table(int nDungeon, int nLevel, float fDraw, int nId, Rating eRating)
    {
        using var scene = new CoreScene();
        scene.Gm.nCurDungeonChallengeLevel[nDungeon] = nLevel;
        GameRandom.Shared = new ScriptedRandom().Floats(fDraw);
        var piece = scene.Gm.GenerateRandomDungeonReward(nDungeon);
        Assert.Equal((nId, eRating, 1), (piece.nItemId, piece.eRating, piece.nItemCount));
    }

    /// <summary>
    /// The bands are Epic below 0.5, Unique up to 3.5, Rare up to 41.5 and Normal for the rest. A
    /// draw equal to a bound falls into the next band, and the top value of 100 still gives Normal.
    /// </summary>
    [Theory]
    [InlineData(0f, Rating.Epic)]
    [InlineData(0.49f, Rating.Epic)]
    [InlineData(0.5f, Rating.Unique)]
    [InlineData(3.49f, Rating.Unique)]
    [InlineData(3.5f, Rating.Rare)]
    [InlineData(41.49f, Rating.Rare)]
    [InlineData(41.5f, Rating.Normal)]
    [InlineData(100f, Rating.Normal)]
    public void The_summon_roll_at_its_boundaries(float fDraw, Rating eExpected)
    {
        using var scene = new CoreScene();
        GameRandom.Shared = new ScriptedRandom().Floats(fDraw);
        Assert.Equal(eExpected, scene.Gm.GetSummonRandomRating());
        // Only an Epic raises the counter and reports the statistic, so both are checked against
        // the same flag.
        bool bIsEpic = eExpected == Rating.Epic;
        Assert.Equal(bIsEpic ? 1 : 0, scene.Gm.nEpicGetCount);
        Assert.Equal(bIsEpic ? ["EpicCount"] : [], scene.Statistics);
    }

    /// <summary>
    /// Here the bounds are 2 and 10, again with the bound itself going to the commoner rating.
    /// </summary>
    [Theory]
    [InlineData(1.99f, Rating.Unique)]
    [InlineData(2f, Rating.Rare)]
    [InlineData(9.99f, Rating.Rare)]
    [InlineData(10f, Rating.Normal)]
    public void The_stage_equipment_rating_roll(float fDraw, Rating eExpected)
    {
        using var scene = new CoreScene();
        GameRandom.Shared = new ScriptedRandom().Floats(fDraw);
        Assert.Equal(eExpected, GameManager.GetAllyEquipRandomRating_ForStage());
    }

    /// <summary>
    /// The number of open relics sets the stage to pass: above 5 for the first, 30 for the second,
    /// 80 for the fourth. With all 22 open, no stage opens another.
    /// </summary>
    [Theory]
    // open relics, stage, opens
    [InlineData(0, 5, false)]
    [InlineData(0, 6, true)]
    [InlineData(1, 30, false)]
    [InlineData(1, 31, true)]
    [InlineData(3, 80, false)]
    [InlineData(3, 81, true)]
    [InlineData(21, 621, true)]
    [InlineData(22, 9999, false)]
    public void Relics_open_one_by_one_past_their_stage(int nOpen, int nStage, bool bIsOpened)
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        for (int i = 0; i < nOpen; i++) gm.relicDatas[i].OpenRelic();
        gm.nCurStage = nStage;
        Assert.Equal(bIsOpened, gm.TryUnlockRelic(out var relic));
        // A refusal sets the out value to null; otherwise it is the entry from the manager's own
        // list.
        Assert.Equal(bIsOpened ? gm.relicDatas[nOpen] : null, relic);
        Assert.Equal(nOpen + (bIsOpened ? 1 : 0), gm.relicDatas.Count(r => r.bIsRelicOpened));
    }

    /// <summary>
    /// Relics 0 and 2 are open, so two are open in all, yet the next is number 1. Using the open
    /// count as an index would hit relic 2, which is open already.
    /// </summary>
    [Fact]
    public void The_lowest_relic_not_yet_open_is_the_one_that_opens()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        gm.relicDatas[0].OpenRelic();
        gm.relicDatas[2].OpenRelic();
        gm.nCurStage = 56;
        Assert.True(gm.TryUnlockRelic(out var relic));
        Assert.Equal(RelicType.WingBone, relic!.eType);
    }

    [Fact]
    public void The_daily_shop_holds_four_pieces_and_six_consumables_two_of_them_tickets()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        // The stages lie around the points where the level index changes: 1 and 49 give 0, 50
        // gives 1, 260 gives 5, and 600 and 999 are both capped at 10.
        foreach (int nStage in new[] { 1, 49, 50, 260, 600, 999 })
        {
            gm.nCurStage = nStage;
            gm.GenerateDailyShopItems();
            var offers = gm.listDailyShopItems;
            Assert.Equal(10, offers.Count);
            Assert.All(offers, o => Assert.Equal((ShopItemType.Daily, 1, 0), (o.eType, o.nStockCount, o.nPurchaseCount)));
            int a = Math.Min(nStage / 50, 10);
            foreach (var o in offers.Take(4))
            {
                Assert.Equal(a + 1, o.itemData.nItemLevel);
                Assert.True(o.itemData.eRating <= Rating.Unique);
                // The gold price grows with level and rating: index 0 at Normal costs 500 * 1.75 =
                // 875. A ruby price is 5 percent of the rounded gold price, rounded up again:
                // 43.75 becomes 44.
                int p = (int)MathF.Ceiling(MathF.Pow(a + 1, 1.8f) * ((0.25f * (int)o.itemData.eRating + 1f) * 500f) * 1.75f);
                Assert.Equal(o.ePriceType == EtcType.Ruby ? (int)MathF.Ceiling(p * 0.05f) : p, o.nSellPrice);
            }
            var consumables = offers.Skip(4).ToList();
            // The ids are sorted before comparing, so the test does not depend on where each
            // consumable stands in the shop.
            Assert.Equal([90002, 90003, 90005, 90006, 91000, 91000], consumables.Select(o => o.itemData.nItemId).Order());
            foreach (var o in consumables) Assert.True(ConsumableInBounds(o), $"{o.itemData.nItemId} x{o.itemData.nItemCount} for {o.nSellPrice} {o.ePriceType}");
        }
    }

    [Theory]
    [InlineData(0, 875, 44)]
    [InlineData(1, 1094, 55)]
    [InlineData(2, 1313, 66)]
    public void Daily_equipment_prices_below_stage_50(int nRating, int nGold, int nRuby)
    {
        using var scene = new CoreScene();
        var random = new ScriptedRandom();
        // Each piece uses two whole numbers, the second being its rating, and one float for the
        // currency: 0.5 gives gold and 0.49 gives ruby, so the offers alternate.
        for (int i = 0; i < 4; i++) random.Ints(0, nRating).Floats(i % 2 == 0 ? 0.5f : 0.49f);
        // These draws and the loop after them serve the six consumables. Their results are not
        // compared, but the shop is generated in one call that needs them.
        random.Ints(0, 0, 0, 0, 0);
        for (int i = 0; i < 6; i++) random.Ints(1).Floats(1f);
        GameRandom.Shared = random;
        scene.Gm.GenerateDailyShopItems();
        var pieces = scene.Gm.listDailyShopItems.Take(4).Select(o => (o.nSellPrice, o.ePriceType));
        Assert.Equal([(nGold, EtcType.Gold), (nRuby, EtcType.Ruby), (nGold, EtcType.Gold), (nRuby, EtcType.Ruby)], pieces);
    }

    /// <summary>
    /// Checks one consumable against its amount range and unit price: 15 of 90002 must cost 3000
    /// gold or 300 ruby. The last arm takes the tickets, sold singly.
    /// </summary>
    static bool ConsumableInBounds(ShopItemData o)
    {
        int c = o.itemData.nItemCount;
        var (nFrom, nTo, nGold, nRuby) = o.itemData.nItemId switch
        {
            90002 => (10, 20, 200, 20),
            90005 => (1, 2, 3000, 300),
            90003 => (5, 10, 200, 20),
            90006 => (5, 10, 500, 50),
            _ => (1, 1, 1000, 100),
        };
        // Anything but ruby is priced as gold here, so the closing test is needed to reject other
        // currencies.
        return c >= nFrom && c <= nTo && o.nSellPrice == c * (o.ePriceType == EtcType.Ruby ? nRuby : nGold)
            && o.ePriceType is EtcType.Ruby or EtcType.Gold;
    }
}
