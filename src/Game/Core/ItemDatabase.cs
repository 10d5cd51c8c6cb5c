using System.Globalization;
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The catalogue of item templates: the 75 equipment pieces, then the 18 currencies and tickets.</summary>
public sealed class ItemDatabase : Component
{
    static readonly int[] etcIds =
        [90000, 90001, 90002, 90003, 90004, 90005, 90006, 90007, 91000, 91001, 91002, 91003, 91004, 92000, 92001, 92002, 92003, 92004];

    public static ItemDatabase instance = null!;

    public readonly List<ItemData> listItem = new(93);

    protected override void Awake()
    {
        instance = this;
        BuildCatalogue();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    void BuildCatalogue()
    {
        listItem.Clear();
        for (int nType = 0; nType < (int)AllyEquipType.Count; nType++)
        {
            for (int i = 0; i < ItemIds.MaxEquipLevel; i++)
            {
                var item = new ItemData(ItemIds.EquipFirst + nType * 1000 + i, 1);
                item.UpdateItemStat();
                listItem.Add(item);
            }
        }
        foreach (int nId in etcIds) listItem.Add(new ItemData(nId, 1));
    }

    /// <summary>A copy of the template with that id, free to change; none for an id no template has.</summary>
    public ItemData? GetItemData(int nItemId)
    {
        foreach (var item in listItem)
            if (item.nItemId == nItemId) return item.ShallowCopy();
        DevLog.Warning(string.Format(CultureInfo.InvariantCulture, "아이템 ID {0}를 찾을 수 없습니다.", nItemId));
        return null;
    }
}
