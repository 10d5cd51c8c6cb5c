/*
 * Shows what the player owns in three stacked groups of slots, filtered by tabs. Build creates a
 * fixed number of slots and Awake collects them and wires the taps; after that, slots are only
 * filled, shown or hidden. SetData fills the groups from the item list and the currency balances,
 * and SelectTab chooses which groups are visible. Both finish with LayOutGroups, because group
 * heights and positions depend on what is active at that moment.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The inventory: ally equipment, summon tickets and material currencies in three groups behind four tabs. Tickets are
/// used from here; the dismantle button leads to the equipment picker's dismantle mode.
/// </summary>
public sealed partial class InventoryUI : UIScreen
{
    /// <summary>
    /// Also the display limit for ally equipment: SetItemSlots shows no item past the 200th.
    /// </summary>
    public const int nEquipSlotCount = 200;
    const int nColumns = 5;
    const float fSlot = 168f;
    const float fGap = 15f;
    const float fHeader = 80f;
    const float fGroupGap = 24f;

    /// <summary>
    /// The order here is the order on screen. The ids serve both as EtcType values for the balance
    /// and as item ids for the catalogue.
    /// </summary>
    static readonly int[] nUseableIds = [91000, 91001, 91002, 91003, 91004, 92000, 92001, 92002, 92003, 92004];
    static readonly int[] nCurrencyIds = [90002, 90003, 90004, 90005, 90006, 90007];

    public Button[] buttonTabs = [];
    /// <summary>
    /// Index i belongs to tab i + 1, since tab 0 stands for all groups; SelectTab relies on this
    /// order.
    /// </summary>
    public Node[] objectCategory = [];
    public Node transformItemSlotContents_AllyEquip = null!;
    public ItemSlot[] itemSlots_AllyEquip = [];
    public Node transformContents_Useable = null!;
    public ItemSlot[] itemSlots_Useable = [];
    public Node transformContents_Currency = null!;
    public ItemSlot[] itemSlots_Currency = [];
    public Button buttonDismantle = null!;
    public RectTransform content = null!;

    public static InventoryUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "InventoryUI");
        var ui = node.AddComponent<InventoryUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 150f, 1000f, 1620f).Node;
        ui.buttonTabs = new Button[4];
        for (int i = 0; i < ui.buttonTabs.Length; i++)
        {
            ui.buttonTabs[i] = UiKit.Button(window, "Button_Tab_" + (InventoryTab)i, 40f + i * 235f, 36f, 215f, 120f, style: ButtonStyle.Plain);
            ShellMarks.Add(ui.buttonTabs[i], InventoryArt.Of((InventoryTab)i));
        }
        ui.content = BuildScroll(window);
        // The out arguments hand over the slot parents that Awake later searches, so they have to
        // be assigned before it runs.
        ui.objectCategory =
        [
            Group(ui.content.Node, "Category_AllyEquip", InventoryTab.Equip, nEquipSlotCount, out ui.transformItemSlotContents_AllyEquip),
            Group(ui.content.Node, "Category_Useable", InventoryTab.Useable, nUseableIds.Length, out ui.transformContents_Useable),
            Group(ui.content.Node, "Category_Currency", InventoryTab.Currency, nCurrencyIds.Length, out ui.transformContents_Currency),
        ];
        ui.buttonDismantle = UiKit.Button(window, "Button_Dismantle", 60f, 1470f, 420f, 120f, "", ButtonStyle.Danger);
        ShellMarks.Add(ui.buttonDismantle, InventoryArt.Equip);
        ui.buttonOk = UiKit.Button(window, "Button_Ok", 520f, 1470f, 420f, 120f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Cross);
        return ui;
    }

    static RectTransform BuildScroll(Node window)
    {
        return ScrollList.View(window, "Scroll View_Items", new RectF(30f, 180f, 940f, 1260f), PanelArt.Inset).Content!;
    }

    static Node Group(Node content, string name, InventoryTab eTab, int nSlots, out Node slotParent)
    {
        // Created with no height; LayOutGroups sets the real one once it is known how many slots
        // are shown.
        var group = UiKit.Box(content, name, 0f, 0f, 940f, 0f);
        UiKit.Picture(group, "Image_Header", 24f, 14f, 56f, 56f, InventoryArt.Of(eTab));
        UiKit.Picture(group, "Line", 96f, 40f, 820f, 4f, (g, r, t) => g.FillRect(r, Palette.PanelBorder.MultiplyAlpha(t.Alpha)));
        slotParent = UiKit.Box(group, "Contents", 24f, fHeader, 892f, 0f);
        // Slots run row by row in steps of 183: slot 7 is in column 2, row 1, at x 366 and y 183.
        for (int i = 0; i < nSlots; i++)
            ItemSlot.Build(slotParent, "ItemSlot_" + i, i % nColumns * (fSlot + fGap), i / nColumns * (fSlot + fGap), fSlot);
        return group;
    }

    protected override void Awake()
    {
        base.Awake();
        itemSlots_AllyEquip = SlotsUnder(transformItemSlotContents_AllyEquip);
        itemSlots_Useable = SlotsUnder(transformContents_Useable);
        itemSlots_Currency = SlotsUnder(transformContents_Currency);
        for (int i = 0; i < itemSlots_Useable.Length; i++)
        {
            // A fresh copy for each listener; capturing i itself would give all of them the value
            // it has after the loop. The tab loop below does the same.
            int nIndex = i;
            itemSlots_Useable[i].buttonSlot.OnClick.AddListener(() => SelectSlot(nIndex));
        }
        for (int i = 0; i < buttonTabs.Length; i++)
        {
            int nTab = i;
            buttonTabs[i].OnClick.AddListener(() => SelectTab(nTab));
        }
        buttonDismantle.OnClick.AddListener(PushDismantle);
    }

    static ItemSlot[] SlotsUnder(Node parent)
    {
        var slots = new List<ItemSlot>();
        // Inactive slots must be included, or those hidden at this moment would be missing from
        // the array for good.
        parent.GetComponentsInChildren(slots, includeInactive: true);
        return [.. slots];
    }

    public override void Show()
    {
        base.Show();
        SetData();
        // Comes after SetData so that the layout sees the filled slots; it also scrolls back to
        // the top at each opening.
        SelectTab((int)InventoryTab.All);
    }

    public void SetData()
    {
        SetItemSlots(itemSlots_AllyEquip, GameManager.instance.inventory.itemList);
        SetUseableSlots();
        SetCurrencySlots();
        // Has to be last, since it counts the slots that the calls above have just shown or
        // hidden.
        LayOutGroups();
    }

    public static void SetItemSlots(ItemSlot[] slots, List<ItemData> items)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            // Slots past the end of the list are hidden, and items past the last slot are left out
            // without an error.
            bool bIsShown = i < items.Count;
            slots[i].Node.SetActive(bIsShown);
            if (bIsShown) slots[i].SetSlot(items[i]);
        }
    }

    public void SetUseableSlots() => SetBalanceSlots(itemSlots_Useable, nUseableIds);

    public void SetCurrencySlots() => SetBalanceSlots(itemSlots_Currency, nCurrencyIds);

    // Each id with a balance takes the next slot, as a catalogue copy counting the balance.
    static void SetBalanceSlots(ItemSlot[] slots, int[] ids)
    {
        var gm = GameManager.instance;
        // Advances only when a slot is filled, so there are no gaps: if only 91002 and 92000 have
        // a balance, they take slots 0 and 1.
        int nNext = 0;
        foreach (int id in ids)
        {
            uint nBalance = gm.GetBalance((EtcType)id);
            if (nBalance < 1 || nNext >= slots.Length || ItemDatabase.instance.GetItemData(id) is not { } item) continue;
            // The balance is unsigned and the item count is a signed int, so it is capped at
            // 2147483647; a larger value would turn negative in the cast.
            item.nItemCount = (int)Math.Min(nBalance, int.MaxValue);
            slots[nNext].Node.SetActive(true);
            slots[nNext].SetSlot(item);
            nNext++;
        }
        // Hides the slots left over, including those that held an item before its balance ran out.
        for (int i = nNext; i < slots.Length; i++) slots[i].Node.SetActive(false);
    }

    public void SelectTab(int nTab)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // The open tab's button is disabled, which marks it and stops it being pressed again.
        for (int i = 0; i < buttonTabs.Length; i++) buttonTabs[i].Interactable = i != nTab;
        // Tab 2 shows only the group at index 1, and tab 0 shows all three.
        for (int i = 0; i < objectCategory.Length; i++) objectCategory[i].SetActive(nTab == i + 1 || nTab == (int)InventoryTab.All);
        LayOutGroups();
        UiKit.ScrollToTop(content.Node);
    }

    // The shown groups stack from the top, each as tall as its shown slots.
    void LayOutGroups()
    {
        float y = 0f;
        foreach (var group in objectCategory)
        {
            // A hidden group is skipped before y moves, so it leaves no empty space behind.
            if (!group.ActiveSelf) continue;
            var rt = group.GetRequired<RectTransform>();
            rt.AnchoredPosition = new Vector2(0f, y);
            // With 7 slots shown there are 2 rows: 80 + 2 * 183 = 446, and the next group starts
            // at 470. An empty group keeps its 80 of header.
            float height = fHeader + ShownRows(group.Find("Contents")!) * (fSlot + fGap);
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, height);
            y += height + fGroupGap;
        }
        // Gives the scroll content the height of the stack, so the scroll range follows the
        // selected tab.
        content.SizeDelta = new Vector2(content.SizeDelta.X, y);
    }

    static int ShownRows(Node slots)
    {
        int nShown = 0;
        // ActiveSelf is the slot's own switch, so the count does not depend on whether its parents
        // are visible.
        for (int i = 0; i < slots.ChildCount; i++)
            if (slots.GetChild(i).ActiveSelf) nShown++;
        // Integer division that rounds up: 0 slots give 0 rows, 5 give 1 and 6 give 2.
        return (nShown + nColumns - 1) / nColumns;
    }

    public void PushDismantle()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        GameManager.instance.ShowAllyEquipDismantle();
        Hide();
    }
}
