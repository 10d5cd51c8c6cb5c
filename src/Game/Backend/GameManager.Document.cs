/*
 * Loading starts at SetUserData, which writes the plain fields itself and hands each group of the
 * document to a Load method, some of them in other parts of this class. Those methods fill the
 * live arrays, lists and records in place, except the battle entry, whose array is replaced. A
 * null array, list or element is skipped, so the live values under it stay. The order matters: the
 * tutorial index must be loaded before the quest chain, and the settings and the currency display
 * are refreshed only after the fields they show are filled.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game;

// Puts a loaded document into the live state. Stored values are checked on the way in: a value out of its range
// keeps the live start value, negative counts become 0, and a saved array never writes past the live table.
public sealed partial class GameManager
{
    /// <summary>The highest stage a document may hold: the leaderboard value of the next stage (× 10000) must still fit.</summary>
    public const int nMaxStage = int.MaxValue / 10000 - 1;

    /// <summary>The most spare copies an ally or a skin may hold: bulk synthesis lists every copy.</summary>
    public const int nMaxSpareCopies = 9999;

    /// <summary>
    /// Needs a non-null document and live tables that already exist, because the Load methods copy
    /// into them. The hero, quest and achievement sections return early when their owner is not
    /// there yet, so calling this before those objects exist silently drops their saved state.
    /// </summary>
    public void SetUserData(UserData userData)
    {
        timeGameDateNextMonday = YearRule.Apply(userData.timeGameDateNextMonday);
        // The day check compares the day of the month of this date with the server's, so the
        // loaded value decides whether the next check runs the daily reset.
        timeGameDate = YearRule.Apply(userData.timeGameDate);
        strDeviceId = userData.strDeviceId;
        strUserName = userData.strUserName ?? "";
        fBGMScale = Volume(userData.fBGMScale, fBGMScale);
        fSFXScale = Volume(userData.fSFXScale, fSFXScale);
        // An index outside the ten languages keeps the device's language and its index.
        if (userData.nLanguageIndex >= 0 && userData.nLanguageIndex < LocaleCodes.All.Count) nLanguageIndex = userData.nLanguageIndex;
        // The cap works out to 214748 - 1 = 214747: the next stage times 10000 is 2147480000, just
        // under the int limit of 2147483647. A saved 0 becomes stage 1, and a saved 300000 becomes
        // 214747.
        nCurStage = Math.Clamp(userData.nCurStage, 1, nMaxStage);
        // Unlike the stage, a speed outside 1 to 3 is not pulled to the nearest bound: a saved 0
        // or 7 leaves the live speed alone.
        if (userData.nGameSpeed is >= 1 and <= 3) nGameSpeed = userData.nGameSpeed;
        LoadAllies(userData.allyInfoList);
        LoadBattleEntry(userData.nAllyBattleEntryIndexList);
        LoadSkins(userData.playerSkinInfoList);
        if (IsSkin(userData.ePlayerSkinType_CurEquip)) ePlayerSkinType_CurEquip = userData.ePlayerSkinType_CurEquip;
        LoadHeroEquipment(userData.itemDataEquip);
        LoadRelics(userData.relicDatas);
        CopyCounts(userData.nPlayerSkillLevel, nPlayerSkillLevel, nMaxSkillLevel);
        LoadHeroFields(userData);
        LoadDailyShop(userData.listDailyShopItems);
        // Must come before LoadQuestFields, which reads nTutorialIndex to decide whether a chain
        // without a known quest is started again.
        LoadProgress(userData);
        LoadWallet(userData);
        LoadInventory(userData.itemList);
        LoadQuestFields(userData);
        LoadAchievementFields(userData);
        ApplyLoadedSettings();
        // LoadWallet writes the balances without touching the display, so the refresh has to
        // follow it.
        UpdateCurrencyUI();
        nUseRuby = Math.Max(0, userData.nUseRuby);
        nEpicGetCount = Math.Max(0, userData.nEpicGetCount);
        nEpicSkinGetCount = Math.Max(0, userData.nEpicSkinGetCount);
    }

    /// <summary>
    /// The finite test comes first because Math.Clamp passes NaN through. So 1.7 gives 1, -0.2
    /// gives 0, and NaN or infinity gives the fallback, which is the live volume.
    /// </summary>
    static float Volume(float fValue, float fFallback) => float.IsFinite(fValue) ? Math.Clamp(fValue, 0f, 1f) : fFallback;

    /// <summary>
    /// Count marks the end of the skin types and is itself refused, as are negative numbers.
    /// </summary>
    static bool IsSkin(PlayerSkinType eType) => eType >= 0 && eType < PlayerSkinType.Count;

    /// <summary>
    /// Enumerations are stored as numbers and the JSON reader accepts one that has no name, so each
    /// rating is tested before use.
    /// </summary>
    static bool IsRating(Rating eRating) => Enum.IsDefined(eRating);

    /// <summary>Copies what fits; negative counts become 0, and counts above the cap the cap.</summary>
    static void CopyCounts(int[]? saved, int[] live, int nMax = int.MaxValue)
    {
        if (saved == null) return;
        // Stops at the shorter array. With a live length of 2, a saved [3, -2, 9] gives [3, 0];
        // with a longer live array the entries past the saved ones keep their values.
        for (int i = 0; i < saved.Length && i < live.Length; i++) live[i] = Math.Clamp(saved[i], 0, nMax);
    }

    static void CopyFlags(bool[]? saved, bool[] live)
    {
        if (saved == null) return;
        for (int i = 0; i < saved.Length && i < live.Length; i++) live[i] = saved[i];
    }

    void LoadAllies(AllyInfo_DTO[]? saved)
    {
        if (saved == null) return;
        for (int i = 0; i < saved.Length && i < allyInfoList.Length; i++)
        {
            var entry = saved[i];
            if (entry == null) continue;
            var live = allyInfoList[i];
            var slots = entry.allyEquipInfo ?? [];
            for (int j = 0; j < slots.Length && j < live.allyEquipInfo.Length; j++)
            {
                var slot = slots[j];
                if (slot == null) continue;
                // A damaged slot is emptied rather than left as it was: an id outside the
                // equipment range or an undefined rating counts the same as id 0.
                bool bIsEmpty = slot.nItemId == 0 || !ItemIds.IsInEquipRange(slot.nItemId) || !IsRating(slot.eRating);
                if (bIsEmpty) live.allyEquipInfo[j].Init();
                else live.allyEquipInfo[j].SetInfo(slot.nItemId, slot.eRating);
            }
            live.SetOpen(entry.bIsOpen);
            live.SetAffinity(entry.nAffinity);
            live.SetDuplicate(Math.Clamp(entry.nAllyDuplicateCount, 0, nMaxSpareCopies));
            live.SetUpgradeCount(entry.nUpgradeCount);
        }
    }

    /// <summary>A slot naming no unit of the catalogue is empty (-1).</summary>
    void LoadBattleEntry(int[]? saved)
    {
        if (saved == null) return;
        var entry = new int[nAllyBattleEntryIndexList.Length];
        // Filling with -1 first covers both a short saved array and refused indices. With three
        // slots and ten allies, a saved [2, 99] becomes [2, -1, -1].
        Array.Fill(entry, -1);
        for (int i = 0; i < saved.Length && i < entry.Length; i++)
            if (saved[i] >= 0 && saved[i] < allyInfoList.Length) entry[i] = saved[i];
        nAllyBattleEntryIndexList = entry;
    }

    void LoadSkins(PlayerSkinInfo_DTO[]? saved)
    {
        if (saved == null) return;
        for (int i = 0; i < saved.Length && i < playerSkinInfoList.Length; i++)
        {
            if (saved[i] == null) continue;
            var live = playerSkinInfoList[i];
            live.bIsOpen = saved[i].bIsOpen;
            // An unknown type is stored as Count, the value IsSkin refuses, instead of keeping the
            // live type.
            live.eSkinType = IsSkin(saved[i].eSkinType) ? saved[i].eSkinType : PlayerSkinType.Count;
            live.nSkinCount = Math.Clamp(saved[i].nSkinCount, 0, nMaxSpareCopies);
        }
    }

    void LoadHeroEquipment(PlayerEquipInfo_DTO[]? saved)
    {
        if (saved == null) return;
        for (int i = 0; i < saved.Length && i < itemDataEquip.Length; i++)
        {
            if (saved[i] == null) continue;
            var live = itemDataEquip[i].itemInfoEquip;
            // An undefined rating leaves the slot's live rating, while level and guaranteed value
            // are still taken from the save.
            if (IsRating(saved[i].eItemRating)) live.eItemRating = saved[i].eItemRating;
            live.nGuaranteedUpgradeValue = Math.Max(0, saved[i].nGuaranteedUpgradeValue);
            // The highest level kept is one below nMaxUpgrade, so a saved level equal to
            // nMaxUpgrade comes in one lower.
            live.nItemLevel = Math.Clamp(saved[i].nItemLevel, 0, nMaxUpgrade - 1);
        }
    }

    void LoadRelics(RelicData_DTO[]? saved)
    {
        if (saved == null) return;
        for (int i = 0; i < saved.Length && i < relicDatas.Length; i++)
        {
            if (saved[i] == null) continue;
            relicDatas[i].bIsRelicOpened = saved[i].bIsRelicOpened;
            // Relic levels start at 1, also for a relic that is not opened: a saved 0 becomes 1.
            relicDatas[i].nRelicLevel = Math.Clamp(saved[i].nRelicLevel, 1, nMaxRelicLevel);
            // Runs after the level is set, so that the effect is updated from the loaded level.
            relicDatas[i].UpdateEffect();
        }
    }

    /// <summary>Offers whose item or currency is not one of the game's are left out; level and stats follow the item's id.</summary>
    void LoadDailyShop(List<ShopItemData_DTO>? saved)
    {
        if (saved == null) return;
        // An empty saved list therefore clears the shop, while a null one keeps the live offers.
        listDailyShopItems.Clear();
        foreach (var entry in saved)
        {
            if (entry?.itemData is not { } savedItem || !Enum.IsDefined(entry.ePriceType) || !Enum.IsDefined(entry.eType)) continue;
            var item = new ItemData(savedItem.nItemId, Math.Max(0, savedItem.nItemCount));
            if (!item.bIsValid) continue;
            // The rating goes in before UpdateItemStat, so the stats are worked out with the saved
            // rating; an undefined one leaves the rating the constructor gave.
            if (IsRating(savedItem.eRating)) item.eRating = savedItem.eRating;
            if (item.eType != AllyEquipType.Count) item.UpdateItemStat();
            listDailyShopItems.Add(new ShopItemData(entry.eType, item, Math.Max(0, entry.nSellPrice), entry.ePriceType, Math.Max(0, entry.nStockCount), Math.Max(0, entry.nPurchaseCount)));
        }
    }

    void LoadProgress(UserData data)
    {
        CopyCounts(data.nOrdealShopPurchaseCount, nOrdealShopPurchaseCount);
        nAttendanceDay = Math.Max(0, data.nAttendanceDay);
        bIsCanAttendance = data.bIsCanAttendance;
        nTutorialIndex = Math.Max(0, data.nTutorialIndex);
        // The upper bound is inclusive, so a value equal to the floor count is kept.
        nCurMysteriousHierarchyFloor = Math.Clamp(data.nCurMysteriousHierarchyFloor, 0, MysteriousHierarchyDatabase.nFloorCount);
        nDailyDungeonChallengeCount = Math.Max(0, data.nDailyDungeonChallengeCount);
        CopyCounts(data.nCurDungeonChallengeLevel, nCurDungeonChallengeLevel);
        CopyCounts(data.nDungeonClearLevel, nDungeonClearLevel);
        // Follows both copies, because the copied levels have only been kept from going negative
        // and have no upper limit yet.
        CapDungeonLevels();
        nCurOrdealLevel = Math.Max(0, data.nCurOrdealLevel);
        nClearOrdealLevel = Math.Max(0, data.nClearOrdealLevel);
        nDailyOrdealChallengeCount = Math.Max(0, data.nDailyOrdealChallengeCount);
        nCurMemoryShardLevel = Math.Max(0, data.nCurMemoryShardLevel);
        nOpenMemoryShardLevel = Math.Max(0, data.nOpenMemoryShardLevel);
        nMemoryShardLeftTryCount = Math.Max(0, data.nMemoryShardLeftTryCount);
        nBuyChallengeCount_MemoryShard = Math.Max(0, data.nBuyChallengeCount_MemoryShard);
        nBuyChallengeCount_Dungeon = Math.Max(0, data.nBuyChallengeCount_Dungeon);
        CopyCounts(data.nCurDailyMissionCount, nCurDailyMissionCount);
        CopyFlags(data.bIsClearDailyMission, bIsClearDailyMission);
        CopyFlags(data.bIsOpenDailyRewardBox, bIsOpenDailyRewardBox);
        nCurDailyMissionPoint = Math.Max(0, data.nCurDailyMissionPoint);
    }

    /// <summary>Stored straight into the fields: loading is no spending, no gain and no statistic.</summary>
    void LoadWallet(UserData data)
    {
        unPlayerRuby = data.unPlayerRuby;
        unPlayerGold = data.unPlayerGold;
        unPlayerUpgradeStone = data.unPlayerUpgradeStone;
        unPlayerRelicFragments = data.unPlayerRelicFragments;
        unPlayerSkillScrollments = data.unPlayerSkillScrollments;
        unPlayerAllyGrowthManual = data.unPlayerAllyGrowthManual;
        unPlayerRatingStone = data.unPlayerRatingStone;
        unPlayerProofOfOrdeal = data.unPlayerProofOfOrdeal;
        unSummonTicket = data.unSummonTicket;
        unSummonTicket_Normal = data.unSummonTicket_Normal;
        unSummonTicket_Rare = data.unSummonTicket_Rare;
        unSummonTicket_Unique = data.unSummonTicket_Unique;
        unSummonTicket_Epic = data.unSummonTicket_Epic;
        unSummonSkinTicket = data.unSummonSkinTicket;
        unSummonSkinTicket_Normal = data.unSummonSkinTicket_Normal;
        unSummonSkinTicket_Rare = data.unSummonSkinTicket_Rare;
        unSummonSkinTicket_Unique = data.unSummonSkinTicket_Unique;
        unSummonSkinTicket_Epic = data.unSummonSkinTicket_Epic;
    }

    /// <summary>
    /// Type and level follow from the id; pieces that are not ally equipment of the game are left out, and so are
    /// pieces past the inventory's slots, which no flow of the game can fill.
    /// </summary>
    void LoadInventory(List<ItemData_DTO>? saved)
    {
        if (saved == null) return;
        inventory.itemList.Clear();
        foreach (var entry in saved)
        {
            // Counts the pieces accepted so far, not the entries read, so refused entries take up
            // no slot. When more valid pieces are saved than fit, the earliest in saved order
            // stay.
            if (inventory.itemList.Count >= inventory.SlotCnt) break;
            if (entry == null || !ItemIds.IsInEquipRange(entry.nItemId)) continue;
            // A listed piece counts as at least one, so a saved 0 or negative count becomes 1; a
            // shop offer's item may hold 0.
            var item = new ItemData(entry.nItemId, Math.Max(1, entry.nItemCount));
            if (!item.bIsValid) continue;
            if (IsRating(entry.eRating)) item.eRating = entry.eRating;
            item.UpdateItemStat();
            inventory.itemList.Add(item);
        }
    }

    /// <summary>The saved language replaces the device's; the saved volumes reach the preferences and the channels.</summary>
    void ApplyLoadedSettings()
    {
        // Uses the live index, not the document's, so a refused saved index reapplies the language
        // already chosen.
        LocaleManager.instance?.ChangeLocale(nLanguageIndex);
        if (Scene.Services.Find<Preferences>() is { } prefs)
        {
            prefs.SetFloat("fSfx", fSFXScale);
            prefs.SetFloat("fBgm", fBGMScale);
        }
        AudioManager.instance?.SetVolume();
    }
}
