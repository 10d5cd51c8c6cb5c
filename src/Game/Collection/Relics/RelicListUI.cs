/*
 * Runs a popup in which one index, nSelectedSlot, ties the grid, the info panel and the upgrade
 * together. Build lays out the nodes and a hidden slot template; Start clones the template once
 * per relic and wires the taps, so Show and SelectSlot need Start to have filled relicSlots. A tap
 * on a tile moves the selection and redraws the panel. An upgrade passes from PushUpgrade through
 * a yes/no popup to OnUpgradeAnswered, which checks the cost, changes the relic and redraws
 * everything through SetData.
 */
using System.Globalization;
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The relic popup: the 22 relics in a grid, and over them the selected relic's name, current effect and upgrade cost.
/// An upgrade is applied at once; the fragment animation only plays over it.
/// </summary>
public sealed class RelicListUI : UIScreen
{
    const string UpgradeQuestionKey = "유물을 강화 하시겠습니까?";
    const string ShortKey = "재료가 부족합니다.";
    const string UpgradeKey = "강화";
    const int nColumns = 6;
    const float fSlotGap = 16f;

    public Node slotTemplate = null!;
    public Node transformContents = null!;
    public RelicSlot[] relicSlots = [];
    public NeedItemSlot needItemSlot = null!;
    public RelicUpgradeEffectController relicUpgradeEffect = null!;
    public Image imageRelicIcon = null!;
    public Text textRelicName = null!;
    public Text textRelicDescripts = null!;
    public Button buttonUpgrade = null!;
    public Node objectSelect = null!;
    public Node objectLevelUpEffect = null!;
    /// <summary>
    /// Indexes relicSlots and the game manager's relicDatas alike, so slot i must stand for relic
    /// i.
    /// </summary>
    public int nSelectedSlot;

