namespace Tormhaven.Game;

/// <summary>One shop offer: the item with its count, its price and currency, its stock and purchases.</summary>
public sealed class ShopItemData(ShopItemType eType, ItemData itemData, int nSellPrice, EtcType ePriceType, int nStockCount, int nPurchaseCount)
{
    public ShopItemType eType = eType;
    public ItemData itemData = itemData;
    public int nSellPrice = nSellPrice;
    public EtcType ePriceType = ePriceType;
    public int nStockCount = nStockCount;
    public int nPurchaseCount = nPurchaseCount;

    public ShopItemData(ShopItemType eType, ItemData itemData, int nSellPrice, EtcType ePriceType, int nStockCount)
        : this(eType, itemData, nSellPrice, ePriceType, nStockCount, 0)
    {
    }

    /// <summary>A copy of the record that shares its item.</summary>
    public ShopItemData ShallowCopy() => (ShopItemData)MemberwiseClone();
}
