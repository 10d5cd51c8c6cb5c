/*
 * Loads small hand-written JSON documents with values out of range and checks the player state
 * that results. Load stores the document on the service, lets PlayfabManager fetch it and hands
 * back the host once the game reports the load as finished. The tests then read the GameManager,
 * its inventory and the AchievementManager. A document here names only the member under test and
 * what that needs, so loading must also cope with all the other members being absent.
 */
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Tests.Backend;

/// <summary>Stored values out of their range, read through the game's load handler into a full scene.</summary>
[Collection("Scene")]
public sealed class DocumentBoundsTests
{
    /// <summary>Stores the document and loads it as the start sequence does.</summary>
    internal static BackendHost Load(string strJson)
    {
        // The caller owns the returned host and has to dispose it.
        var h = new BackendHost();
        h.Host.Scene.Services.Set(LocaleService.LoadDefault());
        h.WriteRecords(new Dictionary<string, string?> { [PlayfabManager.strPlayerDataKey] = strJson });
        // The host's constructor sets both flags as if a load had already happened. Clearing them
        // makes the assertion below prove that this load got to its end.
        h.Gm.bIsFinishInit = h.Gm.bIsFinishLoad = false;
        h.Playfab.GetUserData();
        h.Settle();
        Assert.True(h.Gm.bIsFinishLoad);
        return h;
    }

    /// <summary>
    /// Items(3, "{}") gives "[{},{},{}]".
    /// </summary>
    static string Items(int nCount, string strItem) => "[" + string.Join(",", Enumerable.Repeat(strItem, nCount)) + "]";

    [Fact]
    public void An_inventory_over_its_slots_loads_only_as_many_pieces_as_it_holds()
    {
        // The 260 pieces have to outnumber the inventory's slots, or the two assertions would no
        // longer test the limit.
        using var h = Load("{\"itemList\":" + Items(260, "{\"nItemId\":80003,\"eType\":0,\"eRating\":1,\"nItemCount\":1}") + "}");
        Assert.Equal(h.Gm.inventory.SlotCnt, h.Gm.inventory.itemList.Count);
        // A loaded inventory that was cut to its slots counts as full, so one more piece is
        // refused.
        Assert.False(h.Gm.inventory.AddEquipItem(new ItemData(80000, 1)));
    }

    [Fact]
    public void A_saved_item_type_never_overrides_the_type_its_id_names()
    {
        // 81004 is a ring; the saved type says weapon.
        using var h = Load("{\"itemList\":[{\"nItemId\":81004,\"eType\":0,\"eRating\":2,\"nItemLevel\":5,\"nItemCount\":1}]}");
        var ring = Assert.Single(h.Gm.inventory.itemList);
        Assert.Equal(AllyEquipType.Ring, ring.eType);
        // No attack and some speed show that the stats, too, were worked out for a ring and not
        // for the saved weapon type.
        Assert.Equal(0f, ring.fItemAttack);
        Assert.True(ring.fItemSpeed > 0f);
    }

    [Theory]
    [InlineData("\"nCurStage\":2147483647", "stage")]
    [InlineData("\"nLanguageIndex\":10", "language")]
    [InlineData("\"nLanguageIndex\":-1", "language")]
    [InlineData("\"playerSkinInfoList\":[{\"bIsOpen\":true,\"eSkinType\":0,\"nSkinCount\":2147483647}]", "skin count")]
    [InlineData("\"userProgress\":[{\"strAchievementId\":\"ally_summon\",\"nCurrentStepIndex\":-3,\"nCurrentCount\":-5,\"bIsRewardClaimed\":false}]", "negative step")]
    [InlineData("\"userProgress\":[{\"strAchievementId\":\"ally_summon\",\"nCurrentStepIndex\":2147483647,\"nCurrentCount\":0,\"bIsRewardClaimed\":false}]", "step past the last")]
    public void A_value_out_of_its_range_is_clamped_or_refused_on_load(string strMember, string strRule)
    {
        using var h = Load("{" + strMember + "}");
        var gm = h.Gm;
        switch (strRule)
        {
            case "stage":
                // The saved int.MaxValue comes down to nMaxStage. Left as it was, the nCurStage +
                // 1 below would wrap round to a negative number.
                Assert.Equal(GameManager.nMaxStage, gm.nCurStage);
                // The leaderboard value of the next stage still fits.
                Assert.True(PlayfabManager.StageRankingValue(gm.nCurStage + 1, new DateTime(2025, 3, 14)) > 0);
                break;
            case "language":
                // The device's language stays, and so does its index.
                Assert.Equal(0, gm.nLanguageIndex);
                // Further frames show that the refused index is not applied later either.
                h.Host.StepFrames(2);
                Assert.Equal(0, gm.nLanguageIndex);
                break;
            case "skin count":
                Assert.Equal(GameManager.nMaxSpareCopies, gm.playerSkinInfoList[0].nSkinCount);
                break;
            case "negative step":
                var progress = AchievementManager.instance.userProgress["ally_summon"];
                // The step of -3 and the count of -5 are each raised to 0.
                Assert.Equal((0, 0), (progress.nCurrentStepIndex, progress.nCurrentCount));
                break;
            case "step past the last":
                var steps = AchievementManager.instance.groupedAchievements["ally_summon"];
                var last = AchievementManager.instance.userProgress["ally_summon"];
                // A step of int.MaxValue is lowered to the index of the last step, so it can still
                // be used to look up a step.
                Assert.Equal(steps.Count - 1, last.nCurrentStepIndex);
                // Claiming again never wraps round to the first step.
                AchievementManager.instance.UnlockNextStep("ally_summon");
                Assert.Same(steps[^1], AchievementManager.instance.GetCurrentStep("ally_summon"));
                break;
        }
    }

    [Theory]
    [InlineData(37, 37)]
    [InlineData(2_000_000_000, GameManager.nMaxSpareCopies)]
    public void An_ally_duplicate_count_loads_as_stored_within_what_bulk_synthesis_can_list(int stored, int loaded)
    {
        // The document holds a single ally with no equipment slots, so its count lands in entry 0.
        // 37 is within the limit and stays; two billion is cut to nMaxSpareCopies.
        using var h = Load("{\"allyInfoList\":[{\"bIsOpen\":true,\"nUpgradeCount\":3,\"nAffinity\":20,\"nAllyDuplicateCount\":" + stored + ",\"allyEquipInfo\":[]}]}");
        Assert.Equal(loaded, h.Gm.allyInfoList[0].GetDuplicateCount());
    }

    [Fact]
    public void A_daily_shop_equipment_offer_takes_its_stats_from_the_level_its_id_names()
    {
        // 80004 is a level-5 weapon; the saved level says 20.
        using var h = Load("{\"listDailyShopItems\":[{\"eType\":0,\"itemData\":{\"nItemId\":80004,\"eType\":0,\"eRating\":0,\"nItemLevel\":20,\"nItemCount\":1},"
            + "\"nSellPrice\":100,\"ePriceType\":90000,\"nStockCount\":1,\"nPurchaseCount\":0}]}");
        var offer = Assert.Single(h.Gm.listDailyShopItems).itemData;
        // An item made from the id alone supplies the expected attack. The level follows from the
        // id as 80004 % 100 + 1 = 5, so the saved 20 may show in neither value.
        var catalogue = new ItemData(80004, 1);
        catalogue.UpdateItemStat();
        Assert.Equal(catalogue.fItemAttack, offer.fItemAttack);
        Assert.Equal(5, offer.nItemLevel);
    }
}
