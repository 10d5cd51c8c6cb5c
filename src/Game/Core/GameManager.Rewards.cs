using Tormhaven.Platform;

namespace Tormhaven.Game;

// Stage and dungeon rewards, the opening of relics, and the rating rolls. Every draw is from the shared generator.
public sealed partial class GameManager
{
    static readonly (int nLevelOffset, Rating eRating, float fChance)[] dungeonDropRows =
    [
        (1, Rating.Normal, 0.40f), (1, Rating.Rare, 0.30f), (1, Rating.Unique, 0.03f), (1, Rating.Epic, 0.02f), (1, Rating.Legendary, 0.01f),
        (2, Rating.Normal, 0.14f), (2, Rating.Rare, 0.05f), (2, Rating.Unique, 0.035f), (2, Rating.Epic, 0.01f), (2, Rating.Legendary, 0.005f),
    ];

    /// <summary>What clearing stage s pays, in payout order; integer arithmetic.</summary>
    public List<ItemData> CalculrateStageResult(int nCurStage)
    {
        var list = StageBaseRewards(nCurStage);
        if (nCurStage <= 4) return list;
        if (GameRandom.Shared.Range(0, 100) <= 9) list.Add(RollStageEquipment(nCurStage));
        if (nCurStage >= 30 && GameRandom.Shared.Range(0, 100) < nCurStage / 100 + 10) list.Add(CatalogueItem(EtcType.RelicFragments, 1));
        return list;
    }

    /// <summary>What a clear can bring, for the preview: the best piece at the stage's level, and a fragment from stage 30.</summary>
    public List<ItemData> CalculrateStageResult_ForDisplay(int nCurStage)
    {
        var list = StageBaseRewards(nCurStage);
        if (nCurStage <= 4) return list;
        int nType = GameRandom.Shared.Range(0, 3);
        var piece = ItemDatabase.instance.GetItemData(80000 + 1000 * nType + Math.Min(nCurStage / 50, nMaxAllyEquipLevel - 1))!;
        piece.eRating = Rating.Unique;
        piece.UpdateItemStat();
        list.Add(piece);
        if (nCurStage >= 30) list.Add(CatalogueItem(EtcType.RelicFragments, 1));
        return list;
    }

    List<ItemData> StageBaseRewards(int s) =>
    [
        CatalogueItem(EtcType.Gold, 2 * s + s / 2 + 18),
        CatalogueItem(EtcType.UpgradeStone, s / 30 + 1),
        CatalogueItem(EtcType.SkillScroll, s / 30 + 1),
    ];

    ItemData RollStageEquipment(int s)
    {
        int nType = GameRandom.Shared.Range(0, 3);
        int nLevelIndex = GameRandom.Shared.Range(0, Math.Min(s / 50, nMaxAllyEquipLevel));
        var piece = ItemDatabase.instance.GetItemData(80000 + 1000 * nType + nLevelIndex)!;
        piece.eRating = GetAllyEquipRandomRating_ForStage();
        piece.UpdateItemStat();
        return piece;
    }

    static ItemData CatalogueItem(EtcType eType, int nCount)
    {
        var item = ItemDatabase.instance.GetItemData((int)eType)!;
        item.nItemCount = nCount;
        return item;
    }

    public static Rating GetAllyEquipRandomRating_ForStage()
    {
        float x = GameRandom.Shared.Range(0f, 100f);
        return x < 2f ? Rating.Unique : x < 10f ? Rating.Rare : Rating.Normal;
    }

    /// <summary>One piece of the dungeon's equipment type at the chosen level or the one above, by the drop table.</summary>
    public ItemData GenerateRandomDungeonReward(int nSelectDungeonIndex)
    {
        int a = nCurDungeonChallengeLevel[nSelectDungeonIndex];
        float v = GameRandom.Shared.Range(0f, 1f);
        float fSum = 0f;
        var drop = new DropInfo(Rating.Normal, a + 1, 0f);
        foreach (var (nLevelOffset, eRating, fChance) in dungeonDropRows)
        {
            fSum += fChance;
            if (v <= fSum)
            {
                drop = new DropInfo(eRating, a + nLevelOffset, fChance);
                break;
            }
        }
        var piece = new ItemData(80000 + 1000 * nSelectDungeonIndex + (drop.itemLevel - 1), 1) { eRating = drop.rating };
        piece.UpdateItemStat();
        return piece;
    }

    /// <summary>Opens the lowest relic not yet open once the stage ladder is past the threshold for the number already open.</summary>
    public bool TryUnlockRelic(out RelicData? unlockedRelic)
    {
        unlockedRelic = null;
        int nOpen = 0;
        RelicData? next = null;
        foreach (var relic in relicDatas)
        {
            if (relic.bIsRelicOpened) nOpen++;
            else next ??= relic;
        }
        if (next == null || nCurStage <= RelicData.OpenThreshold(nOpen)) return false;
        next.OpenRelic();
        unlockedRelic = next;
        return true;
    }

    /// <summary>The summon roll over <see cref="SummonOdds"/>. An Epic counts towards its statistic.</summary>
    public Rating GetSummonRandomRating()
    {
        var eRating = SummonOdds.RatingOf(GameRandom.Shared.Range(0f, 100f));
        if (eRating == Rating.Epic)
        {
            nEpicGetCount++;
            SendStatistic("EpicCount");
        }
        return eRating;
    }
}
