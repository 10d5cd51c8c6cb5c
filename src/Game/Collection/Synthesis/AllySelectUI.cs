/*
 * Lists the allies that may fill a material slot and reports one pick to its opener. Show stores
 * the callback, builds viewList from the target rating and the indices already placed, and rebinds
 * the recycled cards; a tap on a card then records the pick. PushSelectDone and PushOk both invoke
 * the callback before hiding, and the opener reads nSelectedIndex from inside it. SetStart has to
 * run before the first Show, since it attaches the row binder and the done button.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The ally picker of the ally synthesis: the allies of the target rating with a spare duplicate the synthesis has not
/// placed yet; it hands back one pick through nSelectedIndex.
/// </summary>
public sealed class AllySelectUI : UIScreen
{
    public const int nNoSelection = -1;
    const float fViewWidth = 920f;

    public RecyclingGrid loopGridView = null!;
    public Node objectSelect = null!;
    public Button buttonSelectDone = null!;
    /// <summary>
    /// Holds the CharacterType value of the pick as an int, not its row in viewList, so an opener
    /// can index the ally tables with it directly.
    /// </summary>
    public int nSelectedIndex = nNoSelection;
    public Action<bool>? callback;
    public bool bIsSynthesis;
    public List<AllySelectViewInfo> viewList = [];

    public static AllySelectUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "AllySelectUI");
        var ui = node.AddComponent<AllySelectUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 150f, 1000f, 1620f).Node;
        ui.loopGridView = CardGrid.Build(window, "Scroll View_Ally List", new RectF(40f, 70f, fViewWidth, 1370f), 14f, viewport => AllySlot.Build(viewport, "Ally Slot_ForList", bIsListCard: true).Node);
        ui.objectSelect = UiKit.Picture(window, "Select", 0f, 0f, 56f, 56f, ShellMarks.Check).Node;
        ui.buttonSelectDone = UiKit.Button(window, "Button_SelectDone", 60f, 1470f, 420f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonSelectDone, ShellMarks.Check);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 520f, 1470f, 420f, 120f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Cross);
        return ui;
    }

    /// <summary>The one-time set-up of start-up: the empty grid and its rows, the buttons, and the picker hidden.</summary>
    public void SetStart()
    {
        loopGridView.OnBind = BindRow;
        loopGridView.SetItemCount(0);
        buttonSelectDone.OnClick.AddListener(PushSelectDone);
        Node.SetActive(false);
    }

    /// <summary>
    /// Rating.Count as eTargetRating means no rating is fixed yet. excludeIndices carries one entry
    /// per filled slot, so an ally placed twice appears in it twice.
    /// </summary>
    public void Show(bool bIsSynthesis, Rating eTargetRating, List<int> excludeIndices, Action<bool> onComplete)
    {
        Activate();
        // The mark may still sit on a card from the previous opening, so it is hidden before the
        // rows are bound again.
        objectSelect.SetActive(false);
        this.bIsSynthesis = bIsSynthesis;
        callback = onComplete;
        MakeFilteredList(eTargetRating, excludeIndices);
        loopGridView.SetItemCount(viewList.Count);
        loopGridView.RebindAll();
        UiKit.ScrollToTop(loopGridView);
        BackButtonManager.Instance?.RegisterUI(this);
        nSelectedIndex = nNoSelection;
    }

    /// <summary>Legendary allies are never offered: the highest rating has nothing to combine into.</summary>
    public void MakeFilteredList(Rating targetRating, List<int> exclude)
    {
        viewList.Clear();
        var db = AllyDatabase.instance;
        var candidates = targetRating == Rating.Count
            ? db.listCharacter_All.FindAll(t => AllyTable.Rows[(int)t].eRating != Rating.Legendary)
            : db.GetCharacterListByRating(targetRating);
        var infos = GameManager.instance.allyInfoList;
        foreach (var eType in candidates)
        {
            // Each placed copy takes one off: 3 duplicates with the index twice in exclude leave 1
            // and the ally stays listed; 2 duplicates leave 0 and it drops out.
            int nRemaining = infos[(int)eType].nAllyDuplicateCount - exclude.Count(v => v == (int)eType);
            if (nRemaining >= 1) viewList.Add(new AllySelectViewInfo(eType, nRemaining));
        }
    }

    void BindRow(Node cell, int nIndex)
    {
        if (nIndex < 0 || nIndex >= viewList.Count) return;
        var card = cell.GetRequired<AllySlot>();
        var eType = viewList[nIndex].type;
        card.eCharacterType = eType;
        card.UpdateData(false);
        // Cards are reused for other rows, so the former row's handler must go, or one tap would
        // also select the ally shown before.
        card.buttonSelect.OnClick.RemoveAllListeners();
        card.buttonSelect.OnClick.AddListener(() => SelectSlot(card.Node, eType));
        // A recycled card that carried the pick mark keeps it only while it still shows the pick.
        if (objectSelect.Parent == card.Node && (int)eType != nSelectedIndex) objectSelect.SetActive(false);
    }

    public void SelectSlot(Node trans, CharacterType eType)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // A tap the debounce rejects has already sounded but leaves pick and mark unchanged.
        if (!GameManager.instance.PassTouchDebounce(fTouchCoolDown)) return;
        nSelectedIndex = (int)eType;
        CardGrid.PlaceMark(objectSelect, trans);
    }

    /// <summary>
    /// Passes true even when no card was tapped, so the opener has to compare nSelectedIndex with
    /// nNoSelection itself.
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
        // Dropped before the callback, so an opener reading the pick on a cancel finds none.
        nSelectedIndex = nNoSelection;
        callback?.Invoke(false);
        Hide();
    }
}
