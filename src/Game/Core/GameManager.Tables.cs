/*
 * Builds two sets of rule data for GameManager.Start: the upgrade guarantee tables, computed from
 * nMaxUpgrade, and the ordeal shop's offers, made from ordealShopRows and the item catalogue.
 */
namespace Tormhaven.Game;

public sealed partial class GameManager
{
    static readonly (int nItemId, int nCount, int nPrice, int nStock)[] ordealShopRows =
    [
        (91000, 1, 10, 10),
        (91001, 1, 5, 10),
        (91002, 1, 15, 5),
        (91003, 1, 75, 2),
        (91004, 1, 750, 1),
        (90002, 10, 5, 10),
        (90000, 300, 5, 10),
        (90006, 2, 5, 10),
        (90005, 1, 15, 3),
        (90003, 3, 5, 5),
    ];

    /// <summary>The guarantee gauge tables by [level, rating], in 32-bit floats rounded up.</summary>
    void BuildGuaranteeTables()
    {
        nUpgradeGuaranteeNeedValue = new int[nMaxUpgrade, 5];
        nUpgradeGuaranteeIncreaseValue = new int[nMaxUpgrade, 5];
        for (int i = 0; i < nMaxUpgrade; i++)
        {
            // The cast truncates 9i + 9.98, so c is 9 × (i + 1): 9 for i = 0, 18 for i = 1.
            int c = (int)(10f * (i + 1) - (i + 0.02f));
            for (int j = 0; j < 5; j++)
            {
                nUpgradeGuaranteeNeedValue[i, j] = (int)MathF.Ceiling((1f + 0.25f * j) * 50f * (i + 1));
                // At [1, 1] the need is 1.25 × 50 × 2 = 125, and the increase is 18 × 0.875 =
                // 15.75, rounded up to 16.
                nUpgradeGuaranteeIncreaseValue[i, j] = (int)MathF.Ceiling(c * ((1f - 0.025f * i) - 0.1f * j));
            }
        }
    }

    static List<ShopItemData> BuildOrdealShop()
    {
        var list = new List<ShopItemData>(ordealShopRows.Length);
        foreach (var (nItemId, nCount, nPrice, nStock) in ordealShopRows)
        {
            // GetItemData returns a copy, so setting the count leaves the catalogue template
            // unchanged.
            var item = ItemDatabase.instance.GetItemData(nItemId)!;
            item.nItemCount = nCount;
            list.Add(new ShopItemData(ShopItemType.Ordeal, item, nPrice, EtcType.ProofOfOrdeal, nStock));
        }
        return list;
    }
}
