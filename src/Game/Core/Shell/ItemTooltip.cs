/*
 * Fills the tooltip window for one item. SetItemTooltip sets the slot, the name and the level or
 * balance line, then UpdateStatSlots packs the non-zero values into rows from the top and sizes
 * the window to fit. The rows are built once and reused, so each call first hides them all.
 * GameManager.instance must exist, as the texts and balances come from it.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The item tooltip: the item's slot, its coloured name, its level or the player's balance of it, and an equipment piece's non-zero values.</summary>
public sealed class ItemTooltip : Component
{
    public ItemSlot itemSlot = null!;
    public Text textItemName = null!;
    public Text textItemLevelOrCount = null!;
    public PlayerStatSlot[] statSlots = [];

    const float fBaseHeight = 220f;
    const float fRowHeight = 56f;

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
        // One row for each AddRow call in UpdateStatSlots. AddRow drops values beyond this length,
        // so a new stat needs a larger array as well.
        tooltip.statSlots = new PlayerStatSlot[9];
        // Rows start 10 above the base height: row 0 is at y 210, row 1 at 266 and row 8 at 658.
        for (int i = 0; i < tooltip.statSlots.Length; i++)
            tooltip.statSlots[i] = PlayerStatSlot.Build(window.Node, "StatSlot_" + i, 30f, fBaseHeight - 10f + i * fRowHeight, 560f, fRowHeight);
        return tooltip;
    }

    public void SetItemTooltip(ItemData itemData)
    {
        var gm = GameManager.instance;
        itemSlot.SetSlot(itemData);
        textItemName.Value = itemData.DisplayItemName();
        // For anything but equipment this is what the player owns, not the count in itemData. The
        // item id is read as an EtcType, and GetBalance gives 0 for an id that the enum does not
        // define.
        textItemLevelOrCount.Value = itemData.IsEquipment
            ? gm.GetLocaleString("아이템") + " Lv " + itemData.nItemLevel
            : gm.GetLocaleString("소지 수") + " " + CurrencyPanel.FormatCount(gm.GetBalance((EtcType)itemData.nItemId));
        UpdateStatSlots(itemData);
    }

    /// <summary>
    /// The order of the calls is the order on screen. nRow counts only the rows in use, so a piece
    /// with just attack and speed shows them in rows 0 and 1 with no gap.
    /// </summary>
    public void UpdateStatSlots(ItemData itemData)
    {
        foreach (var slot in statSlots) slot.Node.SetActive(false);
        int nRow = 0;
        AddRow("동료 공격력", itemData.fItemAttack, ref nRow);
        AddRow("동료 공격력(%)", itemData.fItemAttack_Per, ref nRow);
        AddRow("동료 치명타 대미지", itemData.fItemCriDamage_Per, ref nRow);
        AddRow("동료 치명타율", itemData.fItemCri_Per, ref nRow);
        AddRow("동료 방어 무시율", itemData.fItemDefensePenetration_Per, ref nRow);
        AddRow("동료 스탯 계승치(%)", itemData.fItemInherit_Per, ref nRow);
        AddRow("동료 스킬 대미지(%)", itemData.fItemSkillDamage_Per, ref nRow);
        AddRow("동료 속도", itemData.fItemSpeed, ref nRow);
        AddRow("동료 협공 확률", itemData.fItemTeamAttack_Per, ref nRow);
        var rt = Node.GetRequired<RectTransform>();
        // Three rows give 220 + 3 * 56 = 388; the last one ends at 210 + 168 = 378, which leaves a
        // margin of 10. With no rows the window stays at 220.
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, fBaseHeight + nRow * fRowHeight);
    }

    /// <summary>
    /// Zero means that the item lacks the stat, so it takes no row; a negative value is shown. nRow
    /// goes up only when a row is filled.
    /// </summary>
    void AddRow(string strKey, float fValue, ref int nRow)
    {
        if (fValue == 0f || nRow >= statSlots.Length) return;
        statSlots[nRow].SetSlot_Float(strKey, fValue);
        statSlots[nRow].Node.SetActive(true);
        nRow++;
    }
}
