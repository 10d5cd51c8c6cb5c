using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The item tooltip: the item's slot, its coloured name, and its level or the player's balance of it.</summary>
public sealed class ItemTooltip : Component
{
    public ItemSlot itemSlot = null!;
    public Text textItemName = null!;
    public Text textItemLevelOrCount = null!;

    public static ItemTooltip Build(Node parent)
    {
        var window = UiKit.Picture(parent, "ItemTooltip", 0f, 0f, 620f, 220f, PanelArt.Window);
        window.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(620f, 220f));
        var tooltip = window.Node.AddComponent<ItemTooltip>();
        tooltip.itemSlot = ItemSlot.Build(window.Node, "ItemSlot", 20f, 20f);
        tooltip.itemSlot.bIsCanShowTooltip = false;
        // The tooltip's own slot must not catch the pointer, or the slot under the finger would lose it and hide the tooltip.
        tooltip.itemSlot.Node.GetRequired<Image>().RaycastTarget = false;
        tooltip.textItemName = UiKit.Label(window.Node, "Text_ItemName", 220f, 30f, 380f, 70f, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        tooltip.textItemName.RichText = true;
        tooltip.textItemLevelOrCount = UiKit.Label(window.Node, "Text_LevelOrCount", 220f, 110f, 380f, 70f, "", UiKit.SmallSize,
            TextAnchor.MiddleLeft, Palette.TextMuted);
        return tooltip;
    }

    public void SetItemTooltip(ItemData itemData)
    {
        var gm = GameManager.instance;
        itemSlot.SetSlot(itemData);
        textItemName.Value = itemData.DisplayItemName();
        textItemLevelOrCount.Value = itemData.IsEquipment
            ? gm.GetLocaleString("아이템") + " Lv " + itemData.nItemLevel
            : gm.GetLocaleString("소지 수") + " " + CurrencyPanel.FormatCount(gm.GetBalance((EtcType)itemData.nItemId));
    }
}
