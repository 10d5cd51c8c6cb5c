/*
 * Shows the ally named by eType and changes its upgrade level and equipment. Show sets the state
 * for one visit, and SetData redraws the panel chosen by nAllyShowPanel from the data GameManager
 * holds, so an edit changes that data first and then calls SetData. In entry mode the screen also
 * gives an answer: it leaves bIsSelectedAlly set or cleared and closes, and AllyListUI reads the
 * flag once this node is inactive.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The detail screen of one ally: its card, stats, skill and bonus passive, upgrade with spare duplicates, and its
/// three equipment slots. From the entry picker it offers set-entry instead of the upgrade.
/// </summary>
public sealed partial class AllyInfoUI : UIScreen
{
    public const int nTutorialAfterSetEntry = 18;
    const int nInfoPanel = 0;
    const int nEquipPanel = 1;

    public Button buttonAllyInfo = null!;
    public Button buttonAllyEquip = null!;
    public Node objectAllyInfoPanel = null!;
    public Node objectAllyEquipPanel = null!;
    public int nAllyShowPanel;
    public AllySlot allySlot = null!;
    public PlayerStatSlot allyStatSlot_UpgradeValue = null!;
    public PlayerStatSlot allyStatSlot_Affinity = null!;
    public PlayerStatSlot allyStatSlot_PassiveEffect = null!;
    public PlayerStatSlot allyStatSlot_OwnedEffect = null!;
    public PlayerStatSlot allyInheritPer = null!;
    public PlayerStatSlot[] allyStatSlots = [];
    public AllySkillInfoUI allySkillInfoUI = null!;
    public Button buttonRightButton = null!;
    public Button buttonLeftButton = null!;
    public bool bIsShowActiveSkill;
    public Button buttonUpgrade = null!;
    public Button buttonSetEntry = null!;
    public Button buttonHelp = null!;
    public AllySkillInfoUI allyBonusPassiveInfoUI = null!;
    public NeedItemSlot needItemSlot_ForUpgrade = null!;
    public Node objectUpgradeEffect = null!;
    public Node[] objectStatUpgradeEffects = [];
    public AllySlot allySlot_Equip = null!;
    public AllyEquipSlot[] allyEquipSlots = [];
    public CharacterType eType;
    public bool bIsEntryAllyMode;
    /// <summary>
    /// The answer for the entry picker. Show clears it, PushSettingEntry sets it in entry mode, and
    /// it has to be final before the node goes inactive.
    /// </summary>
    public bool bIsSelectedAlly;
    public Text[] textEquipNames = new Text[(int)AllyEquipType.Count];

    /// <summary>
    /// Paired by index with the values array in SetInfoPanel. A stat added or moved here has to be
    /// added or moved there too, and needs a slot in the layout.
    /// </summary>
    static readonly StatType[] shownStats = [StatType.ATK, StatType.SPD, StatType.CRI, StatType.CRI_DMG, StatType.SKILL_DMG, StatType.DEF_PEN];

    protected override void Awake()
    {
        base.Awake();
        buttonHelp.OnClick.AddListener(PushHelp);
        buttonUpgrade.OnClick.AddListener(PushUpgrade);
        buttonSetEntry.OnClick.AddListener(PushSettingEntry);
        buttonAllyInfo.OnClick.AddListener(() => PushAllyInfo(nInfoPanel));
        buttonAllyEquip.OnClick.AddListener(() => PushAllyInfo(nEquipPanel));
        // The argument says whether to show the ally's own skill: the right arrow leads to the
        // bonus passive, the left one back.
        buttonRightButton.OnClick.AddListener(() => PushSkillInfoButton(false));
        buttonLeftButton.OnClick.AddListener(() => PushSkillInfoButton(true));
        for (int i = 0; i < allyEquipSlots.Length; i++)
        {
            // A copy for each turn, so that each listener keeps its own slot instead of the loop's
            // final index.
            int nIndex = i;
            allyEquipSlots[i].buttonRelease.OnClick.AddListener(() => ReleaseEquip(nIndex));
            allyEquipSlots[i].buttonSlot.OnClick.AddListener(() => PushAddEquip(nIndex));
        }
        HideEffects();
    }

    void HideEffects()
    {
        objectUpgradeEffect.SetActive(false);
        foreach (var effect in objectStatUpgradeEffects) effect.SetActive(false);
    }

    /// <summary>
    /// Looked up afresh at each use with the type as the index, so it follows eType, and the list
    /// has to be in CharacterType order.
    /// </summary>
    AllyInfo Info => GameManager.instance.allyInfoList[(int)eType];

    public void Show(CharacterType eType, bool bIsEntryAllyMode)
    {
        Activate();
        HideEffects();
        ShowCaptions();
        // Has to be set before Info is read, or the ownership below would be that of the ally
        // shown before.
        this.eType = eType;
        bool bIsOwned = Info.GetOpen();
        // An ally not yet owned can be looked at, but its equipment tab stays closed.
        buttonAllyEquip.Interactable = bIsOwned;
        nAllyShowPanel = nInfoPanel;
        bIsShowActiveSkill = true;
        SetData();
        this.bIsEntryAllyMode = bIsEntryAllyMode;
        // An owned ally gets either set-entry or the upgrade, depending on the mode. One that is
        // not owned gets neither.
        buttonSetEntry.Node.SetActive(bIsOwned && bIsEntryAllyMode);
        SetUpgradeShown(bIsOwned && !bIsEntryAllyMode);
        BackButtonManager.Instance?.RegisterUI(this);
        bIsSelectedAlly = false;
    }

    // Captions follow the language, which may change between showings.
    void ShowCaptions()
    {
        var gm = GameManager.instance;
        UiKit.Caption(buttonAllyInfo).Value = gm.GetLocaleString("동료 정보");
        UiKit.Caption(buttonUpgrade).Value = gm.GetLocaleString("강화");
        // Runs over the labels, so the name table needs an entry for each AllyEquipType, in the
        // same order.
        for (int i = 0; i < textEquipNames.Length; i++) textEquipNames[i].Value = gm.GetLocaleString(GlobalStrings.strAllyEquipName_Kor[i]);
    }

    /// <summary>The upgrade button and its cost line show and hide together.</summary>
    void SetUpgradeShown(bool bIsShown)
    {
        buttonUpgrade.Node.SetActive(bIsShown);
        needItemSlot_ForUpgrade.Node.SetActive(bIsShown);
    }

    public void SetData()
    {
        objectAllyInfoPanel.SetActive(nAllyShowPanel == nInfoPanel);
        objectAllyEquipPanel.SetActive(nAllyShowPanel == nEquipPanel);
        if (nAllyShowPanel == nInfoPanel) SetInfoPanel();
        else SetEquipPanel();
    }

    void SetInfoPanel()
    {
        var gm = GameManager.instance;
        // Comes before UpdateAllyStat below, which would otherwise inherit from outdated hero
        // stats.
        gm.player?.UpdatePlayerStat();
        allySlot.SetData(eType, true);
        // The row is taken from the card, so the card must have been given this ally first.
        var row = allySlot.GetAllyData();
        var info = Info;
        // The totals inherit from the hero; without the hero in the scene the rows keep the catalogue's values.
        if (gm.player != null) row.UpdateAllyStat(info, false);
        allyStatSlot_UpgradeValue.SetSlot_WithoutColon("강화", info.GetUpgradeCount());
        allyStatSlot_Affinity.SetSlot_WithoutColon("친밀도", info.GetAffinity());
        allyStatSlot_PassiveEffect.SetPassiveSlot_WithoutColon("출전 효과", row.eAllyPassiveType, row.PassiveEffectValue);
        allyStatSlot_OwnedEffect.SetPassiveSlot_WithoutColon("보유 효과", row.eAllyOwnedEffectType, row.OwnedEffectValue);
        allyInheritPer.SetSlot("스탯 계승률", row.fTotalInheritPer);
        // In the order of shownStats: index 2, for example, pairs CRI with fTotalCriticalPer.
        float[] values = [row.fTotalAttack, row.fTotalAttackSpeed, row.fTotalCriticalPer, row.fTotalCriticalDamgePer, row.fTotalSkillDamagePer, row.fTotalDefensePenetrationPer];
        for (int i = 0; i < allyStatSlots.Length; i++) allyStatSlots[i].SetSlot(shownStats[i], values[i]);
        // Count serves as "no skill" here. The bonus passive and both arrows then stay hidden as
        // well, whatever the rating.
        if (row.allySkillData.eType == AllySkillType.Count) HideSkillPanels();
        else SetSkillInfoPanel();
        // One upgrade costs one duplicate, shown against the number held. PushUpgrade checks the
        // same count.
        needItemSlot_ForUpgrade.SetSlot("", 1, (uint)info.GetDuplicateCount());
    }

    void HideSkillPanels()
    {
        allySkillInfoUI.Hide();
        allyBonusPassiveInfoUI.Hide();
        buttonLeftButton.Node.SetActive(false);
        buttonRightButton.Node.SetActive(false);
    }

    void SetEquipPanel()
    {
        allySlot_Equip.SetData(eType, false);
        var equips = Info.allyEquipInfo;
        for (int i = 0; i < allyEquipSlots.Length; i++)
        {
            // An id of 0 marks an empty slot. An id that the database answers with null is drawn
            // as empty too.
            var item = equips[i].nItemId != 0 ? ItemDatabase.instance.GetItemData(equips[i].nItemId) : null;
            if (item == null)
            {
                allyEquipSlots[i].SetHide();
                continue;
            }
            // The rating is kept in the ally's slot record, so it is put on the item before the
            // stats are worked out.
            item.eRating = equips[i].eRating;
            item.UpdateItemStat();
            allyEquipSlots[i].SetSlot(item);
        }
    }

    public void PushAllyInfo(int nType)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!GameManager.instance.PassTouchDebounce(fTouchCoolDown)) return;
        nAllyShowPanel = nType;
        // Keeps to the rule of Show: without this test, switching tabs would bring the upgrade
        // button up in entry mode or for an ally not owned.
        if (Info.GetOpen() && !bIsEntryAllyMode) SetUpgradeShown(nType == nInfoPanel);
        SetData();
    }

    /// <summary>The own skill, or the bonus passive that Epic and Legendary allies add; the arrows switch between them.</summary>
    public void SetSkillInfoPanel()
    {
        var row = allySlot.GetAllyData();
        buttonRightButton.Node.SetActive(row.eAllyRating >= Rating.Epic);
        // The right arrow depends on the rating alone, the left one on what is shown. An Epic ally
        // opens with just the right arrow, and has both once the passive is up.
        buttonLeftButton.Node.SetActive(!bIsShowActiveSkill);
        if (bIsShowActiveSkill)
        {
            allySkillInfoUI.SetData(row);
            allyBonusPassiveInfoUI.Hide();
        }
        else
        {
            allySkillInfoUI.Hide();
            allyBonusPassiveInfoUI.SetData_BounsPassive(row);
        }
    }

    public void PushSkillInfoButton(bool bIsShow)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // Sets a state instead of toggling it, so a repeated tap does no harm and no debounce is
        // needed.
        bIsShowActiveSkill = bIsShow;
        SetSkillInfoPanel();
    }

    public void PushUpgrade()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(fTouchCoolDown)) return;
        var info = Info;
        // Without a duplicate the tap ends silently. At the maximum the player gets a notice
        // instead, and in neither case does the question appear.
        if (info.GetDuplicateCount() <= 0) return;
        if (info.CheckMax())
        {
            gm.ShowNotice("이미 최대 강화입니다.");
            return;
        }
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString("동료를 강화하시겠습니까?"), bIsYes =>
        {
            if (!bIsYes) return;
            // AllyUpgrade changes the ally first, so that the UpdateData call and the list's
            // redraw after it work with the new level.
            AllyUpgrade();
            gm.UpdateData(false);
            gm.allyListUI?.SetData();
        });
    }

    /// <summary>
    /// Tests neither the duplicates nor the maximum itself; PushUpgrade does so before it asks. The
    /// upgrade comes before SetData so that the rows show the new values under the bursts.
    /// </summary>
    public void AllyUpgrade()
    {
        UpgradeBurst.Replay(objectUpgradeEffect);
        foreach (var effect in objectStatUpgradeEffects) UpgradeBurst.Replay(effect);
        AudioManager.instance?.PlaySfx(Sfx.UI_RelicUpgradeFinishBang);
        Info.Upgrade();
        SetData();
    }

    /// <summary>Takes the piece off into the inventory, unless the inventory is full.</summary>
    public void ReleaseEquip(int nIndex)
    {
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(fTouchCoolDown)) return;
        var slot = Info.allyEquipInfo[nIndex];
        // Both tests come before any change, so a full inventory leaves the piece on the ally.
        if (slot.nItemId == 0 || !gm.inventory.CheckInventory(1)) return;
        AudioManager.instance?.PlaySfx(Sfx.UI_AllyItemRemove);
        // The piece is rebuilt from the slot before Init clears the id and rating it is made of.
        gm.inventory.AddEquipItem(PieceOf(slot));
        slot.Init();
        SetData();
    }

    /// <summary>
    /// Makes an inventory item out of the id and rating in a slot record. The rating is set before
    /// UpdateItemStat works out the stats.
    /// </summary>
    static ItemData PieceOf(AllyEquipInfo slot)
    {
        var item = new ItemData(slot.nItemId, 1) { eRating = slot.eRating };
        item.UpdateItemStat();
        return item;
    }

    public void PushAddEquip(int nIndex)
    {
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(fTouchCoolDown)) return;
        // The index is about to become an AllyEquipType, and just 0 to 2 are slots.
        if (nIndex > 2)
        {
            DevLog.Error("장비 인덱스 오류");
            return;
        }
        var picker = gm.allyEquipSelectUI;
        picker?.Show((AllyEquipType)nIndex, bIsDone =>
        {
            // Runs when the picker answers. A cancelled choice, or an index of -1 for nothing
            // chosen, leaves the slot alone.
            if (bIsDone && picker.nSelectedIndex != -1) Equip(nIndex, picker.nSelectedIndex);
        });
    }

    /// <summary>Puts inventory piece p on slot i; a piece already there goes to the end of the inventory, so the count stays.</summary>
    void Equip(int nIndex, int p)
    {
        var inventory = GameManager.instance.inventory;
        var slot = Info.allyEquipInfo[nIndex];
        // Rebuilt before SetInfo overwrites the record, or the piece worn so far would be lost.
        var old = slot.nItemId != 0 ? PieceOf(slot) : null;
        slot.SetInfo(inventory.itemList[p]);
        // Goes before AddEquipItem, while p still points at the chosen piece, and makes room for
        // the old one. With items [a, b, c], p = 1 and o worn, the ally gets b and the list
        // becomes [a, c, o].
        inventory.DestroyItem(p);
        if (old != null) inventory.AddEquipItem(old);
        AudioManager.instance?.PlaySfx(Sfx.UI_AllyItemEquip);
        SetData();
    }

    public void PushSettingEntry()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // The flag is set before Hide, because the waiting list reads it as soon as this node is
        // inactive.
        if (bIsEntryAllyMode) bIsSelectedAlly = true;
        var gm = GameManager.instance;
        if (gm.nTutorialIndex == nTutorialAfterSetEntry) gm.ShowTutorial();
        Hide();
    }

    public override void PushOk()
    {
        if (!GameManager.instance.PassTouchDebounce(fTouchCoolDown)) return;
        // Closing with OK answers "not this ally", so the list stays open for another choice.
        if (bIsEntryAllyMode) bIsSelectedAlly = false;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        Hide();
    }

    public void PushHelp() => GameManager.instance.helpUI.ShowHelp(HelpCategory.AllyInfo);
}
