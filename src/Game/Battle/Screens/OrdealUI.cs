/*
 * Shows the ordeal's levels as rows and starts the one the player picks. Build creates one row per
 * title, Start gives each row its rewards and its own click handler, and Show refreshes the locks
 * and the remaining tries through SetData. A row's index is also its level, its title index and
 * its place in listLevelRewardItems, so these must stay in the same order. A tap goes to
 * PushChallenge, which asks first and writes the level to GameManager before it calls StartOrdeal.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The ordeal entry: one row per level, open up to the highest cleared one, and the daily challenges left.</summary>
public sealed class OrdealUI : UIScreen
{
    public Node trasnformContents = null!;
    public OrdealDataSlot[] ordealDataSlots = [];
    public Text textLeftChallengeCount = null!;
    public Button buttonHelp = null!;
    public List<List<ItemData>> listLevelRewardItems = [];

    public static OrdealUI Build(Node parent, GameManager gm)
    {
        var node = UiKit.Fill(parent, "OrdealUI");
        var ui = node.AddComponent<OrdealUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 40f, 1000f, 1840f).Node;
        LocalizedText.Bind(UiKit.Label(window, "Text_Title", 0f, 24f, 1000f, 80f, "", UiKit.TitleSize, color: Palette.Gold), "시련");
        ui.buttonHelp = UiKit.Button(window, "Button_Help", 880f, 26f, 90f, 90f, "?", ButtonStyle.Plain);
        // The box is as tall as its rows, so a new title adds a row without a change here. The
        // count label sits at a fixed 1570, which leaves 1450 for the rows.
        ui.trasnformContents = UiKit.Box(window, "Contents", 40f, 120f, 920f, GlobalStrings.strOrdealTitle_Kor.Length * OrdealDataSlot.fRowHeight);
        for (int i = 0; i < GlobalStrings.strOrdealTitle_Kor.Length; i++) OrdealDataSlot.Build(ui.trasnformContents, i * OrdealDataSlot.fRowHeight);
        ui.textLeftChallengeCount = UiKit.Label(window, "Text_LeftChallengeCount", 40f, 1570f, 920f, 70f, "", UiKit.BodySize);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 350f, 1690f, 300f, 110f, style: ButtonStyle.Plain);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    protected override void Start()
    {
        ordealDataSlots = ModeArt.ChildrenOf<OrdealDataSlot>(trasnformContents);
        listLevelRewardItems.Clear();
        for (int i = 0; i < ordealDataSlots.Length; i++)
        {
            var list = new List<ItemData> { Reward(EtcType.UpgradeStone, i), Reward(EtcType.ProofOfOrdeal, i) };
            listLevelRewardItems.Add(list);
            ordealDataSlots[i].SetData(i, list);
            // The handler needs its own copy: a for loop has one i for all its turns, and handlers
            // that captured it would each pass the final value, the row count, when tapped.
            int nIndex = i;
            ordealDataSlots[i].buttonChallenge.OnClick.AddListener(() => PushChallenge(nIndex));
        }
        buttonHelp.OnClick.AddListener(PushHelp);
        base.Start();
    }

    static ItemData Reward(EtcType eType, int nLevel)
    {
        var item = ItemDatabase.instance.GetItemData((int)eType) ?? new ItemData((int)eType, 0);
        // Both reward kinds use the same amount: level 0 gives 10, level 3 gives 25.
        item.nItemCount = 5 * nLevel + 10;
        return item;
    }

    public override void Show()
    {
        Activate();
        SetData();
        BackButtonManager.Instance?.RegisterUI(this);
    }

    public void SetData()
    {
        var gm = GameManager.instance;
        for (int i = 0; i < ordealDataSlots.Length; i++) ordealDataSlots[i].UpdateLock();
        int n = gm.nDailyOrdealChallengeCount;
        textLeftChallengeCount.Value = gm.GetLocaleString("남은 도전 횟수") + (n > 0 ? " : " + n : " : <color=red>" + n + "</color>");
    }

    public void PushChallenge(int nIndex)
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (gm.nDailyOrdealChallengeCount <= 0)
        {
            gm.ShowMessage(ChallengeTries.strNoTries);
            return;
        }
        string strQuestion = gm.GetLocaleString(GlobalStrings.strOrdealTitle_Kor[nIndex]) + "\n" + gm.GetLocaleString("도전하시겠습니까?");
        gm.AskQuestion(strQuestion, bIsYes =>
        {
            if (!bIsYes) return;
            // The level is capped at the moment of the answer: with nClearOrdealLevel at 2, a yes
            // for row 4 starts level 2, and a yes for row 1 starts level 1.
            gm.nCurOrdealLevel = Math.Min(nIndex, gm.nClearOrdealLevel);
            gm.StartOrdeal();
            Hide();
        });
    }

    public void PushHelp() => GameManager.instance.helpUI.ShowHelp(HelpCategory.Ordeal);
}
