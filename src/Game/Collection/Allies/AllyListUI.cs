/*
 * Lists the allies of one rating tab in a recycling grid and can return one of them as a picker.
 * SetStart has to run once before the first Show; it connects the tabs and BindRow. Show and
 * SetData both go through SelectTab, which refills currentCharacterList, the list BindRow reads by
 * index. In entry mode SelectSlot opens the detail screen, CoEntryMode waits for it to close, and
 * the result is left in bIsSelectedAlly and nSelectIndex for AllyEntrySettingUI, which waits for
 * this node in turn.
 */
using System.Collections;
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Every unit type, owned first, by rating tab. Opened as the entry picker it waits for the detail screen of the
/// tapped ally and closes with that ally when the detail screen sent it to the team.
/// </summary>
public sealed class AllyListUI : UIScreen
{
    public enum AllyRatingTab
    {
        All = 0,
        Legendary = 1,
        Epic = 2,
        Unique = 3,
        Rare = 4,
        Normal = 5,
    }

    public const int nTutorialAfterSelect = 17;
    const float fViewWidth = 920f;

    public RecyclingGrid loopGridView = null!;
    public Button[] buttonRatings = [];
    public bool bIsSelectedAlly;
    public bool bIsEntryAllyMode;
    /// <summary>
    /// The picked CharacterType as an int, or -1 while an entry pick has no result.
    /// </summary>
    public int nSelectIndex = -1;
    public int nCurTab;
    public List<CharacterType> currentCharacterList = [];
    readonly List<AllyViewInfo> viewInfos = [];

