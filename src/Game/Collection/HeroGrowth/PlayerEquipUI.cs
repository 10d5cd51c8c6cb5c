/*
 * Shows the hero's equipment slots and upgrades the selected one. nSelectEquipIndex ties the
 * screen together: it indexes both equipSlots and the game manager's itemDataEquip, where the real
 * data lives. Selecting a slot runs UpdateEquipInfo, which recalculates the bonuses and redraws
 * the current state, the next step, the cost and the gauge. PushUpgrade checks the request and
 * usually asks for confirmation, UpgradeEquip settles the result, and CoUpgrade plays the
 * animation before redrawing.
 */
using System.Collections;
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The hero equipment screen: the eight slots around the worn skin, the selected slot now and one step on with their
/// bonuses, the cost, the chance and the guarantee gauge; an upgrade pays, rolls and plays the upgrading animation.
/// </summary>
public sealed class PlayerEquipUI : UIScreen
{
    /// <summary>
    /// Compared with nTutorialIndex once the upgrade animation has ended; on a match the tutorial
    /// is shown.
    /// </summary>
    public const int nTutorialAfterUpgrade = 6;
    public const int nTutorialOnClose = 7;

    public Image imagePlayerSkin = null!;
    public Node[] objectAuras = [];
    public Node transformEquipContents = null!;
    public EquipSlot[] equipSlots = [];
    public EquipSlot equipSlotCurEquip = null!;
    public Node transformCurEquipStatContents = null!;
    public PlayerStatSlot[] playerStatSlotCurEquipStats = [];
    public EquipSlot equipSlotAfterEquip = null!;
    public Node transformAfterEquipStatContents = null!;
    public PlayerStatSlot[] playerStatSlotAfterEquipStats = [];
    public Slider sliderGuaranteedUpgrade = null!;
    public Text textGuaranteedUpgradePercent = null!;
    public NeedItemSlot needItemSlot_Gold = null!;
    public NeedItemSlot needItemSlot_Stone = null!;
    public Text textUpgradePercent = null!;
    public Node objectSelect = null!;
    public int nSelectEquipIndex;
    public UpgradeAni upgradeAni = null!;
    public Button buttonUpgrade = null!;
    public Button buttonHelp = null!;
    public Text textGuaranteedUpgrade = null!;

    public static PlayerEquipUI Build(Node parent) => PlayerEquipLayout.Build(parent);

    /// <summary>
    /// Collects the widgets from their holders, so the layout must have set the holder fields by
    /// the time this runs.
    /// </summary>
    protected override void Awake()
    {
        equipSlots = NodeSearch.Under<EquipSlot>(transformEquipContents);
        playerStatSlotCurEquipStats = NodeSearch.Under<PlayerStatSlot>(transformCurEquipStatContents);
        playerStatSlotAfterEquipStats = NodeSearch.Under<PlayerStatSlot>(transformAfterEquipStatContents);
        for (int i = 0; i < equipSlots.Length; i++)
        {
            // A copy per listener, because the lambdas would otherwise share the loop's i and all
            // pass its final value.
            int nIndex = i;
            equipSlots[i].buttonSlot.OnClick.AddListener(() => SelectSlot(nIndex));
        }
        // UpdateGuaranteeSlider writes a ratio, so 1 stands for a full gauge.
        sliderGuaranteedUpgrade.MaxValue = 1f;
        buttonUpgrade.OnClick.AddListener(() => PushUpgrade(false));
        base.Awake();
        buttonHelp.OnClick.AddListener(PushHelp);
        upgradeAni.Node.SetActive(false);
    }

    public override void Show()
    {
        base.Show();
        nSelectEquipIndex = 0;
        SetData();
    }

    /// <summary>
    /// Redraws everything for the current selection. It goes through SelectSlot, so the touch sound
    /// plays here too.
    /// </summary>
    public void SetData()
    {
        var gm = GameManager.instance;
        UiKit.Caption(buttonUpgrade).Value = gm.GetLocaleString("강화");
        textGuaranteedUpgrade.Value = gm.GetLocaleString("확정 강화");
        WornSkinPortrait.Show(imagePlayerSkin, objectAuras);
        SelectSlot(nSelectEquipIndex);
        UpdateGuaranteeSlider();
    }

