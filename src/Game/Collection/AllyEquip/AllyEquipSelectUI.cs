/*
 * Lists inventory pieces in a fixed grid and lets the player pick one, or mark several to break
 * down into stones. Each opener runs Open, which clears the previous mode, then sets its own
 * filters and ends in Register, which fills the grid. A slot's number is also its piece's
 * inventory index, so nSelectedIndex and listSelectedIndices hold indices that fit the inventory
 * as it stood when the grid was filled. A pick leaves through PushSelectDone, which reports true
 * to the callback; Hide reports false. Dismantling has no callback and goes through DoDismantle.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The picker of loose ally equipment: slot i always shows inventory piece i, when the mode's filters let it through.
/// In dismantle mode it marks pieces and turns them into rating stones instead of picking one.
/// </summary>
public sealed class AllyEquipSelectUI : UIScreen
{
    public const int nSlotCount = 200;
    const int nColumns = 5;
    const float fSlotSize = 160f;
    const float fSlotGap = 18f;

    public Node transformContents = null!;
    public List<ItemSlot> itemSlots = [];
    /// <summary>
    /// Inventory index of the tapped piece, or -1 while none has been tapped since opening; marks
    /// in dismantle mode never touch it.
    /// </summary>
    public int nSelectedIndex = -1;
    public Node objectSelect = null!;
    public Button buttonSelect = null!;
    public Action<bool>? callback;
    public List<int> listSelectedIndices = [];
    /// <summary>
    /// -1 lets every level through, just as AllyEquipType.Count lets every type through.
    /// </summary>
    public int nTargetItemLevel = -1;
    public AllyEquipType allyEquipType = AllyEquipType.Count;
    public List<int> listExcludeIndices = [];
    public bool bIsDismantleMode;
    public bool bIsAllyPromoteMode;
    public CurrencyPanel currencyPanel = null!;

    /// <summary>
    /// Hide plays CloseSound itself.
    /// </summary>
    protected override bool bIsCloseSounded => false;

    public static AllyEquipSelectUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "AllyEquipSelectUI");
        var ui = node.AddComponent<AllyEquipSelectUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 260f, 960f, 1400f).Node;
        float fPitch = fSlotSize + fSlotGap;
        var content = ScrollList.Grid(window, "Scroll View_Equip", new RectF(40f, 40f, 880f, 1130f), PanelArt.Inset,
            new Vector2(fSlotSize, fSlotSize), new Vector2(fSlotGap, fSlotGap), new Padding(22f, 22f, 22f, 22f), nColumns);
        ui.transformContents = content;
        // Slots fill row by row at a pitch of 178: slot 7 is column 2 of row 1, so x is 356 and y
        // is 178.
        for (int i = 0; i < nSlotCount; i++) ItemSlot.Build(content, "ItemSlot_" + i, i % nColumns * fPitch, i / nColumns * fPitch, fSlotSize);
        ui.objectSelect = UiKit.Picture(window, "Select", 0f, 0f, fSlotSize + 24f, fSlotSize + 24f, (g, r, t) =>
            g.FillRoundedRect(r, PanelArt.Radius(r), Palette.Gold.MultiplyAlpha(t.Alpha))).Node;
        // At 184 units against the slot's 160, the centred glow shows 12 units past each edge.
        ui.objectSelect.GetRequired<RectTransform>().Place(new Vector2(0.5f), new Vector2(fSlotSize + 24f));
        ui.currencyPanel = CurrencyPanel.Build(window, "CurrencyPanel_RatingStone", 60f, 1225f);
        ui.buttonSelect = UiKit.Button(window, "Button_SelectDone", 440f, 1200f, 220f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonSelect, ShellMarks.Check);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 690f, 1200f, 220f, 120f, style: ButtonStyle.Danger);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Cross);
        return ui;
    }

    protected override void Start()
    {
        itemSlots.Clear();
        // Hidden slots must be included, because SetData switches off those without an offered
        // piece. The list order has to match the build order, since the position becomes the
        // inventory index.
        transformContents.GetComponentsInChildren(itemSlots, includeInactive: true);
        for (int i = 0; i < itemSlots.Count; i++)
        {
            // Each listener needs its own copy: a for loop shares one i among its lambdas, so
            // without the copy every tap would pass the final count.
            int nIndex = i;
            itemSlots[i].buttonSlot.OnClick.AddListener(() => SelectSlot(nIndex));
        }
        buttonSelect.OnClick.AddListener(PushSelectDone);
        nTargetItemLevel = -1;
        base.Start();
    }

    /// <summary>Equip mode: the pieces of one type.</summary>
    public void Show(AllyEquipType eType, Action<bool> onComplete)
    {
        Open(onComplete);
        allyEquipType = eType;
        Register();
    }

    /// <summary>Promotion mode: every piece but the Legendary ones, whatever its level.</summary>
    public void Show_ForPromote(Action<bool> onComplete)
    {
        Open(onComplete);
        bIsAllyPromoteMode = true;
        Register();
    }

    /// <summary>Synthesis mode: the pieces of one level and type, minus those already placed.</summary>
    public void Show(int nTargetLevel, int[] excludedItemIndices, AllyEquipType eType, Action<bool> onComplete)
    {
        Open(onComplete);
        nTargetItemLevel = nTargetLevel;
        allyEquipType = eType;
        listExcludeIndices.AddRange(excludedItemIndices);
        Register();
    }

    /// <summary>
    /// Opens without a callback, as no screen waits for a pick. The stone panel is switched on
    /// after Open because Init hides it.
    /// </summary>
    public void ShowDismantleMode()
    {
        Open(null);
        bIsDismantleMode = true;
        currencyPanel.Node.SetActive(true);
        currencyPanel.SetCurrency(EtcType.RatingStone, 0);
        Register();
    }

    /// <summary>
    /// Must come before an opener sets its mode or filters, since Init resets them all.
    /// </summary>
    void Open(Action<bool>? onComplete)
    {
        Activate();
        callback = onComplete;
        Init();
    }

    /// <summary>
    /// Runs last in every opener, because SetData reads the filters they have just set.
    /// </summary>
    void Register()
    {
        BackButtonManager.Instance?.RegisterUI(this);
        SetData();
        UiKit.ScrollToTop(transformContents);
    }

    /// <summary>
    /// Returns the picker to no mode, no filter and no marks. Old marks must not survive, since an
    /// index may belong to another piece by the next opening.
    /// </summary>
    public void Init()
    {
        nTargetItemLevel = -1;
        nSelectedIndex = -1;
        allyEquipType = AllyEquipType.Count;
        objectSelect.SetActive(false);
        listSelectedIndices.Clear();
        listExcludeIndices.Clear();
        bIsDismantleMode = false;
        bIsAllyPromoteMode = false;
        currencyPanel.Node.SetActive(false);
        foreach (var slot in itemSlots) slot.SetSelected(false);
    }

    public void SetData()
    {
        var items = GameManager.instance.inventory.itemList;
        DevLog.Info("GameManager.instance.inventory.itemList.Count : " + items.Count);
        for (int i = 0; i < itemSlots.Count; i++)
        {
            // The count test comes first, so items[i] is read only for slots that have a piece. A
            // filtered piece leaves its slot hidden instead of moving the later ones up, which
            // keeps slot and inventory index equal.
            bool bIsOffered = i < items.Count && IsOffered(i, items[i]);
            itemSlots[i].Node.SetActive(bIsOffered);
            if (bIsOffered) itemSlots[i].SetSlot(items[i]);
        }
    }

    /// <summary>Pieces at the highest level are offered for promotion only; the others by type and level.</summary>
    bool IsOffered(int nIndex, ItemData item)
    {
        if (listExcludeIndices.Contains(nIndex)) return false;
        bool bIsGrowable = bIsAllyPromoteMode ? item.eRating != Rating.Legendary : item.nItemLevel < GameManager.instance.nMaxAllyEquipLevel;
        // Both tests pass while their filter is unset. Dismantle mode sets neither, so it offers
        // every piece below the highest level; synthesis sets both, so a piece must match in type
        // and level.
        return bIsGrowable
            && (allyEquipType == AllyEquipType.Count || allyEquipType == item.eType)
            && (nTargetItemLevel == -1 || nTargetItemLevel == item.nItemLevel);
    }

    /// <summary>
    /// Marks or unmarks the piece in dismantle mode; otherwise the newest tap replaces the earlier
    /// pick. Nothing is reported to the opener until PushSelectDone.
    /// </summary>
    public void SelectSlot(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (bIsDismantleMode)
        {
            // Remove returns true only if the index was marked, so one call both tests and
            // unmarks: the first tap on slot 4 adds 4, the second takes it out.
            bool bIsMarked = !listSelectedIndices.Remove(nIndex);
            if (bIsMarked) listSelectedIndices.Add(nIndex);
            itemSlots[nIndex].SetSelected(bIsMarked);
            UpdateDismantlePreview();
            return;
        }
        nSelectedIndex = nIndex;
        objectSelect.SetActive(true);
        // Beneath the slot's icon, as a glow around it.
        objectSelect.SetParent(itemSlots[nIndex].Node, 0);
        objectSelect.GetRequired<RectTransform>().AnchoredPosition = Vector2.Zero;
    }

    public void UpdateDismantlePreview() => currencyPanel.SetCurrency(EtcType.RatingStone, CalculateTotalRatingStoneFromSelected());

    public void PushSelectDone()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!bIsDismantleMode)
        {
            // The callback runs while the screen is still active and nSelectedIndex still holds
            // the pick. This path does not go through Hide, which would send the same callback a
            // false as well.
            callback?.Invoke(true);
            BackButtonManager.Instance?.UnregisterUI(this);
            Node.SetActive(false);
            return;
        }
        var gm = GameManager.instance;
        var items = GetSelectedDismantleItems();
        // With nothing marked the screen stays open after a notice. A single piece of Epic or
        // above among the marks is enough to ask first; lower ratings are dismantled at once.
        if (items.Count == 0) gm.ShowNotice("선택된 장비가 없습니다.");
        else if (items.Exists(item => item.eRating >= Rating.Epic))
            gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString("고등급의 장비가 포함되어 있습니다. 정말 분해하시겠습니까?"), bIsYes =>
            {
                if (bIsYes) DoDismantle();
            });
        else DoDismantle();
    }

    /// <summary>The marked pieces still in the inventory, in the order they were marked.</summary>
    public List<ItemData> GetSelectedDismantleItems()
    {
        var items = GameManager.instance.inventory.itemList;
        var list = new List<ItemData>(listSelectedIndices.Count);
        foreach (int nIndex in listSelectedIndices)
            if (nIndex >= 0 && nIndex < items.Count) list.Add(items[nIndex]);
        return list;
    }

    /// <summary>
    /// Serves both the preview and the payout, so the amount shown is the amount paid.
    /// </summary>
    public int CalculateTotalRatingStoneFromSelected()
    {
        int nTotal = 0;
        foreach (var item in GetSelectedDismantleItems()) nTotal += GameManager.GetRatingStoneReward(item.nItemLevel, item.eRating);
        return nTotal;
    }

    /// <summary>Removes the marked pieces, highest index first so no removal moves one still to go, and pays their stones.</summary>
    public void DoDismantle()
    {
        var gm = GameManager.instance;
        // Taken before any removal, because the sum looks the marked pieces up by index.
        int nTotal = CalculateTotalRatingStoneFromSelected();
        // Sorting a copy leaves the marking order alone. Marks 7, 2, 5 become 2, 5, 7 and are
        // destroyed as 7, 5, 2.
        var indices = new List<int>(listSelectedIndices);
        indices.Sort();
        for (int i = indices.Count - 1; i >= 0; i--) gm.inventory.DestroyItem(indices[i]);
        var stones = ItemDatabase.instance.GetItemData((int)EtcType.RatingStone)!;
        stones.nItemCount = nTotal;
        gm.AddItem(stones);
        gm.UpdateData(false);
        gm.itemResultUI.Show([stones]);
        Hide();
    }

    /// <summary>
    /// Closes without a pick. The callback is null in dismantle mode, so the call that ends
    /// DoDismantle reports to no one.
    /// </summary>
    public override void Hide()
    {
        AudioManager.instance?.PlaySfx(CloseSound);
        BackButtonManager.Instance?.UnregisterUI(this);
        callback?.Invoke(false);
        Node.SetActive(false);
    }
}
