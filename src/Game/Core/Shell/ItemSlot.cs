/*
 * Draws one item in a square slot and drives the shared tooltip from it. Build creates the parts
 * and SetSlot fills them from an ItemData, which the slot keeps. The pointer handlers later pass
 * that same item to TooltipManager, so the tooltip follows whatever the slot was last given.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The item icon of every item list: icon, rating frame, level or count, selection mark, and the item tooltip while touched.</summary>
public sealed class ItemSlot : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Image imageEquipIcon = null!;
    public Text textItemLevelOrCount = null!;
    public Node[] objectAuras = [];
    public Button buttonSlot = null!;
    public Node? objectSelected;
    /// <summary>
    /// Null until the first SetSlot; a slot without an item opens no tooltip.
    /// </summary>
    public ItemData? itemData;
    /// <summary>
    /// When false, the enter and exit handlers do nothing. ItemTooltip turns it off for its own
    /// slot, which would otherwise ask for a tooltip from inside the tooltip.
    /// </summary>
    public bool bIsCanShowTooltip = true;

    /// <summary>A square slot of side <paramref name="size"/>: frames by rating under the icon, the text in the lower right.</summary>
    public static ItemSlot Build(Node parent, string name, float x, float y, float size = 180f)
    {
        var face = SlotFace.Build(parent, name, x, y, size, "Image_Icon", "Text_LevelOrCount");
        var slot = face.Node.AddComponent<ItemSlot>();
        slot.buttonSlot = face.Button;
        slot.objectAuras = face.Auras;
        slot.imageEquipIcon = face.Icon;
        slot.textItemLevelOrCount = face.Text;
        slot.objectSelected = UiKit.Picture(face.Node, "Selected", 0f, 0f, size, size, ShellMarks.Selection).Node;
        slot.objectSelected.SetActive(false);
        return slot;
    }

    public void SetSlot(ItemData itemData)
    {
        this.itemData = itemData;
        imageEquipIcon.Painter = GameSprites.Load(Scene, itemData.strIconPath);
        SlotFace.ShowAura(objectAuras, itemData.eRating);
        // Equipment shows its level as stored, so level 3 reads "Lv3", while EquipSlot adds 1 to
        // its level. Other items show a count without thousands separators: 1200 reads "1200".
        textItemLevelOrCount.Value = itemData.IsEquipment ? "Lv" + itemData.nItemLevel : itemData.nItemCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Slots are reused for other items, so the mark of the previous one must not carry over.
        SetSelected(false);
    }

    public void SetSelected(bool bIsSelected) => objectSelected?.SetActive(bIsSelected);

    public ItemData? GetItemData() => itemData;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (bIsCanShowTooltip && itemData != null) TooltipManager.instance?.ShowItemInfoTooltip(itemData, eventData.Position);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (bIsCanShowTooltip) TooltipManager.instance?.HideTooltip();
    }

    /// <summary>
    /// A slot that is switched off takes the tooltip down with it, so the tooltip does not outlast
    /// the list it was opened from. This happens whatever bIsCanShowTooltip says.
    /// </summary>
    protected override void OnDisable() => TooltipManager.instance?.HideTooltip();
}
