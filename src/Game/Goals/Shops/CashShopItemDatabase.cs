/*
 * Turns each row of goldRows into a ruby-priced offer when the component starts and keeps them in
 * listGoldItem, which CashShopUI reads by position through the static instance.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The gold exchange's five fixed bundles of gold, paid in rubies, without stock.</summary>
public sealed class CashShopItemDatabase : Component
{
    public static CashShopItemDatabase instance = null!;

    static readonly (int nGold, int nRubyPrice)[] goldRows = [(1000, 100), (5000, 500), (10000, 1000), (30000, 3000), (100000, 10000)];

    public List<ShopItemData> listGoldItem = [];

    protected override void Start()
    {
        instance = this;
        listGoldItem.Clear();
        foreach (var (nGold, nRubyPrice) in goldRows)
        {
            var gold = ItemDatabase.instance.GetItemData((int)EtcType.Gold)!;
            gold.nItemCount = nGold;
            listGoldItem.Add(new ShopItemData(ShopItemType.Gold, gold, nRubyPrice, EtcType.Ruby, 0));
        }
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a later component that took over stays
        // reachable.
        if (instance == this) instance = null!;
    }
}
