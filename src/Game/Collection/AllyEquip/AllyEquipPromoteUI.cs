/*
 * Lets the player pick one loose piece, see what its promotion costs and confirm it. PushAddEquip
 * opens the shared equipment picker, whose callback stores the target and calls ShowCost.
 * PushPromote checks the target and asks for confirmation, and Promote then pays, raises the
 * rating, saves and starts the reveal. InitSlot clears the target on every Show and after every
 * promotion, so each one starts from a fresh pick.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Raises a loose piece's rating by one step, for rating stones and gold; empty again after every promotion.</summary>
public sealed class AllyEquipPromoteUI : UIScreen
{
    public AllyEquipPromoteAniUI promoteAniUI = null!;
    public AllyEquipSlot allyEquipSlot = null!;
    public ItemData? itemData_Target;
    /// <summary>
    /// The target's place in the inventory list, or -1 for none; set and cleared together with
    /// itemData_Target.
    /// </summary>
    public int nItemIndex = -1;
    public NeedItemSlot needItemSlot_RatingStone = null!;
    public NeedItemSlot needItemSlot_Gold = null!;
    public Button buttonPromote = null!;
    public Button buttonHelp = null!;
    public Text textTitle = null!;

    public static AllyEquipPromoteUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "AllyEquipPromoteUI");
        var ui = node.AddComponent<AllyEquipPromoteUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 90f, 480f, 900f, 1000f).Node;
        ui.textTitle = UiKit.Label(window, "Text_Title", 100f, 30f, 670f, 80f, "", UiKit.TitleSize, color: Palette.Gold);
        ui.buttonHelp = UiKit.Button(window, "Button_Help", 780f, 30f, 90f, 90f, "?", ButtonStyle.Plain);
        ui.allyEquipSlot = AllyEquipSlot.Build(window, "AllyEquipSlot", (900f - AllyEquipSlot.fSize) / 2f, 170f);
        // A piece is not released from this slot; another pick replaces it.
        ui.allyEquipSlot.buttonRelease.Node.SetActive(false);
        ui.needItemSlot_RatingStone = NeedItemSlot.Build(window, "NeedItemSlot_RatingStone", 240f, 430f);
        ui.needItemSlot_Gold = NeedItemSlot.Build(window, "NeedItemSlot_Gold", 240f, 530f);
        ui.buttonPromote = UiKit.Button(window, "Button_Promote", 300f, 680f, 300f, 120f, "", ButtonStyle.Gold);
        ShellMarks.Add(ui.buttonPromote, AllyMarks.ArrowUp);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 300f, 850f, 300f, 110f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        ui.promoteAniUI = AllyEquipPromoteAniUI.Build(node);
        return ui;
    }

    protected override void Awake()
    {
        base.Awake();
        allyEquipSlot.buttonSlot.OnClick.AddListener(PushAddEquip);
        buttonPromote.OnClick.AddListener(PushPromote);
        buttonHelp.OnClick.AddListener(PushHelp);
    }

    public override void Show()
    {
        base.Show();
        textTitle.Value = GameManager.instance.GetLocaleString("동료 장비 승급");
        InitSlot();
    }

    public void InitSlot()
    {
        allyEquipSlot.SetHide();
        itemData_Target = null;
        nItemIndex = -1;
        needItemSlot_RatingStone.Node.SetActive(false);
        needItemSlot_Gold.Node.SetActive(false);
    }

    public void PushAddEquip()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(fTouchCoolDown)) return;
        var picker = gm.allyEquipSelectUI;
        picker?.Show_ForPromote(bIsDone =>
        {
            // The picker answers true even when confirmed without a choice, in which case its
            // index is still -1. That answer and a cancel both leave the present target and cost
            // as they were.
            int p = picker.nSelectedIndex;
            if (!bIsDone || p == -1) return;
            itemData_Target = gm.inventory.itemList[p];
            nItemIndex = p;
            allyEquipSlot.SetSlot(itemData_Target);
            ShowCost();
        });
    }

    /// <summary>Rating stones for the next rating, and the level's gold shared out over the steps left to Legendary.</summary>
    public static (int nStone, int nGold) GetPromoteCost(ItemData item)
    {
        // With an upgrade cost of 1000, a piece of rating value 0 pays 1000 / 5 = 200 gold and one
        // of value 3 pays 1000 / 2 = 500, the integer division dropping any remainder. The divisor
        // would be zero at value 5, and PushPromote turns Legendary pieces away before a payment.
        int L = item.nItemLevel, r = (int)item.eRating;
        return (GameManager.GetRequiredRatingStone(L, (Rating)(r + 1)), GameManager.CalculateUpgradeCost(L) / (5 - r));
    }

    public void ShowCost()
    {
        if (itemData_Target == null) return;
        var gm = GameManager.instance;
        var (nStone, nGold) = GetPromoteCost(itemData_Target);
        needItemSlot_RatingStone.Node.SetActive(true);
        needItemSlot_Gold.Node.SetActive(true);
        // The stone slot is keyed by the item's number written as text, the gold slot by a fixed
        // word.
        needItemSlot_RatingStone.SetSlot(((int)EtcType.RatingStone).ToString(System.Globalization.CultureInfo.InvariantCulture), nStone, gm.GetBalance(EtcType.RatingStone));
        needItemSlot_Gold.SetSlot("Gold", nGold, gm.GetBalance(EtcType.Gold));
    }

    public void PushPromote()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        // Held in a local so that the popup's answer acts on the piece the question was asked
        // about, even if the field has changed by then.
        var target = itemData_Target;
        if (target == null) gm.ShowNotice("장비를 먼저 선택해주세요.");
        else if (target.eRating == Rating.Legendary) gm.ShowNotice("이미 최고 등급입니다.");
        else gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString("장비 승급을 진행하시겠습니까?"), bIsYes =>
        {
            if (bIsYes) Promote(target);
        });
    }

    /// <summary>Pays stones then gold, each checked first, and stops at the first refusal; the piece changes in place.</summary>
    void Promote(ItemData target)
    {
        var gm = GameManager.instance;
        var (nStone, nGold) = GetPromoteCost(target);
        // Both balances are checked before either is spent, so a lack of gold does not cost the
        // player any stones.
        if (!gm.CheckCurrency(EtcType.RatingStone, nStone) || !gm.CheckCurrency(EtcType.Gold, nGold)
            || !gm.UseCurrency(EtcType.RatingStone, nStone) || !gm.UseCurrency(EtcType.Gold, nGold)) return;
        // The rating goes up before UpdateItemStat refreshes the stats, and before ShowAni, which
        // takes one step off it to find the old aura.
        target.eRating++;
        target.UpdateItemStat();
        gm.AddDailyMissionCount(DailyMissionType.AllyEquipPromote_1, 1);
        gm.UpdateQuestProgress(QuestType.TryAllyEquipPromote, 1);
        gm.AddAchievementProgress("ally_equip_upgrade", 1);
        promoteAniUI.ShowAni(target);
        gm.UpdateData(true);
        gm.UpdateCurrencyUI();
        InitSlot();
    }

    public void PushHelp() => GameManager.instance.helpUI.ShowHelp(HelpCategory.AllyEquipPromote);
}
