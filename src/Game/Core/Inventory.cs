using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The ally equipment pieces the player holds, at most 200, in the order received.</summary>
public sealed class Inventory : Component
{
    public const string strInventoryFull = "인벤토리가 부족합니다.";

    public Action<int>? onSlotCountChange;
    public readonly List<ItemData> itemList = [];
    public int nSlotCnt;
    public int nMaxSlotCount;

    public int SlotCnt
    {
        get => nSlotCnt;
        set
        {
            nSlotCnt = value;
            onSlotCountChange?.Invoke(nSlotCnt);
        }
    }

    protected override void Awake() => InitData();

    public void InitData()
    {
        nMaxSlotCount = 200;
        nSlotCnt = 200;
        itemList.Clear();
    }

    /// <summary>Keeps the piece itself (not a copy); false and nothing added when full.</summary>
    public bool AddEquipItem(ItemData itemData)
    {
        if (itemList.Count >= nSlotCnt) return false;
        itemList.Add(itemData);
        return true;
    }

    public void DestroyItem(int nItemIndex)
    {
        if (nItemIndex >= 0 && nItemIndex < itemList.Count) itemList.RemoveAt(nItemIndex);
    }

    public ItemData? GetItemData(int nItemId, Rating eRating)
    {
        foreach (var item in itemList)
            if (item.nItemId == nItemId && item.eRating == eRating) return item;
        return null;
    }

    /// <summary>Room for nCount more pieces; tells the player when there is none.</summary>
    public bool CheckInventory(int nCount)
    {
        if ((long)itemList.Count + nCount <= nSlotCnt) return true;
        GameManager.instance.ShowMessage(strInventoryFull);
        return false;
    }
}
