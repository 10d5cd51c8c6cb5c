/*
 * Follows a save from the game state to the stored document and back, and checks when a save must
 * not be written at all. UpdateData(true) saves at once, while UpdateData(false) goes through the
 * job queue, so the guard tests try both paths. A write also depends on the device record at the
 * service, which is why tests that expect one record this device first. Loading goes through
 * DeserializeUserData and then SetUserData, which puts values that are out of range right.
 */
using System.Text.Json;
using Tormhaven.Game.Testing.Backend;

namespace Tormhaven.Game.Tests.Backend;

[Collection("Scene")]
public sealed class SaveLoadRunTests
{
    [Fact]
    public void A_saved_state_loads_back_the_same_after_a_restart()
    {
        string strSaved;
        // Stays undisposed until the end of the test, because the second host is built from it.
        using var first = new BackendHost();
        {
            var h = first;
            // Without a matching device record the save below would write nothing, and there would
            // be no document to read.
            h.RecordThisDevice();
            var gm = h.Gm;
            gm.nCurStage = 42;
            gm.PlayerGold = 123456;
            gm.PlayerRuby = 5000;
            gm.nTutorialIndex = 30;
            QuestManager.instance.StartQuest();
            gm.allyInfoList[3].SetOpen(true);
            gm.allyInfoList[3].SetAffinity(40);
            gm.allyInfoList[3].allyEquipInfo[1].SetInfo(81004, Rating.Unique);
            gm.nAllyBattleEntryIndexList[0] = 3;
            gm.relicDatas[2].OpenRelic();
            gm.relicDatas[2].nRelicLevel = 6;
            gm.itemDataEquip[1].itemInfoEquip.nItemLevel = 4;
            gm.nCurDailyMissionCount[2] = 9;
            gm.timeGameDate = new DateTime(2025, 3, 5, 10, 0, 0, DateTimeKind.Utc);
            gm.inventory.itemList.Add(new ItemData(81004, 1) { eRating = Rating.Epic });
            gm.UpdateData(true);
            h.Settle();
            // Keeps the exact stored text for the comparison at the end of the test.
            strSaved = h.StoredRecords()[PlayfabManager.strPlayerDataKey];
        }
        using (var h = new BackendHost(first))
        {
            var loaded = PlayfabManager.DeserializeUserData(h.StoredRecords()[PlayfabManager.strPlayerDataKey])!;
            int nRubyStatistics = 0;
            // Subscribed before the load, so a statistic sent by restoring the ruby amount would
            // be counted. A load must send none.
            h.Gm.StatisticSent += _ => nRubyStatistics++;
            h.Gm.SetUserData(loaded);
            var gm = h.Gm;
            Assert.Equal(42, gm.nCurStage);
            Assert.Equal(123456u, gm.PlayerGold);
            Assert.Equal(5000u, gm.PlayerRuby);
            Assert.Equal(0, gm.nCurDailyMissionCount[7]);
            Assert.Equal(0, nRubyStatistics);
            Assert.True(gm.allyInfoList[3].GetOpen());
            Assert.Equal(81004, gm.allyInfoList[3].allyEquipInfo[1].nItemId);
            Assert.Equal(3, gm.nAllyBattleEntryIndexList[0]);
            Assert.Equal(6, gm.relicDatas[2].nRelicLevel);
            Assert.Equal(4, gm.itemDataEquip[1].itemInfoEquip.nItemLevel);
            Assert.Equal(new DateTime(2025, 3, 5, 10, 0, 0, DateTimeKind.Utc), gm.timeGameDate);
            var item = Assert.Single(gm.inventory.itemList);
            Assert.Equal(Rating.Epic, item.eRating);
            // Saved again, the loaded state writes the same document.
            h.Playfab.userData = loaded;
            // Refills userData from the live game state, so the comparison covers the whole way
            // from document to game and back. A field that is loaded but not collected again, or
            // the reverse, changes the text.
            h.Playfab.GetData();
            Assert.Equal(strSaved, JsonSerializer.Serialize(h.Playfab.userData, UserDataJson.Options));
        }
    }

