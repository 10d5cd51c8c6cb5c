/*
 * Runs one window in two modes, told apart by bIsSynthesis: a collection whose cards open the skin
 * details, and a picker that reports through a callback. Either Show calls Open to reset the mode,
 * callback and selection, then SelectTab, which reads that mode. SelectTab fills currentSkinList
 * and hands its count to the recycling grid, which calls OnGetItemByIndex to bind a card to a row.
 * In the picker a tap stores the skin in nSelectedIndex and moves the one shared check mark; the
 * done and OK buttons then invoke the callback with true or false and hide the window.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The skin list: the 42 skins by rating tab, owned first, then by rating. As the collection a tap opens the details;
/// as the skin synthesis picker it lists only spare copies the synthesis has not taken and hands back one pick.
/// </summary>
public sealed class PlayerSkinUI : UIScreen
{
    public const int nNoSelection = -1;
    const int nTutorialOnHide = 22;

    public RecyclingGrid gridSkins = null!;
    public Button[] buttonRatings = [];
    public Button buttonSelectDone = null!;
    public Node objectSelect = null!;
    /// <summary>
    /// Holds the PlayerSkinType value of the pick, not its row in the list, so it stays valid when
    /// the rows are sorted or rebuilt.
    /// </summary>
    public int nSelectedIndex = nNoSelection;
    public Action<bool>? callback;
    public bool bIsSynthesis;
    public int nCurTab;
    /// <summary>
    /// Grid index and list index are the same, so any change here must be followed by a new item
    /// count and a rebind.
    /// </summary>
    public readonly List<PlayerSkinViewInfo> currentSkinList = [];

    public static PlayerSkinUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "PlayerSkinUI");
        var ui = node.AddComponent<PlayerSkinUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 150f, 1000f, 1620f).Node;
        ui.buttonRatings = new Button[6];
        for (int i = 0; i < ui.buttonRatings.Length; i++)
        {
            ui.buttonRatings[i] = UiKit.Button(window, "Button_Rating_" + (RatingTab)i, 40f + i * 155f, 36f, 145f, 110f, style: ButtonStyle.Plain);
            // Tabs run from high rating to low: tab 1 shows the aura of rating 4 and tab 5 that of
            // rating 0.
            ShellMarks.Add(ui.buttonRatings[i], i == 0 ? InventoryArt.All : RatingArt.AuraOf(5 - i));
        }
        ui.gridSkins = CardGrid.Build(window, "Scroll View_Skin List", new RectF(30f, 170f, 940f, 1270f), 16f, viewport => PlayerSkinSlot.Build(viewport, "Skin Slot_ForList", bIsListCard: true).Node);
        ui.objectSelect = UiKit.Picture(window, "Select", 0f, 0f, 56f, 56f, ShellMarks.Check).Node;
        ui.buttonSelectDone = UiKit.Button(window, "Button_SelectDone", 60f, 1470f, 420f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonSelectDone, ShellMarks.Check);
        ui.buttonOk = UiKit.Button(window, "Button_Ok", 520f, 1470f, 420f, 120f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Cross);
        return ui;
    }

    protected override void Start()
    {
        for (int i = 0; i < buttonRatings.Length; i++)
        {
            // The copy gives each listener its own number; captured directly, the loop variable
            // would be 6 for all of them by the time a button is pressed.
            int nTab = i;
            buttonRatings[i].OnClick.AddListener(() => SelectTab(nTab, null));
        }
        gridSkins.OnBind = OnGetItemByIndex;
        gridSkins.SetItemCount(0);
        buttonSelectDone.OnClick.AddListener(PushSelectDone);
        base.Start();
    }

    protected override bool bIsCloseDebounced => false;

    public override void Show()
    {
        // Open comes first because SelectTab reads bIsSynthesis for the source list and the tab
        // buttons.
        Open(false, null, false);
        SelectTab((int)RatingTab.All, null);
    }

    /// <summary>The picker of the skin synthesis: the tab of the target rating, without the copies it has taken.</summary>
    public void Show(bool bIsSynthesis, Rating eTargetRating, List<int>? excludeIndices, Action<bool> onComplete)
    {
        // The flag only decides whether the done button shows; picker mode is on either way.
        Open(true, onComplete, bIsSynthesis);
        int nRating = (int)eTargetRating;
        // Mirrors the tab order: rating 4 gives tab 1 and rating 0 gives tab 5. Rating 5 gives tab
        // 0, and anything outside 0 to 5 falls back to All.
        SelectTab(nRating is >= 0 and <= 5 ? 5 - nRating : (int)RatingTab.All, excludeIndices);
    }

    /// <summary>
    /// Clears what the last showing left behind, so an earlier pick or callback cannot carry over.
    /// The back button registration made here is undone in Hide.
    /// </summary>
    void Open(bool bIsPicker, Action<bool>? onComplete, bool bShowsSelectDone)
    {
        Activate();
        objectSelect.SetActive(false);
        callback = onComplete;
        bIsSynthesis = bIsPicker;
        buttonSelectDone.Node.SetActive(bShowsSelectDone);
        nSelectedIndex = nNoSelection;
        BackButtonManager.Instance?.RegisterUI(this);
    }

    public void SelectTab(int nTab, List<int>? excludeIndices)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        nCurTab = nTab;
        // The picker locks all tabs, keeping the user on the target rating; the collection locks
        // just the open one.
        for (int i = 0; i < buttonRatings.Length; i++) buttonRatings[i].Interactable = !bIsSynthesis && i != nTab;
        GameManager.instance.player?.UpdatePlayerStat();
        BuildRows(SourceList(nTab), excludeIndices);
        gridSkins.SetItemCount(currentSkinList.Count);
        // Two tabs can have equally many rows, so the visible cards are bound again even if the
        // count did not change.
        gridSkins.RebindAll();
        UiKit.ScrollToTop(gridSkins);
    }

    /// <summary>
    /// The picker gets no Legendary skins: All is put together without them and their own tab is
    /// empty. Other cases return the list the database hands out, so callers should only read it.
    /// </summary>
    List<PlayerSkinType> SourceList(int nTab)
    {
        var db = PlayerSkinDatabase.instance;
        return nTab switch
        {
            0 when bIsSynthesis => [.. db.listSkin_Epic, .. db.listSkin_Unique, .. db.listSkin_Rare, .. db.listSkin_Normal],
            0 => db.listSkin_All,
            1 => bIsSynthesis ? [] : db.listSkin_Legendary,
            2 => db.listSkin_Epic,
            3 => db.listSkin_Unique,
            4 => db.listSkin_Rare,
            5 => db.listSkin_Normal,
            _ => [],
        };
    }

    void BuildRows(List<PlayerSkinType> source, List<int>? excludeIndices)
    {
        var gm = GameManager.instance;
        currentSkinList.Clear();
        foreach (var eType in source)
        {
            var info = gm.playerSkinInfoList[(int)eType];
            // Each entry in the list stands for one copy taken: a skin with 3 copies listed twice
            // still has 1 and stays, listed three times it drops out. An empty list still hides
            // skins without copies, while null turns the filter off.
            if (excludeIndices != null && info.nSkinCount - Occurrences(excludeIndices, (int)eType) < 1) continue;
            currentSkinList.Add(new PlayerSkinViewInfo(eType, info.bIsOpen, PlayerSkinTable.Rows[(int)eType].eRating, info.nSkinCount));
        }
        // Owned before locked, then higher rating first. List.Sort is not stable, so skins equal
        // in both have no guaranteed order.
        currentSkinList.Sort((a, b) => a.isUnlocked != b.isUnlocked ? (a.isUnlocked ? -1 : 1) : b.rating.CompareTo(a.rating));
    }

    static int Occurrences(List<int> list, int nValue)
    {
        int n = 0;
        foreach (int v in list)
            if (v == nValue) n++;
        return n;
    }

    public void OnGetItemByIndex(Node cell, int index)
    {
        if (index < 0 || index >= currentSkinList.Count) return;
        var card = cell.GetRequired<PlayerSkinSlot>();
        var eType = currentSkinList[index].type;
        card.SetData(eType);
        card.UpdateData();
        // Cards are reused while scrolling; without this a tap would also fire for the skins the
        // card showed before.
        card.buttonSelect.OnClick.RemoveAllListeners();
        card.buttonSelect.OnClick.AddListener(() => SelectSlot(card.Node, eType));
        // A recycled card that carried the pick mark keeps it only while it still shows the pick.
        if (objectSelect.Parent == card.Node && (int)eType != nSelectedIndex) objectSelect.SetActive(false);
    }

    /// <summary>
    /// The touch sound plays even when the debounce then drops the tap. Only the picker records a
    /// selection; the collection goes straight to the details.
    /// </summary>
    public void SelectSlot(Node trans, PlayerSkinType eType)
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!gm.PassTouchDebounce(fTouchCoolDown)) return;
        if (!bIsSynthesis)
        {
            gm.skinInfoUI?.Show(eType);
            return;
        }
        nSelectedIndex = (int)eType;
        CardGrid.PlaceMark(objectSelect, trans);
    }

    /// <summary>
    /// Nothing here requires a pick, so the callback can get true while nSelectedIndex is still
    /// nNoSelection and has to check it.
    /// </summary>
    public void PushSelectDone()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        callback?.Invoke(true);
        Hide();
    }

    public override void PushOk()
    {
        if (!GameManager.instance.PassTouchDebounce(fTouchCoolDown)) return;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (bIsSynthesis)
        {
            // Cleared before the callback so that a cancelled picker offers no leftover pick to
            // whoever reads it there.
            nSelectedIndex = nNoSelection;
            callback?.Invoke(false);
        }
        Hide();
    }

    /// <summary>
    /// Does not invoke the callback itself; PushSelectDone and PushOk do that before calling it.
    /// The tutorial is called up only while its index matches the constant above.
    /// </summary>
    public override void Hide()
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ClosePopUp);
        if (gm.nTutorialIndex == nTutorialOnHide) gm.ShowTutorial();
        BackButtonManager.Instance?.UnregisterUI(this);
        Node.SetActive(false);
    }
}
