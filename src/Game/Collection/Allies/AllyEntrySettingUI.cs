/*
 * Shows and edits the battle team held in GameManager's nAllyBattleEntryIndexList, where a place
 * holds a CharacterType as an int, or -1 when empty. Start ties the slot buttons to their indexes,
 * and SetData redraws the slots from that array after a showing, a release or a pick. Picking runs
 * as a coroutine: it opens the ally list, waits for its node to go inactive and then reads the
 * answer from the list's fields.
 */
using System.Collections;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The team of five slots. A tapped slot opens the ally list as a picker and takes the ally it closes with.</summary>
public sealed class AllyEntrySettingUI : UIScreen
{
    public const int nTeamSize = 5;
    public const int nTutorialOnPicker = 16;
    public const int nTutorialOnClose = 19;

    public Node transformContents = null!;
    public List<AllyEntrySlot> allyEntrySlots = [];

    protected override bool bIsCloseSounded => false;

    public static AllyEntrySettingUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "AllyEntrySettingUI");
        var ui = node.AddComponent<AllyEntrySettingUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 420f, 960f, 1080f).Node;
        UiKit.Picture(window, "Image_Title", 420f, 30f, 120f, 120f, MenuGlyphs.Swords);
        ui.transformContents = UiKit.Box(window, "Ally Entry UI", 0f, 170f, 960f, 700f);
        for (int i = 0; i < nTeamSize; i++)
        {
            // Three in front, two behind, centred.
            int nRow = i / 3, nInRow = nRow == 0 ? 3 : 2, k = i % 3;
            // A row of n slots has n - 1 gaps of 40, and half of the width left over goes before
            // the first slot. Slot 4 gets nRow 1 and k = 1, the second of the two behind.
            float fRowWidth = nInRow * AllyEntrySlot.fWidth + (nInRow - 1) * 40f;
            float x = (960f - fRowWidth) / 2f + k * (AllyEntrySlot.fWidth + 40f);
            AllyEntrySlot.Build(ui.transformContents, "AllyEntrySlot_" + i, x, nRow * (AllyEntrySlot.fHeight + 30f));
        }
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 920f, 300f, 110f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    protected override void Start()
    {
        // A slot's position in this list is also its index into the team array, so the slots have
        // to be found in the order in which Build made them.
        allyEntrySlots.Clear();
        transformContents.GetComponentsInChildren(allyEntrySlots, includeInactive: true);
        for (int i = 0; i < allyEntrySlots.Count; i++)
        {
            // The listeners need a copy for each turn: they would otherwise share i and pass its
            // final value, the slot count, when tapped.
            int nIndex = i;
            allyEntrySlots[i].buttonSlot.OnClick.AddListener(() => SelectSlot(nIndex));
            allyEntrySlots[i].buttonRelease.OnClick.AddListener(() => ReleaseSlot(nIndex));
        }
        base.Start();
    }

    public override void Show()
    {
        // SetData indexes the list that Start fills, so Start has to run before the slots can be
        // drawn.
        base.Show();
        SetData();
    }

    public void SetData()
    {
        var gm = GameManager.instance;
        gm.player?.UpdatePlayerStat();
        var team = gm.nAllyBattleEntryIndexList;
        for (int i = 0; i < nTeamSize; i++)
        {
            // Only -1 means empty. Type 0 is an ally like the others and is drawn.
            if (team[i] == -1) allyEntrySlots[i].SetHide();
            else allyEntrySlots[i].SetSlot((CharacterType)team[i]);
        }
        gm.mainUIController?.SetMainIdle();
    }

    public void ReleaseSlot(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        // A tap turned down here has already sounded but leaves the team as it was.
        if (!gm.PassTouchDebounce(fTouchCoolDown)) return;
        gm.nAllyBattleEntryIndexList[nIndex] = -1;
        SetData();
    }

    public void SelectSlot(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!GameManager.instance.PassTouchDebounce(fTouchCoolDown)) return;
        StartCoroutine(CoSelectSlot(nIndex));
    }

    /// <summary>The tutorial's own tap on a slot, past the debounce.</summary>
    public void SelectSlot_ForTutorial(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        StartCoroutine(CoSelectSlot(nIndex));
    }

    IEnumerator CoSelectSlot(int nIndex)
    {
        var gm = GameManager.instance;
        var list = gm.allyListUI!;
        // Show comes before the wait, which would otherwise end at once on a list still inactive.
        // It also clears the answer of an earlier pick.
        list.Show(true);
        if (gm.nTutorialIndex == nTutorialOnPicker) gm.ShowTutorial();
        yield return new WaitUntil(() => !list.Node.ActiveSelf);
        // When the list closes without a pick, the team stays as it was and is just drawn again.
        if (list.bIsSelectedAlly) Place(gm.nAllyBattleEntryIndexList, nIndex, list.nSelectIndex);
        SetData();
    }

    /// <summary>An ally stands in one slot at most: from wherever it stood it moves to slot i, replacing whoever stood there.</summary>
    public static void Place(int[] team, int nIndex, int nAlly)
    {
        int nFrom = Array.IndexOf(team, nAlly);
        // The old place is cleared before the new one is written, so an ally put where it already
        // stands is not wiped. With [7, 3, -1, -1, -1], placing 3 in slot 0 gives [3, -1, -1, -1,
        // -1], and 7 leaves the team.
        if (nFrom != -1) team[nFrom] = -1;
        team[nIndex] = nAlly;
    }

    public override void Hide()
    {
        AudioManager.instance?.PlaySfx(CloseSound);
        var gm = GameManager.instance;
        if (gm.nTutorialIndex == nTutorialOnClose) gm.ShowTutorial();
        BackButtonManager.Instance?.UnregisterUI(this);
        Node.SetActive(false);
    }
}