    [Fact]
    public void Bad_stored_values_load_as_safe_values_without_failing()
    {
        using var h = new BackendHost();
        // Each member carries a value the game cannot use: out of range, an undefined enum number,
        // a list that is too long, an unknown item or a null item.
        var data = PlayfabManager.DeserializeUserData(
            "{\"nCurStage\":-5,\"nGameSpeed\":9,\"fBGMScale\":7,\"ePlayerSkinType_CurEquip\":99,\"nAllyBattleEntryIndexList\":[5000,-3,2,1,0,4,4],"
            + "\"nPlayerSkillLevel\":[-1,2,3,4,5,6,7,8],\"itemDataEquip\":[{\"nItemLevel\":999,\"eItemRating\":12,\"nGuaranteedUpgradeValue\":-4}],"
            + "\"itemList\":[{\"nItemId\":12345,\"nItemCount\":1},{\"nItemId\":81004,\"eType\":1,\"eRating\":77,\"nItemLevel\":9,\"nItemCount\":-2}],"
            + "\"listDailyShopItems\":[{\"eType\":0,\"itemData\":null},{\"eType\":0,\"itemData\":{\"nItemId\":90000,\"nItemCount\":500},\"ePriceType\":90001,\"nSellPrice\":10,\"nStockCount\":1}]}")!;
        h.Gm.SetUserData(data);
        var gm = h.Gm;
        // Stage -5 is raised to 1, the lowest stage.
        Assert.Equal(1, gm.nCurStage);
        Assert.Equal(1, gm.nGameSpeed);
        Assert.Equal(1f, gm.fBGMScale);
        Assert.Equal(PlayerSkinType.Player_Normal, gm.ePlayerSkinType_CurEquip);
        // 5000 and -3 name no ally and become -1, the empty entry. Of the seven entries given, the
        // first five are kept.
        Assert.Equal([-1, -1, 2, 1, 0], gm.nAllyBattleEntryIndexList);
        // The negative level becomes 0, and entries past the fifth are dropped.
        Assert.Equal([0, 2, 3, 4, 5], gm.nPlayerSkillLevel);
        Assert.Equal(Rating.Normal, gm.itemDataEquip[0].itemInfoEquip.eItemRating);
        Assert.Equal(0, gm.itemDataEquip[0].itemInfoEquip.nGuaranteedUpgradeValue);
        // Item 12345 is dropped as unknown. The ring stays, with its level lowered from 9 to 5.
        var ring = Assert.Single(gm.inventory.itemList);
        Assert.Equal(5, ring.nItemLevel);
        // The offer whose item is null is left out, so one of the two remains.
        var offer = Assert.Single(gm.listDailyShopItems);
        Assert.Equal(EtcType.Ruby, offer.ePriceType);
    }

    [Fact]
    public void A_device_record_of_another_device_writes_nothing_by_either_path()
    {
        using var h = new BackendHost();
        // The service now names another device as the one in use, which the device check before a
        // save has to notice.
        h.Call<Tormhaven.Platform.Backend.Acknowledged>(cb => h.Faulty.RecordDeviceId("someone-else", cb));
        h.Gm.UpdateData(true);
        h.Settle();
        Assert.True(h.Gm.bIsDuplicate);
        // Cleared so that the queued save has to find the mismatch by its own check, not by the
        // flag the first save left behind.
        h.Gm.bIsDuplicate = false;
        h.Gm.UpdateData(false);
        // Long enough for a queued job to get past its cool-down, so zero writes means refused and
        // not merely waiting.
        h.Run(4f);
        Assert.Equal(0, h.Writes);
    }

    [Fact]
    public void Access_flags_without_a_device_record_record_it_and_skip_that_save_only()
    {
        using var h = new BackendHost();
        // Creates the flags without a device id in them, unlike a player whose device is already
        // recorded.
        h.Call<Tormhaven.Platform.Backend.Acknowledged>(h.Faulty.CreateAccessFlags);
        h.Gm.UpdateData(true);
        h.Settle();
        Assert.Equal(0, h.Writes);
        Assert.Equal(1, h.Faulty.Calls(BackendOperation.RecordDeviceId));
        // The first request was spent on recording the device; this one finds the record and
        // writes.
        h.Gm.UpdateData(true);
        h.Settle();
        Assert.Equal(1, h.Writes);
    }

    /// <summary>
    /// The first case has the load unfinished, the second has it finished but saving switched off.
    /// Either one alone must stop both the direct and the queued save.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void No_save_before_the_load_or_after_the_session_ends(bool bIsFinishInit, bool bIsDontSave)
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        h.Gm.bIsFinishInit = bIsFinishInit;
        h.Gm.bIsDontSave = bIsDontSave;
        h.Gm.UpdateData(true);
        h.Gm.UpdateData(false);
        h.Run(4f);
        Assert.Equal(0, h.Writes);
    }
}
