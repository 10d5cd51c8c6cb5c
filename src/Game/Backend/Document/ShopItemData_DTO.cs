namespace Tormhaven.Game;

/// <summary>One saved daily-shop offer; the price currency is written as the item id it stands for.</summary>
public sealed class ShopItemData_DTO
{
    public ShopItemType eType;
    public ItemData_DTO? itemData;
    public int nSellPrice;
    public EtcType ePriceType;
    public int nStockCount;
    public int nPurchaseCount;
}
