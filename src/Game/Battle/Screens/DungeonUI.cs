/*
 * Builds and runs the screen on which a boss and a level are picked and a dungeon battle is
 * started. Build makes the nodes and fills the fields, Awake wires the buttons found in them, and
 * Show opens the screen on the first tab. PushTab keeps the chosen boss in nSelectDungeonIndex,
 * from which the level, reward and arrow methods read it. Levels, clear records, entries and
 * purchases are held by GameManager, so a change is written there first and the texts that depend
 * on it are redrawn afterwards.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The dungeon entry: three bosses as tabs, a challenge level per boss, the reward range and the daily entries.</summary>
public sealed class DungeonUI : UIScreen
{
    /// <summary>
    /// Promises three entries in words, so it has to change together with nEntriesPerPurchase.
    /// </summary>
    public const string strGainLine = "3번을 추가로 입장할 수 있게 됩니다.";
    public const int nEntriesPerPurchase = 3;
    /// <summary>
    /// Build indexes strDungeonNameKr and the unit ids 103 to 105 with the same 0 to 2, so a
    /// further tab needs a name and a unit as well.
    /// </summary>
    const int nTabCount = 3;

    public Node transformButtonContents = null!;
    public Button[] buttonDungeonTabs = [];
    public Button buttonLevelDown = null!;
    public Button buttonLevelUp = null!;
    public Text textDungeonLevel = null!;
    /// <summary>
    /// Same order as the tabs: PushTab shows the map whose index equals the chosen tab and hides
    /// the others.
    /// </summary>
    public Node[] objectShowMap = [];
    public ItemSlot itemSlotMinReward = null!;
    public ItemSlot itemSlotMaxReward = null!;
    public Text textLeftTryCount = null!;
    public Button buttonChallenge = null!;
    public Button buttonHelp = null!;
    /// <summary>
    /// Index into GameManager's per-boss level arrays as well as the tab number, so it must stay
    /// within their length.
    /// </summary>
    public int nSelectDungeonIndex;
    public Button buttonBuyMoreChallenge = null!;
    public CurrencyPanel currencyPanel_Ruby = null!;

    protected override bool bIsCloseSounded => false;

    /// <summary>
    /// Labels for changing values are created empty and get their text from the Update methods once
    /// Show runs. No listener is added here; that is left to Awake, which needs the fields set
    /// below.
    /// </summary>
    public static DungeonUI Build(Node parent, GameManager gm)
    {
        var node = UiKit.Fill(parent, "DungeonUI");
        var ui = node.AddComponent<DungeonUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 200f, 1000f, 1520f).Node;
        LocalizedText.Bind(UiKit.Label(window, "Text_Title", 0f, 28f, 1000f, 80f, "", UiKit.TitleSize, color: Palette.Gold), "던전");
        ui.buttonHelp = UiKit.Button(window, "Button_Help", 880f, 30f, 90f, 90f, "?", ButtonStyle.Plain);
        ui.transformButtonContents = UiKit.Box(window, "Tabs", 40f, 130f, 920f, 110f);
        for (int i = 0; i < nTabCount; i++) Tab(ui.transformButtonContents, i);
        var stage = UiKit.Picture(window, "Boss", 40f, 260f, 920f, 560f, PanelArt.Inset).Node;
        stage.AddComponent<RectMask>();
        ui.objectShowMap = new Node[nTabCount];
        for (int i = 0; i < nTabCount; i++)
        {
            var map = UiKit.Picture(stage, "Map_Boss_" + i, 10f, 10f, 900f, 540f, MainArt.Landscape(0.9f + i * 0.2f, 40 + i, bIsNight: true)).Node;
            // The figure is looked up by the name of the enum value, not by its number: tab 1
            // casts 104 to CharacterType and passes that value's name.
            UiKit.Picture(map, "Image_Boss", 330f, 170f, 240f, 330f, MenuGlyphs.Figure(FigureLooks.ForUnit(((CharacterType)(103 + i)).ToString(), (int)Rating.Legendary, boss: true)));
            ui.objectShowMap[i] = map;
        }
        ui.buttonLevelDown = ModeArt.GlyphButton(window, "Button_LevelDown", 100f, 850f, ButtonStyle.Plain, ModeGlyphs.Left, 140f, 110f);
        ui.textDungeonLevel = UiKit.Label(window, "Text_DungeonLevel", 260f, 850f, 480f, 110f, "", UiKit.BodySize);
        ui.buttonLevelUp = ModeArt.GlyphButton(window, "Button_LevelUp", 760f, 850f, ButtonStyle.Plain, ModeGlyphs.Right, 140f, 110f);
        ui.itemSlotMinReward = ItemSlot.Build(window, "ItemSlot_MinReward", 300f, 990f, 170f);
        UiKit.Label(window, "Text_Range", 470f, 990f, 60f, 170f, "~", UiKit.TitleSize, color: Palette.TextMuted);
        ui.itemSlotMaxReward = ItemSlot.Build(window, "ItemSlot_MaxReward", 530f, 990f, 170f);
        ui.textLeftTryCount = UiKit.Label(window, "Text_LeftTryCount", 80f, 1190f, 200f, 90f, "", UiKit.TitleSize, TextAnchor.MiddleLeft);
        ui.currencyPanel_Ruby = CurrencyPanel.Build(window, "CurrencyPanel_Ruby", 300f, 1195f, 260f);
        ui.buttonBuyMoreChallenge = UiKit.Button(window, "Button_BuyMoreChallenge", 580f, 1185f, 100f, 100f, "+", ButtonStyle.Gold, UiKit.TitleSize);
        ui.buttonChallenge = ModeArt.GlyphButton(window, "Button_Challenge", 700f, 1180f, ButtonStyle.Confirm, MenuGlyphs.Swords, 240f, 120f);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 350f, 1360f, 300f, 110f, style: ButtonStyle.Plain);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    /// <summary>
    /// A boss tab: plain while it can be chosen; the chosen one (not interactable) keeps its full colour and wears
    /// the blue face with a gold border, under its caption.
    /// </summary>
    static void Tab(Node tabs, int nIndex)
    {
        // A step of 310 with a width of 300 leaves gaps of 10, and the third tab ends at 620 + 300
        // = 920, the full width of the Tabs box.
        var tab = UiKit.Button(tabs, "Button_Tab", nIndex * 310f, 0f, 300f, 100f, "", ButtonStyle.Plain, UiKit.SmallSize);
        tab.LockedTint = Platform.Drawing.Color.White;
        var chosen = UiKit.Picture(tab.Node, strChosenTab, 0f, 0f, 300f, 100f, (g, r, t) =>
        {
            PanelArt.Button(ButtonStyle.Primary)(g, r, t);
            ShellMarks.Selection(g, r, t);
        }).Node;
        // Moved to the front of the child list so that it is drawn before the caption; left as the
        // last child it would cover the text.
        chosen.SiblingIndex = 0;
        chosen.SetActive(false);
        LocalizedText.Bind(UiKit.Caption(tab), GlobalStrings.strDungeonNameKr[nIndex]);
    }

    /// <summary>
    /// Tab names the node with this and PushTab finds it again by the same name, so both must go on
    /// using the constant.
    /// </summary>
    const string strChosenTab = "Chosen";

    /// <summary>
    /// Reads transformButtonContents and the button fields, so Build must have filled them before
    /// this runs. The tabs come back in child order, which is the order Build made them in, so
    /// array index and boss index agree.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        buttonDungeonTabs = ModeArt.ChildrenOf<Button>(transformButtonContents);
        for (int i = 0; i < buttonDungeonTabs.Length; i++)
        {
            // A copy per pass, because the lambda captures the variable and not its value; with i
            // itself, each tab would later pass the loop's final value, the array length.
            int nTab = i;
            buttonDungeonTabs[i].OnClick.AddListener(() => PushTab(nTab));
        }
        buttonLevelUp.OnClick.AddListener(NextLevel);
        buttonLevelDown.OnClick.AddListener(PrevLevel);
        buttonChallenge.OnClick.AddListener(PushChallenge);
        buttonHelp.OnClick.AddListener(PushHelp);
        buttonBuyMoreChallenge.OnClick.AddListener(BuyMoreChallenge);
    }

    /// <summary>
    /// Opens on the Stone Golem whatever tab was chosen before. PushTab fills the level, rewards
    /// and price but not the entry count, hence the separate UpdateCountText.
    /// </summary>
    public override void Show()
    {
        Activate();
        PushTab((int)DungeonTabType.StoneGolem);
        BackButtonManager.Instance?.RegisterUI(this);
        UpdateCountText();
    }

    public void PushTab(int eType)
    {
        for (int i = 0; i < buttonDungeonTabs.Length; i++)
        {
            // The chosen tab is made not interactable, so a tap cannot choose it again.
            buttonDungeonTabs[i].Interactable = i != eType;
            buttonDungeonTabs[i].Node.Find(strChosenTab)?.SetActive(i == eType);
        }
        for (int i = 0; i < objectShowMap.Length; i++) objectShowMap[i].SetActive(i == eType);
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // Must be set before the three updates below, since the level text and the rewards are
        // worked out from it.
        nSelectDungeonIndex = eType;
        UpdateDungeonLevelText();
        UpdateRewardPreview();
        UpdateBuyChallengeCountPrice();
    }

    /// <summary>
    /// Also corrects the data: a stored level above the boss's clear level is lowered to it, so
    /// PushTab calls this before UpdateRewardPreview. Levels count from 0 and are shown from 1; a
    /// stored 7 with a clear level of 4 becomes 4 and reads 5.
    /// </summary>
    public void UpdateDungeonLevelText()
    {
        var gm = GameManager.instance;
        int b = nSelectDungeonIndex;
        if (gm.nCurDungeonChallengeLevel[b] > gm.nDungeonClearLevel[b]) gm.nCurDungeonChallengeLevel[b] = gm.nDungeonClearLevel[b];
        textDungeonLevel.Value = gm.GetLocaleString("도전 레벨") + " : " + (gm.nCurDungeonChallengeLevel[b] + 1);
    }

    /// <summary>The two ends of the drop rule: a Normal piece of the level, and a Legendary one of the level above.</summary>
    public void UpdateRewardPreview()
    {
        int b = nSelectDungeonIndex;
        int a = GameManager.instance.nCurDungeonChallengeLevel[b];
        // Ids are 80000 plus 1000 per boss plus the level. Boss 1 at stored level 2 gives 81002 as
        // the Normal end and 81003 as the Legendary end.
        itemSlotMinReward.SetSlot(RewardAt(80000 + 1000 * b + a, Rating.Normal));
        itemSlotMaxReward.SetSlot(RewardAt(80001 + 1000 * b + a, Rating.Legendary));
    }

    static ItemData RewardAt(int nId, Rating eRating)
    {
        // An id for which the database returns null still gets a fresh item, so the slot has
        // something to show. The rating is set before UpdateItemStat so that the call works with
        // the new one.
        var item = ItemDatabase.instance.GetItemData(nId) ?? new ItemData(nId, 1);
        item.eRating = eRating;
        item.UpdateItemStat();
        return item;
    }

    /// <summary>
    /// Shows what the next purchase costs: 200 with none bought today, 250 after one. The count is
    /// shared by the three bosses.
    /// </summary>
    public void UpdateBuyChallengeCountPrice() =>
        currencyPanel_Ruby.SetCurrency(EtcType.Ruby, ChallengeTries.Price(GameManager.instance.nBuyChallengeCount_Dungeon));

    /// <summary>
    /// The clear level is itself the highest choice: with a clear level of 3 the stored levels 0 to
    /// 3 can be reached, shown as 1 to 4. The touch sound comes before the check, so it is heard at
    /// the limit too.
    /// </summary>
    public void NextLevel()
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        int b = nSelectDungeonIndex;
        if (gm.nCurDungeonChallengeLevel[b] >= gm.nDungeonClearLevel[b]) return;
        gm.nCurDungeonChallengeLevel[b]++;
        UpdateDungeonLevelText();
        UpdateRewardPreview();
    }

    public void PrevLevel()
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        int b = nSelectDungeonIndex;
        // Stored level 0, shown as 1, is the lowest.
        if (gm.nCurDungeonChallengeLevel[b] <= 0) return;
        gm.nCurDungeonChallengeLevel[b]--;
        UpdateDungeonLevelText();
        UpdateRewardPreview();
    }

    public void UpdateCountText() => textLeftTryCount.Value = GameManager.instance.nDailyDungeonChallengeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void BuyMoreChallenge()
    {
        var gm = GameManager.instance;
        // The count is passed as a function because Buy reads it again when the question is
        // answered and compares it with the value the price was based on.
        ChallengeTries.Buy(() => gm.nBuyChallengeCount_Dungeon, strGainLine, () =>
        {
            // Runs after the rubies have been taken. Entries and purchase count must rise
            // together: the second one drives both the next price and the daily limit.
            gm.nDailyDungeonChallengeCount += nEntriesPerPurchase;
            gm.nBuyChallengeCount_Dungeon++;
        }, () =>
        {
            UpdateCountText();
            UpdateBuyChallengeCountPrice();
        });
    }

    /// <summary>
    /// The cooldown check comes first, so a tap it rejects makes no sound and shows no message. The
    /// entry count is tested here but not lowered. StartDungeon is called before Hide closes the
    /// screen.
    /// </summary>
    public void PushChallenge()
    {
        var gm = GameManager.instance;
        if (!gm.CheckCanTouch(fTouchCoolDown)) return;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (gm.nDailyDungeonChallengeCount <= 0)
        {
            gm.ShowMessage(ChallengeTries.strNoTries);
            return;
        }
        gm.StartDungeon();
        Hide();
    }

    public void PushHelp() => GameManager.instance.helpUI.ShowHelp(HelpCategory.Dungeon);
}