    public static AllyListUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "AllyListUI");
        var ui = node.AddComponent<AllyListUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 120f, 1000f, 1680f).Node;
        ui.buttonRatings = BuildTabs(window);
        ui.loopGridView = CardGrid.Build(window, "Scroll View_Ally List", new RectF(40f, 160f, fViewWidth, 1350f), 14f, viewport => AllySlot.Build(viewport, "Ally Slot_ForList", bIsListCard: true).Node);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 350f, 1540f, 300f, 110f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    static Button[] BuildTabs(Node window)
    {
        var tabs = new Button[6];
        // Six tabs and five gaps of 8 fill the view: (920 - 40) / 6 is about 146.7 for each, and
        // the last one ends at 40 + 920 = 960, level with the grid.
        float w = (fViewWidth - 5f * 8f) / 6f;
        for (int i = 0; i < tabs.Length; i++)
        {
            var eTab = (AllyRatingTab)i;
            tabs[i] = UiKit.Button(window, "Button_Tab_" + eTab, 40f + i * (w + 8f), 40f, w, 96f, "", ButtonStyle.Plain, 26f);
            if (eTab != AllyRatingTab.All) LocalizedText.Bind(UiKit.Caption(tabs[i]), eTab.ToString());
            if (eTab == AllyRatingTab.All) ShellMarks.Add(tabs[i], AllyMarks.AllRatings);
            else UiKit.Caption(tabs[i]).Color = Palette.Lighter(Palette.Rating(TabRating(eTab)), 0.25f);
        }
        return tabs;
    }

    /// <summary>
    /// Tabs count down from the best rating while Rating counts up. Tab 1 gives Legendary and tab 2
    /// one below it, which works as long as the ratings are consecutive. The All tab has no rating
    /// and must not be passed.
    /// </summary>
    static int TabRating(AllyRatingTab eTab) => (int)Rating.Legendary + 1 - (int)eTab;

    /// <summary>The one-time set-up of start-up: tabs, the empty grid and its rows, and the list hidden.</summary>
    public void SetStart()
    {
        bIsSelectedAlly = false;
        bIsEntryAllyMode = false;
        for (int i = 0; i < buttonRatings.Length; i++)
        {
            int nTab = i;
            buttonRatings[i].OnClick.AddListener(() => SelectTab(nTab));
        }
        // The handler is in place before the grid is given its first count.
        loopGridView.OnBind = BindRow;
        loopGridView.SetItemCount(0);
        Node.SetActive(false);
    }

    public void Show(bool bIsEntryMode)
    {
        base.Show();
        bIsEntryAllyMode = bIsEntryMode;
        bIsSelectedAlly = false;
        if (bIsEntryMode)
        {
            nSelectIndex = -1;
            // PushOk copies the detail screen's flag, so a true left over from an earlier pick
            // would count as the answer to this one.
            if (GameManager.instance.allyInfoUI is { } info) info.bIsSelectedAlly = false;
        }
        SelectTab((int)AllyRatingTab.All);
    }

    public void SelectTab(int nTab)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // The open tab's button is disabled and the others are enabled, which marks where the
        // player is.
        for (int i = 0; i < buttonRatings.Length; i++) buttonRatings[i].Interactable = i != nTab;
        // Ally totals inherit from the hero's, so the hero's come first.
        GameManager.instance.player?.UpdatePlayerStat();
        nCurTab = nTab;
        viewInfos.Clear();
        foreach (var eType in TabList((AllyRatingTab)nTab)) viewInfos.Add(new AllyViewInfo(eType));
        // Sorting works on the view entries built for this tab, so the database's own lists keep
        // their order.
        viewInfos.Sort(AllyViewInfo.Compare);
        currentCharacterList.Clear();
        foreach (var view in viewInfos) currentCharacterList.Add(view.type);
        // The type list is complete before the grid gets its count, since binding a row reads from
        // it.
        loopGridView.SetItemCount(currentCharacterList.Count);
        loopGridView.RebindAll();
        UiKit.ScrollToTop(loopGridView);
    }

    static List<CharacterType> TabList(AllyRatingTab eTab)
    {
        var db = AllyDatabase.instance;
        return eTab switch
        {
            AllyRatingTab.Legendary => db.listCharacter_Legendary,
            AllyRatingTab.Epic => db.listCharacter_Epic,
            AllyRatingTab.Unique => db.listCharacter_Unique,
            AllyRatingTab.Rare => db.listCharacter_Rare,
            AllyRatingTab.Normal => db.listCharacter_Normal,
            _ => db.listCharacter_All,
        };
    }

    /// <summary>Draws the current tab again where the player had scrolled it.</summary>
    public void SetData()
    {
        // Saved first, because SelectTab scrolls to the top, and put back once the rows are there
        // again.
        var position = loopGridView.Scroll!.NormalizedPosition;
        SelectTab(nCurTab);
        loopGridView.Scroll.NormalizedPosition = position;
    }

    void BindRow(Node cell, int nIndex)
    {
        // An index outside the current list leaves the cell as it is.
        if (nIndex < 0 || nIndex >= currentCharacterList.Count) return;
        var card = cell.GetRequired<AllySlot>();
        var eType = currentCharacterList[nIndex];
        card.eCharacterType = eType;
        card.UpdateData(false);
        // Cells are reused for other rows. Without this, a tap would also open the allies the cell
        // showed before.
        card.buttonSelect.OnClick.RemoveAllListeners();
        card.buttonSelect.OnClick.AddListener(() => SelectSlot(eType));
    }

    public void SelectSlot(CharacterType eType)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(fTouchCoolDown)) return;
        gm.allyInfoUI?.Show(eType, bIsEntryAllyMode);
        // Started after Show, since the coroutine waits for the detail screen to be inactive and
        // would otherwise end at once.
        if (bIsEntryAllyMode) StartCoroutine(CoEntryMode(eType));
        if (gm.nTutorialIndex == nTutorialAfterSelect) gm.ShowTutorial();
    }

    IEnumerator CoEntryMode(CharacterType eType)
    {
        var info = GameManager.instance.allyInfoUI!;
        yield return new WaitUntil(() => !info.Node.ActiveSelf);
        // The player closed the detail screen without sending the ally, so the list stays open and
        // a later tap starts a new wait.
        if (!info.bIsSelectedAlly) yield break;
        bIsSelectedAlly = true;
        nSelectIndex = (int)eType;
        // Hiding comes last: AllyEntrySettingUI reads the two fields above as soon as this node is
        // inactive.
        Hide();
    }

    /// <summary>Closes without a debounce; in entry mode it keeps what the detail screen last answered.</summary>
    public override void PushOk()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (bIsEntryAllyMode && GameManager.instance.allyInfoUI is { } info) bIsSelectedAlly = info.bIsSelectedAlly;
        Hide();
    }
}