    public static RelicListUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "RelicListUI");
        var ui = node.AddComponent<RelicListUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 190f, 1000f, 1540f).Node;
        BuildInfo(ui, UiKit.Picture(window, "Info", 30f, 30f, 940f, 470f, PanelArt.Inset, raycast: true).Node);
        // Six tiles of 140 with five gaps of 16 fill the width of 920 exactly. Four rows hold up
        // to 24 tiles and are 4 * 176 + 3 * 16 = 752 high; more relics than that would run past
        // the box.
        ui.transformContents = UiKit.Box(window, "Contents", 40f, 540f, 920f, 4 * RelicSlot.fHeight + 3 * fSlotGap);
        ui.slotTemplate = RelicSlot.Build(window, "RelicSlot").Node;
        ui.slotTemplate.SetActive(false);
        ui.objectSelect = UiKit.Picture(window, "Select", 0f, 0f, RelicSlot.fWidth, RelicSlot.fHeight, ShellMarks.Selection).Node;
        ui.buttonOk = UiKit.Button(window, "Button_Ok", 350f, 1380f, 300f, 120f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Cross);
        return ui;
    }

    static void BuildInfo(RelicListUI ui, Node info)
    {
        ui.imageRelicIcon = UiKit.Picture(info, "Image_RelicIcon", 40f, 40f, 240f, 240f, null);
        ui.relicUpgradeEffect = RelicUpgradeEffectController.Build(info, 40f, 40f, 240f);
        ui.textRelicName = UiKit.Label(info, "Text_RelicName", 320f, 40f, 590f, 80f, "", UiKit.TitleSize, TextAnchor.MiddleLeft, Palette.Gold);
        ui.textRelicDescripts = UiKit.Label(info, "Text_RelicDescripts", 320f, 130f, 590f, 150f, "", UiKit.BodySize, TextAnchor.UpperLeft);
        ui.needItemSlot = NeedItemSlot.Build(info, "NeedItemSlot", 40f, 340f, w: 460f);
        ui.buttonUpgrade = UiKit.Button(info, "Button_Upgrade", 560f, 320f, 340f, 120f, "", ButtonStyle.Gold);
        LocalizedText.Bind(UiKit.Caption(ui.buttonUpgrade), UpgradeKey);
        ui.objectLevelUpEffect = UiKit.Picture(info, "LevelUpEffect", 0f, 0f, 940f, 470f, RelicArt.LevelUpGlow).Node;
        ui.objectLevelUpEffect.AddComponent<EffectFade>().fDuration = 0.8f;
    }

    protected override void Start()
    {
        relicSlots = new RelicSlot[(int)RelicType.Count];
        for (int i = 0; i < relicSlots.Length; i++)
        {
            var copy = Scene.Instantiate(slotTemplate, transformContents);
            copy.Name = "RelicSlot_" + i;
            var rt = copy.GetRequired<RectTransform>();
            // Index 8 lands in column 2 of row 1: x = 2 * 156 = 312 and y = 1 * 192 = 192.
            rt.AnchoredPosition = new Vector2(i % nColumns * (RelicSlot.fWidth + fSlotGap), i / nColumns * (RelicSlot.fHeight + fSlotGap));
            copy.SetActive(true);
            relicSlots[i] = copy.GetRequired<RelicSlot>();
            // Each listener needs its own copy: a lambda over i itself would read the loop's final
            // value, one past the last slot.
            int nIndex = i;
            relicSlots[i].button.OnClick.AddListener(() => SelectSlot(nIndex));
        }
        buttonUpgrade.OnClick.AddListener(PushUpgrade);
        base.Start();
    }

    /// <summary>
    /// The selection returns to 0 before SetData, whose UpdateInfo reads it; otherwise the panel
    /// would first be filled for the relic chosen last time. SelectSlot then brings the frame
    /// along, and its touch sound plays on opening too.
    /// </summary>
    public override void Show()
    {
        base.Show();
        objectLevelUpEffect.SetActive(false);
        nSelectedSlot = 0;
        SetData();
        SelectSlot(0);
    }

    /// <summary>
    /// UpdateEffect runs on every relic before UpdateInfo, so the panel prints fRelicCurEffect as
    /// it stands after that refresh.
    /// </summary>
    public void SetData()
    {
        var relics = GameManager.instance.relicDatas;
        for (int i = 0; i < relics.Length; i++) relics[i].UpdateEffect();
        for (int i = 0; i < relicSlots.Length; i++) relicSlots[i].SetData(i);
        UpdateInfo();
    }

    public void SelectSlot(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        nSelectedSlot = nIndex;
        // One frame serves the whole grid: it becomes a child of the chosen tile, and the zeroed
        // position drops the offset it had before.
        objectSelect.SetParent(relicSlots[nIndex].Node, 0);
        objectSelect.GetRequired<RectTransform>().AnchoredPosition = Vector2.Zero;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        var gm = GameManager.instance;
        var relic = gm.relicDatas[nSelectedSlot];
        imageRelicIcon.Painter = GameSprites.Load(Scene, relic.strIconPath);
        textRelicName.Value = gm.GetLocaleString(GlobalStrings.strRelicName_Kor[(int)relic.eType]);
        // The invariant culture keeps a point as the decimal mark in every system language: 12.5
        // with bIsPer set ends in " + 12.5%".
        textRelicDescripts.Value = gm.GetLocaleString(relic.strRelicEffect) + " + "
            + relic.fRelicCurEffect.ToString(CultureInfo.InvariantCulture) + (relic.bIsPer ? "%" : "");
        bool bIsUpgradable = IsUpgradable(relic);
        buttonUpgrade.Node.SetActive(bIsUpgradable);
        needItemSlot.Node.SetActive(bIsUpgradable);
        // A locked or fully upgraded relic shows neither button nor cost, so its cost is not
        // calculated.
        if (!bIsUpgradable) return;
        int nNeed = gm.CalculrateNeedRelicFragments(nSelectedSlot);
        needItemSlot.SetSlot("RelicFragments", nNeed, gm.PlayerRelicFragments);
        UiKit.ShowReady(buttonUpgrade, gm.PlayerRelicFragments >= (uint)nNeed);
    }

    static bool IsUpgradable(RelicData relic) => relic.bIsRelicOpened && relic.nRelicLevel < GameManager.instance.nMaxRelicLevel;

    public void PushUpgrade()
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // Only the lock and the level are tested here; the fragments are counted in
        // OnUpgradeAnswered, after a yes.
        if (!gm.PassTouchDebounce(fTouchCoolDown) || !IsUpgradable(gm.relicDatas[nSelectedSlot])) return;
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString(UpgradeQuestionKey), OnUpgradeAnswered);
    }

    void OnUpgradeAnswered(bool bIsYes)
    {
        if (!bIsYes) return;
        var gm = GameManager.instance;
        // Cost and relic are looked up again from the selection at the moment of the answer;
        // nothing is carried over from the question.
        int nNeed = gm.CalculrateNeedRelicFragments(nSelectedSlot);
        if (gm.PlayerRelicFragments < (uint)nNeed)
        {
            gm.ShowMessage(ShortKey);
            return;
        }
        // The effect starts before UpgradeRelic so that it receives the cost just checked, not one
        // worked out from the new level.
        relicUpgradeEffect.StartEffect(GameSprites.Load(Scene, gm.relicDatas[nSelectedSlot].strIconPath), nNeed);
        gm.relicDatas[nSelectedSlot].UpgradeRelic(nSelectedSlot);
        gm.UpdateData(false);
        gm.player?.UpdatePlayerStat();
        SetData();
    }

    /// <summary>
    /// EffectFade starts its fade in OnEnable, so a glow still active from the last upgrade must go
    /// off first; switching it on alone would not restart it.
    /// </summary>
    public void ShowUpEffect()
    {
        objectLevelUpEffect.SetActive(false);
        objectLevelUpEffect.SetActive(true);
        AudioManager.instance?.PlaySfx(Sfx.UI_RelicStatInfoEffectSound);
    }
}