    /// <summary>
    /// nIndex must be valid in both equipSlots and itemDataEquip, as no range check is made here.
    /// </summary>
    public void SelectSlot(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        nSelectEquipIndex = nIndex;
        objectSelect.SetParent(equipSlots[nIndex].Node, 0);
        objectSelect.GetRequired<RectTransform>().AnchoredPosition = System.Numerics.Vector2.Zero;
        UpdateEquipInfo();
    }

    /// <summary>
    /// Looked up on each use, so it follows a change of selection or of the data behind it.
    /// </summary>
    PlayerEquipData Selected => GameManager.instance.itemDataEquip[nSelectEquipIndex];

    public void UpdateEquipInfo()
    {
        var gm = GameManager.instance;
        // Recalculates the bonuses of all slots at their present level; false asks for the present
        // step, true for the one after it.
        for (int i = 0; i < gm.itemDataEquip.Length; i++) gm.itemDataEquip[i].UpdateItemStat(i, false);
        UpdateEquipSlotInfo(gm.itemDataEquip, equipSlots);
        var data = Selected;
        ShowSlot(equipSlotCurEquip, data.itemInfoEquip);
        UpdateStatSlots(data, playerStatSlotCurEquipStats);
        var after = data.ShallowCopy();
        // At the maximum there is no next step, so the second panel repeats the present state and
        // a notice replaces the chance.
        if (data.CheckMax())
        {
            ShowSlot(equipSlotAfterEquip, after.itemInfoEquip);
            UpdateStatSlots(after, playerStatSlotAfterEquipStats);
            UpdateNeedItem();
            textUpgradePercent.Value = gm.GetLocaleString("이미 최대 강화입니다.");
        }
        else
        {
            after.itemInfoEquip.NextUpgrade();
            ShowSlot(equipSlotAfterEquip, after.itemInfoEquip);
            // The next step uses two copies: NextUpgrade on the first gives the level and rating
            // to draw, while this one gets no such call and has its bonuses worked out with the
            // flag set to true.
            var next = data.ShallowCopy();
            next.UpdateItemStat(nSelectEquipIndex, true);
            UpdateStatSlots(next, playerStatSlotAfterEquipStats);
            UpdateNeedItem();
            var info = data.itemInfoEquip;
            textUpgradePercent.Value = gm.GetLocaleString("강화 성공 확률") + " "
                + GameManager.CalculateUpgradePer(info.nItemLevel, info.eItemRating).ToString("N0", CultureInfo.InvariantCulture) + "%";
        }
        UpdateGuaranteeSlider();
    }

    void ShowSlot(EquipSlot slot, PlayerEquipInfo info) => slot.SetSlot(nSelectEquipIndex, info.nItemLevel, info.eItemRating);

    /// <summary>
    /// Stops at the shorter array, so a difference in length leaves the extra slots as they were.
    /// </summary>
    public static void UpdateEquipSlotInfo(PlayerEquipData[] itemDatas, EquipSlot[] slots)
    {
        for (int i = 0; i < slots.Length && i < itemDatas.Length; i++)
            slots[i].SetSlot(i, itemDatas[i].itemInfoEquip.nItemLevel, itemDatas[i].itemInfoEquip.eItemRating);
    }

    public static void UpdateStatSlots(PlayerEquipData itemData, PlayerStatSlot[] statSlots)
    {
        // All rows are hidden first, since this piece may have fewer bonuses than the one drawn
        // before.
        for (int i = 0; i < statSlots.Length; i++) statSlots[i].Node.SetActive(false);
        int nRow = 0;
        foreach (var (strKey, fValue) in EquipBonuses.Of(itemData))
        {
            // Zero bonuses take no row, so the rest close up from the top: with only the second
            // and sixth non-zero, they land in rows 0 and 1. Bonuses beyond the last row are left
            // out.
            if (fValue == 0f || nRow >= statSlots.Length) continue;
            statSlots[nRow].SetSlot_Float(strKey, fValue);
            statSlots[nRow++].Node.SetActive(true);
        }
    }

    public void UpdateNeedItem()
    {
        var gm = GameManager.instance;
        Selected.CalculateUpgradeCost(out int gold, out int stone);
        needItemSlot_Gold.SetSlot("Gold", gold, gm.GetBalance(EtcType.Gold));
        needItemSlot_Stone.SetSlot("UpgradeStone", stone, gm.GetBalance(EtcType.UpgradeStone));
        // Ready needs a slot below its maximum and both balances covering the cost; a balance
        // equal to the cost is enough.
        ShowUpgradeReady(!Selected.CheckMax() && gold <= gm.GetBalance(EtcType.Gold) && stone <= gm.GetBalance(EtcType.UpgradeStone));
    }

