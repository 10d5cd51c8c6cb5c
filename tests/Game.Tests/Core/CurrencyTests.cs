/*
 * Checks how GameManager pays out and spends currencies, and how it hands out equipment, allies
 * and skins. AddItem routes by item id: currency ids raise a balance, equipment ids fill the
 * inventory and unknown ids are refused. CheckCurrency only compares and reports, while
 * UseCurrency deducts and also feeds mission counters, sounds and statistics. The scene records
 * messages, sounds and statistics in lists, so the tests can compare those side effects exactly.
 */
namespace Tormhaven.Game.Tests.Core;

[Collection("Scene")]
public sealed class CurrencyTests
{
    [Theory]
    // id, message when short ("" none, null: not compared so never short), spendable
    [InlineData(EtcType.Gold, "골드가 부족합니다.", true)]
    [InlineData(EtcType.Ruby, "루비가 부족합니다.", true)]
    [InlineData(EtcType.UpgradeStone, "강화석이 부족합니다.", true)]
    [InlineData(EtcType.SkillScroll, "스킬 스크롤이 부족합니다.", true)]
    [InlineData(EtcType.AllyGrowthManual, null, false)]
    [InlineData(EtcType.RelicFragments, "유물 조각이 부족합니다.", true)]
    [InlineData(EtcType.RatingStone, null, true)]
    [InlineData(EtcType.ProofOfOrdeal, "시련의 증명이 부족합니다.", true)]
    [InlineData(EtcType.SummonTicket, "", true)]
    [InlineData(EtcType.SummonTicket_Epic, null, false)]
    [InlineData(EtcType.SummonSkinTicket, "", true)]
    [InlineData(EtcType.SummonSkinTicket_Rare, null, false)]
    public void Checking_and_spending_each_currency(EtcType eType, string? strShort, bool bIsSpendable)
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        // A new player starts with 1000 gold, which would spoil the shared expectation of 500.
        gm.PlayerGold = 0;
        // The numeric value of an EtcType is also its item id.
        gm.AddItem(new ItemData((int)eType, 500));
        Assert.True(gm.CheckCurrency(eType, 500));
        // Having exactly the amount is enough; one more fails, except for the types that are not
        // compared, which pass here at any balance.
        Assert.Equal(strShort == null, gm.CheckCurrency(eType, 501));
        Assert.Equal(strShort is null or "" ? [] : [strShort], scene.Messages);
        // UseCurrency refuses on its own account: RatingStone passes the check above at 501 but is
        // still refused here.
        Assert.False(gm.UseCurrency(eType, 5000));
        Assert.Equal(bIsSpendable, gm.UseCurrency(eType, 200));
        // Two sounds are expected in every case, so the sound does not tell whether a payment
        // succeeded.
        Assert.Equal(Enumerable.Repeat(GameManager.strSfxCurrencyUse, 2), scene.Sounds);
        uint unExpected = bIsSpendable ? 300u : 500u;
        Assert.Equal(unExpected, NewPlayerTests.Wallet(gm)[WalletIndex(eType)]);
    }

    [Fact]
    public void Gold_and_rubies_spent_count_towards_the_daily_missions_and_rubies_towards_their_statistic()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        gm.PlayerRuby = 1000;
        Assert.True(gm.UseCurrency(EtcType.Gold, 300));
        Assert.True(gm.UseCurrency(EtcType.Ruby, 120));
        // Spending zero rubies succeeds and still sends the statistic, which explains the two
        // entries below, while the counters stay at 120.
        Assert.True(gm.UseCurrency(EtcType.Ruby, 0));
        Assert.Equal((300, 120, 120), (gm.nCurDailyMissionCount[(int)DailyMissionType.SpendGold_1000], gm.nCurDailyMissionCount[(int)DailyMissionType.SpendRuby_500], gm.nUseRuby));
        Assert.Equal(["UseRuby", "UseRuby"], scene.Statistics);
        // Other currencies must leave the gold mission count alone.
        Assert.True(gm.UseCurrency(EtcType.UpgradeStone, 0));
        Assert.Equal(300, gm.nCurDailyMissionCount[(int)DailyMissionType.SpendGold_1000]);
    }

    [Fact]
    public void A_negative_amount_is_refused_and_changes_nothing()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        // Without this refusal, subtracting a negative amount would raise the balance.
        Assert.False(gm.UseCurrency(EtcType.Gold, -50));
        Assert.Equal((1000u, 0), (gm.PlayerGold, gm.nCurDailyMissionCount[(int)DailyMissionType.SpendGold_1000]));
    }

    [Theory]
    [InlineData(4294967000u, 1000, 4294967295u, true)]
    [InlineData(10u, 0, 10u, false)]
    [InlineData(10u, -5, 10u, false)]
    [InlineData(10u, 5, 15u, true)]
    public void Paying_out_never_wraps_and_a_count_of_zero_or_less_pays_nothing(uint unStart, int nCount, uint unExpected, bool bIsPaid)
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        gm.PlayerRuby = unStart;
        Assert.Equal(bIsPaid, gm.AddItem(new ItemData(90001, nCount)));
        Assert.Equal(unExpected, gm.PlayerRuby);
    }

    [Fact]
    public void Equipment_goes_to_the_inventory_piece_by_piece_and_a_full_inventory_refuses_it()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        Assert.True(gm.AddItem(new ItemData(81004, 3) { eRating = Rating.Rare }));
        Assert.Equal(3, gm.inventory.itemList.Count);
        Assert.All(gm.inventory.itemList, i => Assert.Equal((81004, 1, Rating.Rare), (i.nItemId, i.nItemCount, i.eRating)));
        // The three pieces hold equal values, so three distinct entries mean separate objects; a
        // change to one cannot alter the others.
        Assert.Equal(3, gm.inventory.itemList.Distinct().Count());
        // Brings the inventory to 3 + 196 = 199, one below its limit of 200.
        for (int i = 0; i < 196; i++) gm.inventory.AddEquipItem(new ItemData(80000, 1));
        // Two pieces do not fit into one free place, and the whole grant is refused: the count
        // stays at 199 instead of taking one.
        Assert.False(gm.AddItem(new ItemData(80000, 2)));
        Assert.Equal(199, gm.inventory.itemList.Count);
        Assert.True(gm.AddItem(new ItemData(80000, 1)));
        Assert.False(gm.AddItem(new ItemData(80000, 1)));
    }

    [Theory]
    [InlineData(82099)]
    [InlineData(85000)]
    [InlineData(95000)]
    public void An_id_outside_the_id_space_is_never_paid_out(int nId)
    {
        using var scene = new CoreScene();
        Assert.False(scene.Gm.AddItem(new ItemData(nId, 1)));
        Assert.Empty(scene.Gm.inventory.itemList);
    }

    [Fact]
    public void Allies_and_skins_are_added_copy_by_copy_and_a_type_that_names_nothing_is_skipped()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        // A stale total shows whether each gain recomputed the hero's totals.
        scene.Hero.fTotalAttackSpeed = 0f;
        gm.AddAlly([CharacterType.Wolf, CharacterType.Wolf, CharacterType.Count, CharacterType.Wolf]);
        // Three valid copies open the ally and leave two duplicates; the Count entry between them
        // is skipped without ending the loop.
        Assert.Equal((true, 2), (gm.allyInfoList[(int)CharacterType.Wolf].bIsOpen, gm.allyInfoList[(int)CharacterType.Wolf].nAllyDuplicateCount));
        Assert.NotEqual(0f, scene.Hero.fTotalAttackSpeed);
        // Cleared again so that the check below proves AddSkin recomputes the totals by itself.
        scene.Hero.fTotalAttackSpeed = 0f;
        gm.AddSkin([PlayerSkinType.Player_Normal, PlayerSkinType.Player_Lord3, PlayerSkinType.Count]);
        Assert.Equal((true, 1), (gm.playerSkinInfoList[0].bIsOpen, gm.playerSkinInfoList[0].nSkinCount));
        Assert.True(gm.playerSkinInfoList[41].bIsOpen);
        Assert.NotEqual(0f, scene.Hero.fTotalAttackSpeed);
    }

    /// <summary>
    /// Maps the three id blocks to positions in the list from NewPlayerTests.Wallet, so both must
    /// keep the same order: 90001 gives 1, 91000 gives 8 and 92000 gives 13. The arms are tried
    /// from the top, so the lower blocks have to come first.
    /// </summary>
    static int WalletIndex(EtcType eType) => (int)eType switch
    {
        < 91000 => (int)eType - 90000,
        < 92000 => 8 + (int)eType - 91000,
        _ => 13 + (int)eType - 92000,
    };
}
