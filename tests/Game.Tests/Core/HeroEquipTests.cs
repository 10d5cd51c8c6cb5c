/*
 * Exercises the hero's equipment slots: what an upgrade try costs, when it succeeds, how the
 * guarantee gauge fills, and which stats a level and rating give. Tests that call UpgradeItem
 * build a CoreScene, because the try takes gold and stones from the GameManager and draws from
 * GameRandom.Shared. Cost and stat tests work on a bare PlayerEquipData. The scene and the random
 * source are shared static state, so the class joins the "Scene" collection, whose tests xUnit
 * does not run in parallel with each other.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Core;

[Collection("Scene")]
public sealed class HeroEquipTests
{
    /// <summary>
    /// The ratings are climbed within a level before the level rises. 19 levels of 5 ratings make
    /// 95 states, and going from the first to the last takes 18 * 5 + 4 = 94 successes.
    /// </summary>
    [Fact]
    public void A_slot_walks_its_94_steps_to_the_top_paying_each_try_and_never_overfilling_the_gauge()
    {
        using var scene = new CoreScene(new GameRandom(77));
        var gm = scene.Gm;
        gm.PlayerGold = uint.MaxValue;
        gm.PlayerUpgradeStone = uint.MaxValue;
        var slot = gm.itemDataEquip[0];
        int nSteps = 0;
        ulong unGoldSpent = 0;
        while (!slot.CheckMax())
        {
            var info = slot.itemInfoEquip;
            // The limit and the price are read before the try, because a success moves the slot on
            // and both would then belong to the following step.
            int nNeed = gm.nUpgradeGuaranteeNeedValue[info.nItemLevel, (int)info.eItemRating];
            slot.CalculateUpgradeCost(out int nGold, out _);
            uint unBefore = gm.PlayerGold;
            bool bIsSuccess = slot.UpgradeItem(0);
            unGoldSpent += unBefore - gm.PlayerGold;
            // The price is charged on success and failure alike, so this check stands before the
            // branch.
            Assert.Equal((uint)nGold, unBefore - gm.PlayerGold);
            // A failure must leave something in the gauge but never more than the need value; a
            // success is counted as a step.
            if (bIsSuccess) nSteps++;
            else Assert.InRange(info.nGuaranteedUpgradeValue, 1, nNeed);
        }
        Assert.Equal(94, nSteps);
        Assert.Equal((18, Rating.Legendary, 0), (slot.itemInfoEquip.nItemLevel, slot.itemInfoEquip.eItemRating, slot.itemInfoEquip.nGuaranteedUpgradeValue));
        Assert.Equal(769.5f, slot.fPlayerAddAttack, 3);
        Assert.Equal((18f, 36f, 4.5f), (slot.fPlayerAddAttack_Per, slot.fPlayerSkillDamagePerEnhance, slot.fPlayerDefensePentration));
        // At the top the try is refused before payment, so the gold must stay as it is here.
        uint unGold = gm.PlayerGold;
        Assert.False(slot.UpgradeItem(0));
        Assert.Equal(unGold, gm.PlayerGold);
    }

    /// <summary>
    /// Level 10 at Normal needs 550 and gains 75 per failure. Seven failures give 525, and the
    /// eighth would give 600 but is capped at 550. The full gauge then makes the ninth try succeed.
    /// </summary>
    [Fact]
    public void A_10_percent_step_is_certain_after_eight_failures()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        gm.PlayerGold = uint.MaxValue;
        gm.PlayerUpgradeStone = uint.MaxValue;
        var slot = gm.itemDataEquip[1];
        slot.itemInfoEquip.nItemLevel = 10;
        // Eight draws are scripted, one per failure, so none is left for the ninth try. A draw
        // equal to the chance already counts as a failure.
        GameRandom.Shared = new ScriptedRandom().Floats(10f, 10f, 10f, 10f, 10f, 10f, 10f, 10f);
        for (int i = 1; i <= 8; i++)
        {
            Assert.False(slot.UpgradeItem(1));
            Assert.Equal(Math.Min(75 * i, 550), slot.itemInfoEquip.nGuaranteedUpgradeValue);
        }
        Assert.True(slot.UpgradeItem(1));
        // Success raises the rating, keeps the level at 10 and empties the gauge.
        Assert.Equal((10, Rating.Rare, 0), (slot.itemInfoEquip.nItemLevel, slot.itemInfoEquip.eItemRating, slot.itemInfoEquip.nGuaranteedUpgradeValue));
    }

    /// <summary>
    /// Elsewhere a draw equal to the chance fails, so a chance of 100 with a draw of 100 is the
    /// edge where a certain step could be lost. The single stone is exactly the price of the first
    /// step.
    /// </summary>
    [Fact]
    public void A_certain_step_succeeds_even_on_the_top_end_of_the_draw()
    {
        using var scene = new CoreScene();
        scene.Gm.PlayerUpgradeStone = 1;
        GameRandom.Shared = new ScriptedRandom().Floats(100f);
        Assert.True(scene.Gm.itemDataEquip[0].UpgradeItem(0));
        Assert.Equal(Rating.Rare, scene.Gm.itemDataEquip[0].itemInfoEquip.eItemRating);
    }

    /// <summary>
    /// The first try has 1000 gold but no stone; the second has 5 stones but only 50 of the 100
    /// gold needed. Each refusal has its own message, and neither may touch the wallet or play a
    /// sound.
    /// </summary>
    [Fact]
    public void A_refused_try_spends_nothing()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        Assert.False(gm.itemDataEquip[0].UpgradeItem(0));
        Assert.Equal((1000u, 0u), (gm.PlayerGold, gm.PlayerUpgradeStone));
        Assert.Equal(["강화석이 부족합니다."], scene.Messages);
        gm.PlayerGold = 50;
        gm.PlayerUpgradeStone = 5;
        Assert.False(gm.itemDataEquip[0].UpgradeItem(0));
        Assert.Equal((50u, 5u), (gm.PlayerGold, gm.PlayerUpgradeStone));
        Assert.Equal("골드가 부족합니다.", scene.Messages[^1]);
        Assert.Empty(scene.Sounds);
    }

    [Theory]
    [InlineData(0, Rating.Normal, 100, 1)]
    [InlineData(0, Rating.Rare, 120, 2)]
    [InlineData(1, Rating.Normal, 130, 3)]
    [InlineData(5, Rating.Unique, 1835, 42)]
    [InlineData(10, Rating.Normal, 9587, 151)]
    [InlineData(18, Rating.Legendary, 41499, 493)]
    public void The_cost_of_the_next_step(int nLevel, Rating eRating, int nGold, int nStones)
    {
        var slot = new PlayerEquipData();
        slot.itemInfoEquip.nItemLevel = nLevel;
        slot.itemInfoEquip.eItemRating = eRating;
        slot.CalculateUpgradeCost(out int gold, out int stone);
        Assert.Equal((nGold, nStones), (gold, stone));
    }

    /// <summary>
    /// With true, UpdateItemStat works out the stats of the next step. After level 0 Legendary that
    /// is level 1 Normal, so both slots must show the same attack while the first keeps its own
    /// level and rating.
    /// </summary>
    [Fact]
    public void The_next_step_preview_leaves_the_record_alone()
    {
        var slot = new PlayerEquipData();
        slot.itemInfoEquip.eItemRating = Rating.Legendary;
        slot.UpdateItemStat(0, true);
        var level1 = new PlayerEquipData();
        level1.itemInfoEquip.nItemLevel = 1;
        level1.UpdateItemStat(0, false);
        Assert.Equal(level1.fPlayerAddAttack, slot.fPlayerAddAttack);
        Assert.Equal((0, Rating.Legendary), (slot.itemInfoEquip.nItemLevel, slot.itemInfoEquip.eItemRating));
    }

    [Theory]
    // slot, level, rating: the slot's stats in field order, hero then ally
    [InlineData(PlayerEquipType.Boots, 0, Rating.Normal, "speed 0.5")]
    [InlineData(PlayerEquipType.Glove, 4, Rating.Normal, "cri 2.7 cridmg 4")]
    [InlineData(PlayerEquipType.Helmet, 5, Rating.Normal, "hp 206.25 hp% 5 def 15 def% 1.75")]
    [InlineData(PlayerEquipType.Armor, 7, Rating.Epic, "hp 92.5 hp% 1.85 def 64.8 def% 2.025")]
    [InlineData(PlayerEquipType.Ring, 7, Rating.Normal, "ally atk 55.2 atk% 2.8 cri 3.5 cridmg 7")]
    public void Slot_stats_by_level(PlayerEquipType eSlot, int nLevel, Rating eRating, string strExpected)
    {
        var slot = new PlayerEquipData();
        slot.itemInfoEquip.nItemLevel = nLevel;
        slot.itemInfoEquip.eItemRating = eRating;
        slot.UpdateItemStat((int)eSlot, false);
        // Only the stats belonging to the slot are put into the text, in the order the rows use;
        // Helmet and Armor share the last arm. The comparison is on text, so a float off in its
        // last printed digit fails, and so would a culture with a decimal comma.
        string strActual = eSlot switch
        {
            PlayerEquipType.Boots => $"speed {slot.fPlayerAddAttackSpeed}",
            PlayerEquipType.Glove => $"cri {slot.fPlayerAddCritical_Per} cridmg {slot.fPlayerAddCriticalDamge_Per}",
            PlayerEquipType.Ring => $"ally atk {slot.fAllyAddAttack} atk% {slot.fAllyAddAttack_Per} cri {slot.fAllyAddCritical_Per} cridmg {slot.fAllyAddCriticalDamge_Per}",
            _ => $"hp {slot.fPlayerAddHp} hp% {slot.fPlayerAddHp_Per} def {slot.fPlayerAddDefense} def% {slot.fPlayerAddDefense_Per}",
        };
        Assert.Equal(strExpected, strActual);
    }
}
