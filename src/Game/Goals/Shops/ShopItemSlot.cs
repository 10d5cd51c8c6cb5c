using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One offer row of the shop or the gold exchange: the item, its name, its price, the stock left and the sold-out cover.</summary>
public sealed class ShopItemSlot : Component
{
    public const float fWidth = 900f;
    public const float fHeight = 170f;
    public const float fSpacing = 14f;

    public ItemSlot itemSlot = null!;
    public Text textItemName = null!;
    public CurrencyPanel currencyPanel = null!;
    public Text textStockCount = null!;
    public Button buttonSlot = null!;
    public ShopItemData? shopItemData;
    public Node objectLockPanel = null!;

    public static ShopItemSlot Build(Node parent, string name)
    {
        var row = UiKit.Picture(parent, name, 0f, 0f, fWidth, fHeight, PanelArt.Inset).Node;
        row.AddComponent<LayoutElement>().PreferredHeight = fHeight;
        var slot = row.AddComponent<ShopItemSlot>();
        slot.itemSlot = ItemSlot.Build(row, "ItemSlot", 20f, 15f, 140f);
        slot.textItemName = UiKit.Label(row, "Text_ItemName", 185f, 20f, 420f, 70f, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        slot.textStockCount = UiKit.Label(row, "Text_StockCount", 185f, 95f, 420f, 50f, "", UiKit.SmallSize, TextAnchor.MiddleLeft, Palette.TextMuted);
        slot.buttonSlot = UiKit.Button(row, "Button_Slot", 620f, 30f, 255f, 110f, style: ButtonStyle.Gold);
        slot.currencyPanel = CurrencyPanel.Build(slot.buttonSlot.Node, "CurrencyPanel", 20f, 20f, 225f, 70f);
        slot.currencyPanel.textCurCurrency.Color = Palette.Backdrop;
        slot.objectLockPanel = UiKit.Picture(row, "LockPanel", 0f, 0f, fWidth, fHeight, MissionArt.Blind, raycast: true).Node;
        slot.objectLockPanel.SetActive(false);
        return slot;
    }

    /// <summary>A daily offer or a gold bundle: the purchase count is the offer's own.</summary>
    public void SetData(ShopItemData shopItemData) => SetData(shopItemData, shopItemData.nPurchaseCount);

    public void SetData(ShopItemData shopItemData, int nPurchaseCount)
    {
        this.shopItemData = shopItemData.ShallowCopy();
        objectLockPanel.SetActive(false);
        buttonSlot.Interactable = true;
        var item = shopItemData.itemData;
        itemSlot.SetSlot(item);
        currencyPanel.SetCurrency(shopItemData.ePriceType, shopItemData.nSellPrice);
        if (shopItemData.eType == ShopItemType.Gold)
        {
            textItemName.Value = GoldName(shopItemData);
            textStockCount.Value = "";
            return;
        }
        textItemName.Value = item.DisplayItemName();
        textStockCount.Value = StockText(shopItemData.nStockCount - nPurchaseCount, shopItemData.nStockCount);
        if (shopItemData.nStockCount - nPurchaseCount > 0) return;
        objectLockPanel.SetActive(true);
        buttonSlot.Interactable = false;
    }

    /// <summary>A gold bundle's name: the display name and the amount with thousands separators.</summary>
    public static string GoldName(ShopItemData bundle) => bundle.itemData.DisplayItemName() + " " + CurrencyPanel.FormatCount(bundle.itemData.nItemCount);

    /// <summary>The localized stock word, the number left and the stock; with nothing left, the number left in red.</summary>
    public static string StockText(int nLeft, int nStock)
    {
        string strStock = GameManager.instance.GetLocaleString("재고");
        string strLeft = nLeft.ToString(CultureInfo.InvariantCulture);
        string strOf = nStock.ToString(CultureInfo.InvariantCulture);
        return nLeft > 0 ? strStock + " " + strLeft + "/" + strOf : strStock + " <color=red>" + strLeft + "</color>/" + strOf;
    }
}
