/*
 * Rebuilds listDailyShopItems from nCurStage and the shared random generator.
 * GenerateDailyShopItems clears the list, takes four offers from DailyEquipmentOffer, then turns
 * the shuffled dailyConsumables rows into stacks. An even draw prices each offer in gold or ruby,
 * for the whole stack.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

// Today's daily shop: four equipment pieces at the stage's level, then the consumables in a shuffled order.
public sealed partial class GameManager
{
    const int nDailyShopSize = 10;

    static readonly (EtcType eItem, int nCountFrom, int nCountTo, int nGoldPerUnit, int nRubyPerUnit)[] dailyConsumables =
    [
        (EtcType.UpgradeStone, 10, 20, 200, 20),
        (EtcType.RelicFragments, 1, 2, 3000, 300),
        (EtcType.SkillScroll, 5, 10, 200, 20),
        (EtcType.RatingStone, 5, 10, 500, 50),
        (EtcType.SummonTicket, 1, 1, 1000, 100),
        (EtcType.SummonTicket, 1, 1, 1000, 100),
    ];

    public void GenerateDailyShopItems()
    {
        listDailyShopItems.Clear();
        // Stage 120 gives a = 2; from stage 500 on it stays at 10.
        int a = Math.Min(nCurStage / 50, 10);
        float b = MathF.Pow(a + 1, 1.8f);
        for (int i = 0; i < 4; i++) listDailyShopItems.Add(DailyEquipmentOffer(a, b));
        // Shuffles a copy, so the shared static table keeps its order.
        var rows = new List<(EtcType eItem, int nCountFrom, int nCountTo, int nGoldPerUnit, int nRubyPerUnit)>(dailyConsumables);
        rows.Shuffle();
        int nTicketOffers = 0;
        foreach (var row in rows)
        {
            // Four pieces and six rows make exactly ten, so this table fits whole; longer tables
            // get cut here.
            if (listDailyShopItems.Count >= nDailyShopSize) break;
            bool bIsTicket = row.eItem == EtcType.SummonTicket;
            if (bIsTicket && nTicketOffers >= 2) continue;
            if (bIsTicket) nTicketOffers++;
            // The added 1 lets nCountTo itself be drawn. Seven rating stones cost 3500 gold or 350
            // ruby.
            int c = GameRandom.Shared.Range(row.nCountFrom, row.nCountTo + 1);
            bool bIsRuby = GameRandom.Shared.Range(0f, 1f) < 0.5f;
            var item = new ItemData((int)row.eItem, c);
            listDailyShopItems.Add(bIsRuby
                ? new ShopItemData(ShopItemType.Daily, item, c * row.nRubyPerUnit, EtcType.Ruby, 1)
                : new ShopItemData(ShopItemType.Daily, item, c * row.nGoldPerUnit, EtcType.Gold, 1));
        }
    }

    static ShopItemData DailyEquipmentOffer(int a, float b)
    {
        int t = GameRandom.Shared.Range(0, 3);
        int r = GameRandom.Shared.Range(0, 3);
        var piece = ItemDatabase.instance.GetItemData(80000 + 1000 * t + a)!;
        piece.eRating = (Rating)r;
        piece.UpdateItemStat();
        // With b = 1 and r = 2 this is 1312.5, rounded up to 1313 gold, or 66 ruby at a twentieth.
        int p = (int)MathF.Ceiling(b * ((0.25f * r + 1f) * 500f) * 1.75f);
        return GameRandom.Shared.Range(0f, 1f) < 0.5f
            ? new ShopItemData(ShopItemType.Daily, piece, (int)MathF.Ceiling(p * 0.05f), EtcType.Ruby, 1)
            : new ShopItemData(ShopItemType.Daily, piece, p, EtcType.Gold, 1);
    }
}
