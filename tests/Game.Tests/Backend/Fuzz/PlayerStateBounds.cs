/*
 * Collects a message for each value that breaks its rule instead of stopping at the first, so one
 * bad document shows all its damage at once. Check walks through the GameManager's single values,
 * lists and arrays, then through the hero, the achievements and the quests. Shop offers go to
 * CheckOffer, which reports into the same list through a delegate. The ally database, achievements
 * and quests come from static instances, so the GameManager passed in has to belong to the scene
 * that is current.
 */
namespace Tormhaven.Game.Tests.Backend.Fuzz;

/// <summary>Every loaded value of the player state against its range; the problems found, empty when all hold.</summary>
internal static class PlayerStateBounds
{
    public static List<string> Check(GameManager gm)
    {
        var problems = new List<string>();
        // Adds to the list captured from Check, which is why it can be handed to CheckOffer as a
        // delegate. The message is built at each call, whether or not the rule holds.
        void Expect(bool bHolds, string strWhat)
        {
            if (!bHolds) problems.Add(strWhat);
        }

        Expect(gm.nCurStage is >= 1 and <= GameManager.nMaxStage, $"stage {gm.nCurStage}");
        Expect(gm.nGameSpeed is >= 1 and <= 3, $"game speed {gm.nGameSpeed}");
        Expect(gm.nLanguageIndex is >= 0 and < 10, $"language {gm.nLanguageIndex}");
        // NaN fails both comparisons, so a volume that is not a number is reported as well.
        Expect(gm.fBGMScale is >= 0f and <= 1f && gm.fSFXScale is >= 0f and <= 1f, $"volumes {gm.fBGMScale} {gm.fSFXScale}");
        Expect(gm.allyInfoList.Length == AllyDatabase.instance.GetListCount(), "ally list length");
        foreach (var ally in gm.allyInfoList)
        {
            Expect(ally.nUpgradeCount is >= 0 and <= GameManager.nAllyMaxUpgradeCap, $"ally upgrades {ally.nUpgradeCount}");
            Expect(ally.nAffinity is >= 0 and <= 100, $"ally affinity {ally.nAffinity}");
            Expect(ally.nAllyDuplicateCount is >= 0 and <= GameManager.nMaxSpareCopies, $"ally duplicates {ally.nAllyDuplicateCount}");
            Expect(ally.allyEquipInfo.Length == 3, "ally equipment slots");
            // Id 0 stands for an empty slot, and any other id must be valid equipment. The rating
            // is checked in both cases, so an empty slot with an undefined rating is still a
            // problem.
            foreach (var slot in ally.allyEquipInfo)
                Expect((slot.nItemId == 0 || ItemIds.IsValidEquip(slot.nItemId)) && Enum.IsDefined(slot.eRating), $"ally equipment {slot.nItemId} {slot.eRating}");
        }
        Expect(gm.nAllyBattleEntryIndexList.Length == 5, "party length");
        // -1 is accepted beside the indices of the ally list: with five allies, -1 to 4 would pass
        // and 5 would fail.
        foreach (int nEntry in gm.nAllyBattleEntryIndexList) Expect(nEntry >= -1 && nEntry < gm.allyInfoList.Length, $"party entry {nEntry}");
        Expect(gm.playerSkinInfoList.Length == (int)PlayerSkinType.Count, "skin list length");
        // A skin record may carry Count itself as its type, while the worn skin checked below has
        // to be less than Count.
        foreach (var skin in gm.playerSkinInfoList)
            Expect(skin.eSkinType is >= 0 and <= PlayerSkinType.Count && skin.nSkinCount is >= 0 and <= GameManager.nMaxSpareCopies, $"skin {skin.eSkinType} {skin.nSkinCount}");
        Expect(gm.ePlayerSkinType_CurEquip is >= 0 and < PlayerSkinType.Count, $"worn skin {gm.ePlayerSkinType_CurEquip}");
        foreach (var slot in gm.itemDataEquip)
        {
            var info = slot.itemInfoEquip;
            // The upper limit is exclusive here: a level equal to nMaxUpgrade is reported. The
            // relic and skill limits below are inclusive.
            Expect(info.nItemLevel >= 0 && info.nItemLevel < gm.nMaxUpgrade && Enum.IsDefined(info.eItemRating) && info.nGuaranteedUpgradeValue >= 0,
                $"hero equipment {info.nItemLevel} {info.eItemRating} {info.nGuaranteedUpgradeValue}");
        }
        // A relic's level starts at 1, even for one not yet opened, whereas a skill's level may be
        // 0.
        foreach (var relic in gm.relicDatas) Expect(relic.nRelicLevel >= 1 && relic.nRelicLevel <= gm.nMaxRelicLevel, $"relic level {relic.nRelicLevel}");
        foreach (int nLevel in gm.nPlayerSkillLevel) Expect(nLevel >= 0 && nLevel <= gm.nMaxSkillLevel, $"skill level {nLevel}");
        foreach (var offer in gm.listDailyShopItems) CheckOffer(offer, Expect);
        Expect(gm.inventory.itemList.Count <= gm.inventory.SlotCnt, $"inventory of {gm.inventory.itemList.Count}");
        foreach (var item in gm.inventory.itemList)
        {
            Expect(ItemIds.IsValidEquip(item.nItemId) && Enum.IsDefined(item.eRating), $"inventory item {item.nItemId} {item.eRating}");
            // The id decides both type and level, whatever the document says. For 81004 the level
            // has to be 81004 % 100 + 1 = 5, and for 82020 it has to be 21.
            Expect((int)item.eType == ItemIds.EquipTypeDigit(item.nItemId) && item.nItemLevel == item.nItemId % 100 + 1, $"inventory item {item.nItemId} as {item.eType} level {item.nItemLevel}");
        }
        Expect(gm.nCurMysteriousHierarchyFloor >= 0 && gm.nCurMysteriousHierarchyFloor <= gm.nMaxMysteriousHierarchyFloor, $"floor {gm.nCurMysteriousHierarchyFloor}");
        // Only the lower limit of these values is checked. The spreads add each array element as a
        // count of its own, and a message gives just the number, so "count -3" does not tell which
        // member it came from.
        int[] counts =
        [
            gm.nAttendanceDay, gm.nTutorialIndex, gm.nDailyDungeonChallengeCount, gm.nCurOrdealLevel, gm.nClearOrdealLevel,
            gm.nDailyOrdealChallengeCount, gm.nCurMemoryShardLevel, gm.nOpenMemoryShardLevel, gm.nMemoryShardLeftTryCount,
            gm.nBuyChallengeCount_MemoryShard, gm.nBuyChallengeCount_Dungeon, gm.nCurDailyMissionPoint, gm.nUseRuby,
            gm.nEpicGetCount, gm.nEpicSkinGetCount, .. gm.nOrdealShopPurchaseCount, .. gm.nCurDungeonChallengeLevel,
            .. gm.nDungeonClearLevel, .. gm.nCurDailyMissionCount,
        ];
        foreach (int nCount in counts) Expect(nCount >= 0, $"count {nCount}");
        // These lengths are fixed, and a document with shorter or longer arrays must not change
        // them. One message stands for all six.
        Expect(gm.nOrdealShopPurchaseCount.Length == 10 && gm.nCurDailyMissionCount.Length == 13 && gm.bIsClearDailyMission.Length == 13
            && gm.bIsOpenDailyRewardBox.Length == 4 && gm.nCurDungeonChallengeLevel.Length == 3 && gm.nDungeonClearLevel.Length == 3, "array lengths");
        if (gm.player is { } player)
        {
            var seen = new HashSet<int>();
            // Add returns false for a skill seen before, so repeats are reported too. It runs only
            // for an index within range: for [2,9,2] the 9 fails on its range and the second 2 as
            // a repeat.
            foreach (int nSkill in player.listAutoSkillIndices) Expect(nSkill >= 0 && nSkill < gm.nPlayerSkillLevel.Length && seen.Add(nSkill), $"auto skill {nSkill}");
        }
        foreach (var (strId, progress) in AchievementManager.instance.userProgress)
            Expect(strId != null && progress.nCurrentStepIndex >= 0 && progress.nCurrentCount >= 0, $"achievement {strId} {progress.nCurrentStepIndex} {progress.nCurrentCount}");
        var quests = QuestManager.instance;
        Expect(quests.nCurrentMainQuestIndex >= 0 && quests.nCurrentRepeatQuestIndex >= 0, "quest indices");
        return problems;
    }

    /// <summary>
    /// Takes the caller's check as a delegate, so that its problems join the same list.
    /// </summary>
    static void CheckOffer(ShopItemData offer, Action<bool, string> expect)
    {
        var item = offer.itemData;
        expect(item.bIsValid && Enum.IsDefined(item.eRating) && Enum.IsDefined(offer.ePriceType) && Enum.IsDefined(offer.eType), $"offer {item.nItemId}");
        expect(item.nItemCount >= 0 && offer.nSellPrice >= 0 && offer.nStockCount >= 0 && offer.nPurchaseCount >= 0, $"offer counts {item.nItemId}");
        // Only equipment carries its level in its id, as in 80004 with level 5; other goods are
        // exempt from the rule.
        if (item.IsEquipment) expect(item.nItemLevel == item.nItemId % 100 + 1, $"offer {item.nItemId} level {item.nItemLevel}");
    }
}
