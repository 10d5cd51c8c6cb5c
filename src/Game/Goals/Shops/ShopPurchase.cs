namespace Tormhaven.Game;

/// <summary>Paying for an offer: the price is spent only when the item can be paid out, and then it always is.</summary>
public static class ShopPurchase
{
    /// <summary>Spends the price and pays a copy of the item; false, with nothing spent, on a short balance or an item that cannot be paid.</summary>
    public static bool TryBuy(ItemData item, EtcType ePriceType, int nSellPrice)
    {
        var gm = GameManager.instance;
        if (!CanPayOut(gm, item)) return false;
        if (!gm.CheckCurrency(ePriceType, nSellPrice) || !gm.UseCurrency(ePriceType, nSellPrice)) return false;
        gm.AddItem(item.ShallowCopy());
        return true;
    }

    static bool CanPayOut(GameManager gm, ItemData item) => item.bIsValid && item.nItemCount > 0
        && (ItemIds.IsWallet(item.nItemId) || gm.inventory.itemList.Count + item.nItemCount <= gm.inventory.nSlotCnt);

    /// <summary>The item's name, a line break and the purchase question, localized.</summary>
    public static string Question(string strName) => strName + "\n" + GameManager.instance.GetLocaleString("아이템을 구매하시겠습니까?");

    /// <summary>Shows the bought item and saves at once.</summary>
    public static void AfterPurchase(ItemData item)
    {
        var gm = GameManager.instance;
        gm.itemResultUI.Show([item]);
        gm.UpdateData(true);
    }

    public static void Ask(string strQuestion, Action onYes) =>
        GameManager.instance.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(strQuestion, bIsYes =>
        {
            if (bIsYes) onYes();
        });
}
