/*
 * Shows what a won battle gave and leads on to the next one, a repeat or the way back. Show picks
 * the buttons by eCurTryDungeonType, fills the reward slots and, with auto progress on, starts the
 * countdown that ends in PushNextStage. ShowWonRelic may follow to open an extra row, and must
 * come after Show, which closes that row again. PushNextStage and PushRepeat run the checks their
 * mode has and hide the screen only if none of them, nor the start itself, refused.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The rewards of a cleared battle, with Next, Repeat and Return. Not on the back-button stack.</summary>
public sealed class StageResultUI : AutoProgressScreen
{
    public const int nTutorialResult = 3;
    public const string strNoDungeonEntries = "던전 입장 횟수가 부족합니다.";
    const int nSlotCount = 5;

    public Node transformContents = null!;
    public ItemSlot[] itemSlots = [];
    public Button buttonNextStage = null!;
    public Button buttonRepeatStage = null!;
    public Button buttonReturnMain = null!;
    public Text textTitle = null!;
    public Node objectRelic = null!;
    public Image imageRelicIcon = null!;
    public Text textRelicName = null!;
    bool bIsShown;

    // A relic opened by the clear shows in a row of its own under the rewards; the rest of the window moves down for it.
    const float fRelicRowHeight = 190f;
    /// <summary>
    /// fWindowTop and fWindowHeight repeat the 520 and 880 that Build gives the window. They must
    /// agree, because SetRelicRowShown places the window from them even without a row, and a
    /// mismatch would move it on the first Show.
    /// </summary>
    const float fWindowTop = 520f;
    const float fWindowHeight = 880f;
    RectTransform windowRect = null!;
    (RectTransform Rect, float Y)[] lowerParts = [];

    public static StageResultUI Build(Node parent, GameManager gm)
    {
        var node = UiKit.Fill(parent, "StageResultUI");
        var ui = node.AddComponent<StageResultUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 520f, 960f, 880f).Node;
        UiKit.Picture(window, "Image_Emblem", 400f, -70f, 160f, 160f, ModeArt.Victory);
        ui.textTitle = UiKit.Label(window, "Text_Title", 0f, 110f, 960f, 80f, "", UiKit.TitleSize, color: Palette.Gold);
        var shelf = UiKit.Picture(window, "Rewards", 40f, 220f, 880f, 240f, PanelArt.Inset).Node;
        ui.transformContents = UiKit.Box(shelf, "Contents", 0f, 0f, 880f, 240f);
        for (int i = 0; i < nSlotCount; i++) ItemSlot.Build(ui.transformContents, "ItemSlot", 30f + i * 168f, 40f, 150f);
        ui.objectRelic = UiKit.Picture(window, "Relic", 40f, 480f, 880f, fRelicRowHeight - 20f, PanelArt.Inset).Node;
        ui.imageRelicIcon = UiKit.Picture(ui.objectRelic, "Image_RelicIcon", 30f, 10f, 150f, 150f, null);
        ui.textRelicName = UiKit.Label(ui.objectRelic, "Text_RelicName", 200f, 0f, 650f, fRelicRowHeight - 20f, "", UiKit.TitleSize, TextAnchor.MiddleLeft, Palette.Gold);
        ui.textRelicName.MinFontSize = UiKit.SmallSize;
        ui.objectRelic.SetActive(false);
        ui.textAutoProgressCountDown = UiKit.Label(window, "Text_AutoProgressCountDown", 0f, 490f, 960f, 70f, "", UiKit.BodySize, color: Palette.Gold);
        ui.textAutoProgressNotice = ModeArt.Notice(window, gm, 570f, 960f);
        ui.buttonReturnMain = ModeArt.GlyphButton(window, "Button_ReturnMain", 60f, 680f, ButtonStyle.Plain, ModeGlyphs.Home);
        ui.buttonRepeatStage = ModeArt.GlyphButton(window, "Button_RepeatStage", 360f, 680f, ButtonStyle.Primary, ModeGlyphs.Repeat);
        ui.buttonNextStage = ModeArt.GlyphButton(window, "Button_NextStage", 660f, 680f, ButtonStyle.Gold, ModeGlyphs.Next);
        ui.windowRect = window.GetRequired<RectTransform>();
        Node[] lower = [ui.textAutoProgressCountDown.Node, ui.textAutoProgressNotice.Node, ui.buttonReturnMain.Node, ui.buttonRepeatStage.Node, ui.buttonNextStage.Node];
        // The built Y positions are kept as the base for later moves. A part added below the
        // rewards has to join this list, or the relic row would open over it.
        ui.lowerParts = Array.ConvertAll(lower, n => (n.GetRequired<RectTransform>(), n.GetRequired<RectTransform>().AnchoredY));
        return ui;
    }

    protected override void Start()
    {
        itemSlots = ModeArt.ChildrenOf<ItemSlot>(transformContents);
        for (int i = 0; i < itemSlots.Length; i++) itemSlots[i].Node.SetActive(false);
        buttonNextStage.OnClick.AddListener(PushNextStage);
        buttonRepeatStage.OnClick.AddListener(PushRepeat);
        buttonReturnMain.OnClick.AddListener(PushReturnMain);
        // If Show has already opened the screen when Start runs, hiding the node here would close
        // it again. The flag is set by the first Show and not cleared afterwards.
        if (!bIsShown) Node.SetActive(false);
    }

    public void Show(List<ItemData> listItemData)
    {
        var gm = GameManager.instance;
        bIsShown = true;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        AudioManager.instance?.PlaySfx(Sfx.UI_StageResult);
        var eMode = gm.eCurTryDungeonType;
        // Stage and tower get Next alone, the dungeon gets Next and Repeat, the ordeal and the
        // memory shard get Repeat alone.
        buttonNextStage.Node.SetActive(eMode is not (DungeonType.Ordeal or DungeonType.MemoryShard));
        buttonRepeatStage.Node.SetActive(eMode is DungeonType.Dungeon or DungeonType.Ordeal or DungeonType.MemoryShard);
        textTitle.Value = gm.mainUIController?.textCurTryStage.Value ?? "";
        SetRelicRowShown(false);
        ShowRewards(listItemData);
        if (gm.nTutorialIndex == nTutorialResult)
        {
            // Auto progress goes off before the countdown is considered, so the screen waits for
            // the player during the tutorial instead of starting the next battle.
            gm.bIsAutoProgress = false;
            gm.ShowTutorial();
        }
        ShowCountdownTexts(gm.bIsAutoProgress);
        if (gm.bIsAutoProgress) StartCountdown();
    }

    /// <summary>The relic this clear opened, under the rewards, after its overlay has played.</summary>
    public void ShowWonRelic(Painter icon, string strRelicName)
    {
        imageRelicIcon.Painter = icon;
        textRelicName.Value = strRelicName;
        SetRelicRowShown(true);
    }

    /// <summary>
    /// Grows the window half upwards and half downwards, so its middle stays at 960: with the row
    /// it spans 425 to 1495 instead of 520 to 1400. The lower parts move from their stored
    /// positions, not their current ones, so repeated calls don't add up; the buttons go from 680
    /// to 870. The parameter hides the field of the same name, so the row's state never reaches the
    /// test in Start.
    /// </summary>
    void SetRelicRowShown(bool bIsShown)
    {
        objectRelic.SetActive(bIsShown);
        float fExtra = bIsShown ? fRelicRowHeight : 0f;
        windowRect.AnchoredY = fWindowTop - fExtra / 2f;
        windowRect.SizeDelta = windowRect.SizeDelta with { Y = fWindowHeight + fExtra };
        foreach (var (rect, fY) in lowerParts) rect.AnchoredY = fY + fExtra;
    }

    void ShowRewards(List<ItemData> listItemData)
    {
        for (int i = 0; i < itemSlots.Length; i++) itemSlots[i].Node.SetActive(false);
        for (int i = 0; i < listItemData.Count && i < itemSlots.Length; i++)
        {
            itemSlots[i].Node.SetActive(true);
            itemSlots[i].SetSlot(listItemData[i]);
        }
    }

    protected override void OnCountdownEnd() => PushNextStage();

    /// <summary>
    /// Runs for a tap on Next and for the end of the countdown, so the memory shard arm is reached
    /// even though that mode hides the Next button. The ordeal falls to the last arm, which starts
    /// nothing and lets the screen hide.
    /// </summary>
    public void PushNextStage()
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        bool bIsStarted = gm.eCurTryDungeonType switch
        {
            DungeonType.Stage => gm.inventory.CheckInventory(1) && gm.StartStage(),
            DungeonType.MysteriousHierachy => gm.StartStage_MysteriousHierachy(),
            DungeonType.Dungeon => NextDungeonLevel(gm),
            DungeonType.MemoryShard => HasTries(gm, gm.nMemoryShardLeftTryCount) && gm.inventory.CheckInventory(1) && gm.StartStageMemoryShard(),
            _ => true,
        };
        // The screen hides only when the battle really started; a refused start leaves it up to try again or return.
        if (bIsStarted) Hide();
    }

    static bool NextDungeonLevel(GameManager gm)
    {
        if (!HasTries(gm, gm.nDailyDungeonChallengeCount) || !gm.inventory.CheckInventory(1)) return false;
        int b = gm.SelectedDungeon();
        int nLevel = gm.nCurDungeonChallengeLevel[b];
        // The level is stored first because StartDungeon takes no level argument, and it is put
        // back if the start is refused. It rises by one but stops at nDungeonClearLevel: with that
        // at 5, level 4 becomes 5 and level 5 stays 5.
        gm.nCurDungeonChallengeLevel[b] = Math.Min(nLevel + 1, gm.nDungeonClearLevel[b]);
        if (gm.StartDungeon()) return true;
        gm.nCurDungeonChallengeLevel[b] = nLevel;
        return false;
    }

    static bool HasTries(GameManager gm, int nLeft, string strShortage = ChallengeTries.strNoTries)
    {
        if (nLeft > 0) return true;
        gm.ShowMessage(strShortage);
        return false;
    }

    /// <summary>
    /// Starts the same mode again without touching the level, unlike NextDungeonLevel. Tries are
    /// tested before anything else, and &amp;&amp; ends at the first failure, so a player without
    /// tries sees that message and nothing starts.
    /// </summary>
    public void PushRepeat()
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        bool bIsStarted = gm.eCurTryDungeonType switch
        {
            DungeonType.MemoryShard => HasTries(gm, gm.nMemoryShardLeftTryCount) && gm.inventory.CheckInventory(1) && gm.StartStageMemoryShard(),
            DungeonType.Ordeal => HasTries(gm, gm.nDailyOrdealChallengeCount) && gm.StartOrdeal(),
            DungeonType.Dungeon => HasTries(gm, gm.nDailyDungeonChallengeCount, strNoDungeonEntries) && gm.inventory.CheckInventory(1) && gm.StartDungeon(),
            _ => true,
        };
        if (bIsStarted) Hide();
    }

    public void PushReturnMain()
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // A press within the cool-down is dropped after its sound, and the screen stays.
        if (!gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown)) return;
        if (gm.eCurTryDungeonType == DungeonType.Stage) gm.mainUIController?.ReturnToMain();
        else gm.mainUIController?.PushAdventure();
        Hide();
    }
}