    void ShowUpgradeReady(bool bIsReady) => UiKit.ShowReady(buttonUpgrade, bIsReady);

    public void UpdateGuaranteeSlider()
    {
        var gm = GameManager.instance;
        var info = Selected.itemInfoEquip;
        // A Legendary piece at the last level has nothing left to guarantee, so the gauge is
        // emptied and the need table is not read.
        if (info.nItemLevel >= gm.nMaxUpgrade - 1 && info.eItemRating == Rating.Legendary)
        {
            sliderGuaranteedUpgrade.Value = 0f;
            textGuaranteedUpgradePercent.Value = "0%";
            return;
        }
        // The cast keeps the fraction: 3 gathered of 12 needed gives 0.25, shown as 25.0%.
        float fRatio = info.nGuaranteedUpgradeValue / (float)gm.nUpgradeGuaranteeNeedValue[info.nItemLevel, (int)info.eItemRating];
        sliderGuaranteedUpgrade.Value = fRatio;
        textGuaranteedUpgradePercent.Value = (fRatio * 100f).ToString("F1", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// Passing true skips the confirmation popup; the button passes false. A tap within the
    /// cooldown is dropped, and a slot at its maximum only gets a notice.
    /// </summary>
    public void PushUpgrade(bool bIsTutorial)
    {
        if (nSelectEquipIndex < 0 || nSelectEquipIndex >= equipSlots.Length) return;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(fTouchCoolDown)) return;
        if (Selected.CheckMax()) gm.ShowNotice("이미 최대 강화입니다.");
        else if (bIsTutorial) UpgradeEquip();
        else gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString("장비를 강화 하시겠습니까?"), bIsYes =>
        {
            if (bIsYes) UpgradeEquip();
        });
    }

    public void UpgradeEquip()
    {
        var gm = GameManager.instance;
        Selected.CalculateUpgradeCost(out int gold, out int stone);
        // Checked when the upgrade really starts, since the popup may be answered some time after
        // the cost was drawn. If gold falls short, the stones are not checked.
        if (!gm.CheckCurrency(EtcType.Gold, gold) || !gm.CheckCurrency(EtcType.UpgradeStone, stone)) return;
        bool bIsSuccess = Selected.UpgradeItem(nSelectEquipIndex);
        // Quest and achievement progress count the attempt, whether it succeeded or failed.
        gm.UpdateQuestProgress(QuestType.UpgradeEquipment, 1);
        gm.AddAchievementProgress("player_equip_upgrade", 1);
        gm.UpdateData(false);
        // The result is already settled here; the animation only presents it.
        StartCoroutine(CoUpgrade(bIsSuccess));
    }

    IEnumerator CoUpgrade(bool bIsResult)
    {
        upgradeAni.StartUpgrade(bIsResult);
        // The animation's node going inactive is the sign that it has finished, so StartUpgrade
        // has to leave it active.
        yield return new WaitUntil(() => !upgradeAni.Node.ActiveSelf);
        // After a failure the slots and bonuses stay as drawn, while the cost and the gauge are
        // refreshed either way.
        if (bIsResult) UpdateEquipInfo();
        UpdateNeedItem();
        UpdateGuaranteeSlider();
        if (GameManager.instance.nTutorialIndex == nTutorialAfterUpgrade) GameManager.instance.ShowTutorial();
    }

    /// <summary>
    /// Closes the screen unless the tap falls within the cooldown.
    /// </summary>
    public override void PushOk()
    {
        if (!GameManager.instance.PassTouchDebounce(fTouchCoolDown))
        {
            DevLog.Info("TouchCoolDown");
            return;
        }
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        Hide();
    }

    public void PushHelp() => GameManager.instance.helpUI.ShowHelp(HelpCategory.PlayerEquipment);

    public override void Hide()
    {
        // The tutorial step is shown before the base class closes the screen.
        if (GameManager.instance.nTutorialIndex == nTutorialOnClose) GameManager.instance.ShowTutorial();
        base.Hide();
    }
}
