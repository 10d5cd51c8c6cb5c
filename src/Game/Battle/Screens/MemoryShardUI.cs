/*
 * Runs the screen that pages through the memory-shard levels and starts a battle on the chosen
 * one. Build makes the nodes, Start collects the reward slots and wires the buttons, and Show
 * loads the level from GameManager through SetData. Two page panels take turns: SlideTo moves the
 * back one in over the front one, and OnSlideArrived swaps their roles and stores the new level.
 * While that runs, bIsCanSlider is false, which holds back further slides and the challenge
 * button. The level is kept both in currentIndex and in GameManager, and the two are brought
 * together on loading, on arrival and on hiding.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The memory-shard entry: one page per level (the map of the stage block it replays), slid with the arrows, its
/// rewards, the lock of a level not yet open, and the daily tries that can be bought.
/// </summary>
public sealed class MemoryShardUI : UIScreen
{
    /// <summary>
    /// Promises five tries in words, so it has to change together with nTriesPerPurchase.
    /// </summary>
    public const string strGainLine = "5번을 추가로 도전할 수 있게 됩니다.";
    public const int nTriesPerPurchase = 5;
    /// <summary>
    /// Five slots of 150 at steps of 170 run from 25 to 855, which leaves 25 free at both ends of
    /// the 880 wide shelf. More slots would need a smaller step.
    /// </summary>
    const int nPreviewSlotCount = 5;
    const float fPageWidth = 880f;
    const float fPageHeight = 520f;

    public Text textMemoryLevel = null!;
    public Node transformContents = null!;
    public ItemSlot[] itemSlots = [];
    public Text textDailyTryCountLeft = null!;
    public Button buttonChallenge = null!;
    public Button buttonBuyMoreChallenge = null!;
    public CurrencyPanel currencyPanel_Ruby = null!;
    public Button buttonHelp = null!;
    public Button buttonLeft = null!;
    public Button buttonRight = null!;
    public Node objectLockPanel = null!;
    public Text textUnLockCondition = null!;
    /// <summary>
    /// The front and back fields name roles, not fixed nodes: after one slide, panelFront is the
    /// node called Panel_Back. Each panel and its image must be swapped together.
    /// </summary>
    public RectTransform panelFront = null!;
    public Image imageFront = null!;
    public RectTransform panelBack = null!;
    public Image imageBack = null!;
    public float slideDuration = 0.5f;
    public Painter[] stageImages = [];
    /// <summary>
    /// Level on the front page, counted from 0. During a slide it still holds the level being left.
    /// </summary>
    public int currentIndex;
    /// <summary>
    /// False from the start of a slide until its arrival; ShowFront also sets it back to true.
    /// </summary>
    public bool bIsCanSlider = true;

    protected override bool bIsCloseDebounced => false;

    public static MemoryShardUI Build(Node parent, GameManager gm)
    {
        var node = UiKit.Fill(parent, "MemoryShardUI");
        var ui = node.AddComponent<MemoryShardUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 220f, 1000f, 1480f).Node;
        LocalizedText.Bind(UiKit.Label(window, "Text_Title", 0f, 28f, 1000f, 80f, "", UiKit.TitleSize, color: Palette.Gold), "기억의 편린");
        ui.buttonHelp = UiKit.Button(window, "Button_Help", 880f, 30f, 90f, 90f, "?", ButtonStyle.Plain);
        ui.textMemoryLevel = UiKit.Label(window, "Text_MemoryLevel", 0f, 120f, 1000f, 70f, "", UiKit.BodySize);
        var frame = UiKit.Picture(window, "Pages", 60f, 200f, fPageWidth, fPageHeight, PanelArt.Inset).Node;
        frame.AddComponent<RectMask>();
        ui.stageImages = new Painter[MainUIController.nStageMapCount];
        // Each fourth picture is a night one: indices 3, 7 and so on.
        for (int i = 0; i < ui.stageImages.Length; i++) ui.stageImages[i] = MainArt.Landscape(0.33f + i * 0.125f, i * 3 + 1, bIsNight: i % 4 == 3);
        // Creation order is drawing order here: front page, back page, then the lock panel over
        // both.
        ui.imageFront = UiKit.Picture(frame, "Panel_Front", 0f, 0f, fPageWidth, fPageHeight, null);
        ui.imageBack = UiKit.Picture(frame, "Panel_Back", 0f, 0f, fPageWidth, fPageHeight, null);
        ui.panelFront = ui.imageFront.Node.GetRequired<RectTransform>();
        ui.panelBack = ui.imageBack.Node.GetRequired<RectTransform>();
        ui.objectLockPanel = UiKit.Picture(frame, "LockPanel", 0f, 0f, fPageWidth, fPageHeight, PanelArt.Dim, raycast: true).Node;
        UiKit.Picture(ui.objectLockPanel, "Image_Lock", 370f, 120f, 140f, 140f, ModeGlyphs.Lock);
        ui.textUnLockCondition = UiKit.Label(ui.objectLockPanel, "Text_UnLockCondition", 0f, 280f, fPageWidth, 160f, "", UiKit.BodySize);
        ui.buttonLeft = ModeArt.GlyphButton(window, "Button_Left", 0f, 400f, ButtonStyle.Plain, ModeGlyphs.Left, 90f, 120f);
        ui.buttonRight = ModeArt.GlyphButton(window, "Button_Right", 910f, 400f, ButtonStyle.Plain, ModeGlyphs.Right, 90f, 120f);
        var shelf = UiKit.Picture(window, "Rewards", 60f, 750f, fPageWidth, 220f, PanelArt.Inset).Node;
        ui.transformContents = UiKit.Box(shelf, "Contents", 0f, 0f, fPageWidth, 220f);
        for (int i = 0; i < nPreviewSlotCount; i++) ItemSlot.Build(ui.transformContents, "ItemSlot", 25f + i * 170f, 35f, 150f);
        ui.textDailyTryCountLeft = UiKit.Label(window, "Text_DailyTryCountLeft", 60f, 1000f, 880f, 70f, "", UiKit.BodySize);
        ui.currencyPanel_Ruby = CurrencyPanel.Build(window, "CurrencyPanel_Ruby", 120f, 1110f, 260f);
        ui.buttonBuyMoreChallenge = UiKit.Button(window, "Button_BuyMoreChallenge", 400f, 1100f, 100f, 100f, "+", ButtonStyle.Gold, UiKit.TitleSize);
        ui.buttonChallenge = ModeArt.GlyphButton(window, "Button_Challenge", 620f, 1090f, ButtonStyle.Confirm, MenuGlyphs.Swords, 260f, 120f);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 350f, 1320f, 300f, 110f, style: ButtonStyle.Plain);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    /// <summary>
    /// Until this has collected the slots, itemSlots is empty and the slot loops in
    /// UpdateExpectReward do nothing. The slots share one name, so they are gathered by type, in
    /// child order.
    /// </summary>
    protected override void Start()
    {
        itemSlots = ModeArt.ChildrenOf<ItemSlot>(transformContents);
        buttonLeft.OnClick.AddListener(SlideLeft);
        buttonRight.OnClick.AddListener(SlideRight);
        buttonBuyMoreChallenge.OnClick.AddListener(BuyMoreChallenge);
        buttonChallenge.OnClick.AddListener(PushChallange);
        buttonHelp.OnClick.AddListener(PushHelp);
        ShowFront(currentIndex);
        base.Start();
    }

    public override void Show()
    {
        base.Show();
        SetData();
    }

    /// <summary>
    /// Stores the level on the front page, so the next Show opens on it again.
    /// </summary>
    public override void Hide()
    {
        GameManager.instance.nCurMemoryShardLevel = currentIndex;
        base.Hide();
    }

    public void SetData()
    {
        // Read first, because the page picture, title, rewards and lock all follow from
        // currentIndex.
        currentIndex = GameManager.instance.nCurMemoryShardLevel;
        ShowFront(currentIndex);
        UpdateTryCountText();
        UpdateExpectReward();
        UpdateBuyChallengeCountPrice();
    }

    // The front page at the centre with level p's picture; the back page waits hidden.
    void ShowFront(int p)
    {
        imageFront.Painter = StageImage(p);
        panelFront.AnchoredPosition = Vector2.Zero;
        panelBack.Node.SetActive(false);
        bIsCanSlider = true;
    }

    /// <summary>
    /// Pictures repeat when there are more levels than pictures: with 4 pictures, level 5 would use
    /// picture 1. The length check avoids a remainder by zero on an empty array.
    /// </summary>
    Painter? StageImage(int p) => stageImages.Length > 0 ? stageImages[p % stageImages.Length] : null;

    public void SlideLeft()
    {
        if (!bIsCanSlider || currentIndex - 1 < 0) return;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        SlideTo(currentIndex - 1, false);
    }

    /// <summary>
    /// The limit is the number of levels, not the open ones, so locked levels can be looked at
    /// under the lock panel. The last index is nMaxMemoryShardLevel - 1.
    /// </summary>
    public void SlideRight()
    {
        if (!bIsCanSlider || currentIndex + 1 >= GameManager.instance.nMaxMemoryShardLevel) return;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        SlideTo(currentIndex + 1, true);
    }

    public void SlideTo(int nextIndex, bool fromRight)
    {
        // Repeats the arrows' checks because the method is public and can be called with another
        // index.
        if (nextIndex < 0 || nextIndex >= GameManager.instance.nMaxMemoryShardLevel || !bIsCanSlider) return;
        bIsCanSlider = false;
        imageBack.Painter = StageImage(nextIndex);
        // Parks the back page one page width outside the frame, at 880 or -880 for a width of 880,
        // before it is made visible. The front page stays where it is and gets covered.
        panelBack.AnchoredPosition = new Vector2(fromRight ? GetPageWidth() : -GetPageWidth(), 0f);
        panelBack.Node.SetActive(true);
        // Drawn over the front page, under the lock panel.
        panelBack.Node.SetAsLastSibling();
        // The back page was just made the last child, so the lock panel has to follow it to stay
        // on top.
        objectLockPanel.SetAsLastSibling();
        // The lambdas must keep hold of this one panel. OnSlideArrived swaps the fields, and
        // reading panelBack inside them would then move the other page.
        var back = panelBack;
        back.Node.DoVector(() => back.AnchoredPosition, v => back.AnchoredPosition = v, Vector2.Zero, slideDuration)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => OnSlideArrived(nextIndex));
    }

    /// <summary>
    /// Swaps the roles first, so that panelBack is the page now covered and can be hidden; hiding
    /// before the swap would remove the page that has just arrived.
    /// </summary>
    void OnSlideArrived(int nextIndex)
    {
        (panelFront, panelBack) = (panelBack, panelFront);
        (imageFront, imageBack) = (imageBack, imageFront);
        panelBack.Node.SetActive(false);
        currentIndex = nextIndex;
        // PushChallange tests GameManager's level, not currentIndex, so it has to be stored on
        // arrival.
        GameManager.instance.nCurMemoryShardLevel = nextIndex;
        // Needs the new currentIndex. Title, rewards and lock panel therefore change when the
        // slide ends, not when it starts.
        UpdateExpectReward();
        bIsCanSlider = true;
    }

    /// <summary>
    /// Takes the width of the frame that holds the pages; without a parent RectTransform it falls
    /// back to the page's own width.
    /// </summary>
    public float GetPageWidth() =>
        (panelFront.Node.Parent?.GetComponent<RectTransform>() ?? panelFront).SizeDelta.X;

    /// <summary>
    /// Refuses during a slide, since the stored level is still the old one. Missing tries give a
    /// message, while a failed inventory check or a locked level just returns here. An open level
    /// of 2 allows levels 0 to 2.
    /// </summary>
    public void PushChallange()
    {
        var gm = GameManager.instance;
        if (!bIsCanSlider) return;
        if (gm.nMemoryShardLeftTryCount <= 0)
        {
            gm.ShowMessage(ChallengeTries.strNoTries);
            return;
        }
        if (!gm.inventory.CheckInventory(1)) return;
        if (gm.nOpenMemoryShardLevel < gm.nCurMemoryShardLevel) return;
        gm.StartStageMemoryShard();
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        Hide();
    }

    public void UpdateExpectReward()
    {
        var gm = GameManager.instance;
        int nLevel = currentIndex;
        textMemoryLevel.Value = gm.GetLocaleString("모험 기록") + (nLevel + 1);
        for (int i = 0; i < itemSlots.Length; i++) itemSlots[i].Node.SetActive(false);
        // Level 0 asks for the rewards of stage 25, and each further level for a stage
        // nStagesPerMap higher.
        var rewards = gm.CalculrateStageResult_ForDisplay(MainUIController.nStagesPerMap * nLevel + 25);
        // Stops at the shorter of the two lists: rewards beyond the slots are not shown, and spare
        // slots stay hidden from the loop above.
        for (int i = 0; i < rewards.Count && i < itemSlots.Length; i++)
        {
            itemSlots[i].Node.SetActive(true);
            itemSlots[i].SetSlot(rewards[i]);
        }
        // The same comparison as in PushChallange, so the panel shows just when the challenge is
        // refused for its level; change both together. The stage named below it is nStagesPerMap
        // times the level, so level 2 names the last stage of the second block.
        objectLockPanel.SetActive(gm.nOpenMemoryShardLevel < nLevel);
        textUnLockCondition.Value = MainUIController.nStagesPerMap * nLevel + gm.GetLocaleString(" Stage") + "\n" + gm.GetLocaleString("클리어 이후 해금");
    }

    public void UpdateTryCountText() =>
        textDailyTryCountLeft.Value = GameManager.instance.GetLocaleString("일일 도전 횟수") + ":" + GameManager.instance.nMemoryShardLeftTryCount;

    /// <summary>
    /// The price of the next purchase, from this screen's own counter; dungeon purchases do not
    /// raise it.
    /// </summary>
    public void UpdateBuyChallengeCountPrice() =>
        currencyPanel_Ruby.SetCurrency(EtcType.Ruby, ChallengeTries.Price(GameManager.instance.nBuyChallengeCount_MemoryShard));

    public void BuyMoreChallenge()
    {
        var gm = GameManager.instance;
        ChallengeTries.Buy(() => gm.nBuyChallengeCount_MemoryShard, strGainLine, () =>
        {
            // Called once the rubies are paid. Raising the counter along with the tries makes the
            // next price 50 higher and counts towards the limit of five a day.
            gm.nMemoryShardLeftTryCount += nTriesPerPurchase;
            gm.nBuyChallengeCount_MemoryShard++;
        }, () =>
        {
            // Both texts depend on the values just changed; rewards and lock do not, so they are
            // left alone.
            UpdateTryCountText();
            UpdateBuyChallengeCountPrice();
        });
    }

    public void PushHelp() => GameManager.instance.helpUI.ShowHelp(HelpCategory.MemoryShard);
}
