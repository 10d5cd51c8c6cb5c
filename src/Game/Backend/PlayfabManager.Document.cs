/*
 * Copies the game manager's live state into userData, the one document the session keeps reusing,
 * and parses stored JSON into a separate document. GetData drives the copy: it sets single values
 * itself, gives groups to the static Save helpers and leaves the rest to the Fill methods. The
 * lists and records built here are copies, so play that goes on afterwards does not change them
 * until the next call. GetData sends nothing and does not check whether loading has finished; its
 * caller must know that the live state is ready to be saved.
 */
using System.Text.Json;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// Fills the session's document from the live state, in place, and reads stored documents back.
public sealed partial class PlayfabManager
{
    /// <summary>Reads a stored document; null when the text is not a readable document, so it is never loaded or written over.</summary>
    public static UserData? DeserializeUserData(string jsonData)
    {
        // Only a JsonException becomes null; other exceptions reach the caller, who must also
        // handle the null.
        try { return UserDataJson.Deserialize(jsonData); }
        catch (JsonException e)
        {
            DevLog.Error("The stored document could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Fills <see cref="userData"/> from the live state; what no owner fills keeps what the last load put there.</summary>
    public void GetData()
    {
        gameManager ??= GameManager.instance;
        var gm = gameManager;
        // The same object is refilled on each call, so a reference kept from an earlier call shows
        // the new values.
        var data = userData ??= new UserData();
        data.strDeviceId = gm.strDeviceId;
        data.strUserName = gm.strUserName;
        data.fBGMScale = gm.fBGMScale;
        data.fSFXScale = gm.fSFXScale;
        data.nLanguageIndex = gm.nLanguageIndex;
        // A date that is not set yet goes through YearRule as the type's default value, so the
        // document gets a date and not null.
        data.timeGameDate = YearRule.Apply(gm.timeGameDate ?? default);
        data.timeGameDateNextMonday = YearRule.Apply(gm.timeGameDateNextMonday ?? default);
        data.nCurStage = gm.nCurStage;
        data.nGameSpeed = gm.nGameSpeed;
        // The previous array goes in as well as the live state, because its records are cleared
        // and used again.
        data.allyInfoList = SaveAllies(gm, data.allyInfoList);
        // The spread makes a new collection; assigning the live one would let later changes reach
        // the document.
        data.nAllyBattleEntryIndexList = [.. gm.nAllyBattleEntryIndexList];
        data.playerSkinInfoList = SaveSkins(gm);
        data.ePlayerSkinType_CurEquip = gm.ePlayerSkinType_CurEquip;
        data.itemDataEquip = SaveHeroEquipment(gm);
        data.relicDatas = SaveRelics(gm);
        data.nPlayerSkillLevel = [.. gm.nPlayerSkillLevel];
        FillHeroFields(data);
        data.listDailyShopItems = SaveDailyShop(gm);
        SaveProgress(gm, data);
        SaveWallet(gm, data);
        data.itemList = SaveInventory(gm);
        // Up to and including that tutorial index the quest fields are skipped and keep what the
        // document already held.
        if (gm.nTutorialIndex > GameManager.nLastTutorialIndexWithoutDayCheck) FillQuestFields(data);
        FillAchievementFields(data);
        data.nUseRuby = gm.nUseRuby;
        data.nEpicGetCount = gm.nEpicGetCount;
        data.nEpicSkinGetCount = gm.nEpicSkinGetCount;
    }

    /// <summary>The allies' records, written into the last save's (or load's) array when it has the catalogue's
    /// length: most of a save's objects are these, and nothing holds them between saves. Every entry starts as a
    /// fresh one would, so the JSON is the same as from new records.</summary>
    static AllyInfo_DTO[] SaveAllies(GameManager gm, AllyInfo_DTO[]? previous)
    {
        // The catalogue sets the length, not the live list, so each catalogue entry has a record
        // even when the live list is shorter.
        int count = AllyDatabase.instance.GetListCount();
        // A missing array has no length to match and is replaced, as is one of another length, for
        // example after the catalogue grew.
        var list = previous?.Length == count ? previous : new AllyInfo_DTO[count];
        // Clearing comes before copying, and for the whole array: with 10 records and 8 live
        // allies, records 8 and 9 would otherwise keep old values. In a new array the entries are
        // null, and ClearedAlly creates them.
        for (int i = 0; i < list.Length; i++) list[i] = ClearedAlly(list[i]);
        // Both lengths bound the loop, so live allies beyond the catalogue's count are not saved.
        for (int i = 0; i < gm.allyInfoList.Length && i < list.Length; i++)
        {
            var live = gm.allyInfoList[i];
            var saved = list[i];
            // Slots without a live counterpart keep the cleared id 0 and default rating.
            for (int j = 0; j < live.allyEquipInfo.Length && j < saved.allyEquipInfo.Length; j++)
            {
                saved.allyEquipInfo[j].nItemId = live.allyEquipInfo[j].nItemId;
                saved.allyEquipInfo[j].eRating = live.allyEquipInfo[j].eRating;
            }
            saved.bIsOpen = live.GetOpen();
            saved.nAffinity = live.GetAffinity();
            saved.nAllyDuplicateCount = live.GetDuplicateCount();
            saved.nUpgradeCount = live.GetUpgradeCount();
        }
        return list;
    }

    /// <summary>
    /// Resets a record for reuse, or makes a new one when it is null or lacks three filled slots,
    /// as a loaded document might. A field added to AllyInfo_DTO must be reset here too, or a
    /// record with no live ally carries its old value into the next save.
    /// </summary>
    static AllyInfo_DTO ClearedAlly(AllyInfo_DTO? entry)
    {
        var slots = entry?.allyEquipInfo;
        if (slots is not { Length: 3 } || slots[0] is null || slots[1] is null || slots[2] is null) return new AllyInfo_DTO();
        (entry!.bIsOpen, entry.nUpgradeCount, entry.nAffinity, entry.nAllyDuplicateCount) = (false, 0, 0, 0);
        // The slots are objects, so this changes the ones inside the record, and no new array is
        // needed.
        foreach (var slot in slots) (slot.nItemId, slot.eRating) = (0, default);
        return entry;
    }

    /// <summary>
    /// Sized by the live list and rebuilt on each save, unlike the allies.
    /// </summary>
    static PlayerSkinInfo_DTO[] SaveSkins(GameManager gm)
    {
        var list = new PlayerSkinInfo_DTO[gm.playerSkinInfoList.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var live = gm.playerSkinInfoList[i];
            list[i] = new PlayerSkinInfo_DTO { bIsOpen = live.bIsOpen, eSkinType = live.eSkinType, nSkinCount = live.nSkinCount };
        }
        return list;
    }

    /// <summary>
    /// The records carry no slot id, so the position in the array alone tells which slot each
    /// belongs to; reordering the live array would move the saved equipment.
    /// </summary>
    static PlayerEquipInfo_DTO[] SaveHeroEquipment(GameManager gm)
    {
        var list = new PlayerEquipInfo_DTO[gm.itemDataEquip.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var live = gm.itemDataEquip[i].itemInfoEquip;
            list[i] = new PlayerEquipInfo_DTO { eItemRating = live.eItemRating, nGuaranteedUpgradeValue = live.nGuaranteedUpgradeValue, nItemLevel = live.nItemLevel };
        }
        return list;
    }

    /// <summary>
    /// As with the equipment, a relic is known only by its index.
    /// </summary>
    static RelicData_DTO[] SaveRelics(GameManager gm)
    {
        var list = new RelicData_DTO[gm.relicDatas.Length];
        for (int i = 0; i < list.Length; i++)
            list[i] = new RelicData_DTO { bIsRelicOpened = gm.relicDatas[i].bIsRelicOpened, nRelicLevel = gm.relicDatas[i].nRelicLevel };
        return list;
    }

    /// <summary>
    /// The offered item is copied too, so a later change to the live offer or its item does not
    /// reach the document.
    /// </summary>
    static List<ShopItemData_DTO> SaveDailyShop(GameManager gm)
    {
        var list = new List<ShopItemData_DTO>(gm.listDailyShopItems.Count);
        foreach (var offer in gm.listDailyShopItems)
            list.Add(new ShopItemData_DTO
            {
                eType = offer.eType,
                itemData = SaveItem(offer.itemData),
                nSellPrice = offer.nSellPrice,
                ePriceType = offer.ePriceType,
                nStockCount = offer.nStockCount,
                nPurchaseCount = offer.nPurchaseCount,
            });
        return list;
    }

    /// <summary>
    /// Used by both the daily shop and the inventory: an item field left out here is missing from
    /// the saves of both.
    /// </summary>
    static ItemData_DTO SaveItem(ItemData item) => new()
    {
        eType = item.eType,
        eRating = item.eRating,
        nItemCount = item.nItemCount,
        nItemId = item.nItemId,
        nItemLevel = item.nItemLevel,
    };

    /// <summary>
    /// Counters are copied by value and the collections by spread, so the document shares none of
    /// them with the game manager. The tutorial index is stored at every stage, also while GetData
    /// skips the quest fields.
    /// </summary>
    static void SaveProgress(GameManager gm, UserData data)
    {
        data.nOrdealShopPurchaseCount = [.. gm.nOrdealShopPurchaseCount];
        data.nAttendanceDay = gm.nAttendanceDay;
        data.bIsCanAttendance = gm.bIsCanAttendance;
        data.nTutorialIndex = gm.nTutorialIndex;
        data.nCurMysteriousHierarchyFloor = gm.nCurMysteriousHierarchyFloor;
        data.nDailyDungeonChallengeCount = gm.nDailyDungeonChallengeCount;
        data.nCurDungeonChallengeLevel = [.. gm.nCurDungeonChallengeLevel];
        data.nDungeonClearLevel = [.. gm.nDungeonClearLevel];
        data.nCurOrdealLevel = gm.nCurOrdealLevel;
        data.nClearOrdealLevel = gm.nClearOrdealLevel;
        data.nDailyOrdealChallengeCount = gm.nDailyOrdealChallengeCount;
        data.nCurMemoryShardLevel = gm.nCurMemoryShardLevel;
        data.nOpenMemoryShardLevel = gm.nOpenMemoryShardLevel;
        data.nMemoryShardLeftTryCount = gm.nMemoryShardLeftTryCount;
        data.nBuyChallengeCount_MemoryShard = gm.nBuyChallengeCount_MemoryShard;
        data.nBuyChallengeCount_Dungeon = gm.nBuyChallengeCount_Dungeon;
        data.nCurDailyMissionCount = [.. gm.nCurDailyMissionCount];
        data.bIsClearDailyMission = [.. gm.bIsClearDailyMission];
        data.bIsOpenDailyRewardBox = [.. gm.bIsOpenDailyRewardBox];
        data.nCurDailyMissionPoint = gm.nCurDailyMissionPoint;
    }

    /// <summary>
    /// Stores the current totals, not differences, so saving twice without a change in between
    /// gives the same amounts. A new currency needs its own line here to be saved.
    /// </summary>
    static void SaveWallet(GameManager gm, UserData data)
    {
        data.unPlayerRuby = gm.PlayerRuby;
        data.unPlayerGold = gm.PlayerGold;
        data.unPlayerUpgradeStone = gm.PlayerUpgradeStone;
        data.unPlayerRelicFragments = gm.PlayerRelicFragments;
        data.unPlayerSkillScrollments = gm.PlayerSkillScrollments;
        data.unPlayerAllyGrowthManual = gm.PlayerAllyGrowthManual;
        data.unPlayerRatingStone = gm.PlayerRatingStone;
        data.unPlayerProofOfOrdeal = gm.PlayerProofOfOrdeal;
        data.unSummonTicket = gm.SummonTicket;
        data.unSummonTicket_Normal = gm.SummonTicket_Normal;
        data.unSummonTicket_Rare = gm.SummonTicket_Rare;
        data.unSummonTicket_Unique = gm.SummonTicket_Unique;
        data.unSummonTicket_Epic = gm.SummonTicket_Epic;
        data.unSummonSkinTicket = gm.SummonSkinTicket;
        data.unSummonSkinTicket_Normal = gm.SummonSkinTicket_Normal;
        data.unSummonSkinTicket_Rare = gm.SummonSkinTicket_Rare;
        data.unSummonSkinTicket_Unique = gm.SummonSkinTicket_Unique;
        data.unSummonSkinTicket_Epic = gm.SummonSkinTicket_Epic;
    }

    /// <summary>
    /// Keeps the inventory's order; an empty inventory gives an empty list, not null.
    /// </summary>
    static List<ItemData_DTO> SaveInventory(GameManager gm)
    {
        var list = new List<ItemData_DTO>(gm.inventory.itemList.Count);
        foreach (var item in gm.inventory.itemList) list.Add(SaveItem(item));
        return list;
    }
}
