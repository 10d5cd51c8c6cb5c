/*
 * Runs the hero skill screen: picking a skill, reading its numbers and paying to raise its level.
 * Awake gathers the slots and wires the buttons, Show returns the selection to the first skill,
 * and SetData fills the slots and ends in SelectSkill, which writes the detail panel. An upgrade
 * goes from PushUpgrade through a yes/no popup to UpgradeSkill, which pays, raises the level and
 * calls SetData again. One index serves the slot array, the skill catalogue and
 * GameManager.nPlayerSkillLevel, so the three must keep the same order.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The hero skill screen: the five skills with their levels, the selected skill's numbers and milestones, and the
/// level-up for gold and skill scrolls.
/// </summary>
public sealed class PlayerSkillUI : UIScreen
{
    public const int nTutorialOnClose = 11;
    public const int nLevelsPerMilestone = 5;

    public Node transformSkillContents = null!;
    public SkillSlot[] skillSlots = [];
    public Node ObjectSuccessParticle = null!;
    public SkillSlot skillSlotCurSelect = null!;
    public Text textSkillName = null!;
    public Text textSkillDescripts = null!;
    public Text textNeedEnergyCount = null!;
    public Text textAttackCount = null!;
    public Text textUseCount = null!;
    public Node transformContents = null!;
    public PlayerStatSlot[] skillEffectSlots = [];
    public NeedItemSlot needItemSlot_Gold = null!;
    public NeedItemSlot needItemSlot_SkillScroll = null!;
    public Button buttonUpgrade = null!;
    public Node objectSelect = null!;
    /// <summary>
    /// Survives a SetData call, so the skill just upgraded stays selected; only Show puts it back
    /// to 0.
    /// </summary>
    public int nSelectedSlot;

    public static PlayerSkillUI Build(Node parent) => PlayerSkillLayout.Build(parent);

    protected override void Awake()
    {
        skillEffectSlots = NodeSearch.Under<PlayerStatSlot>(transformContents);
        skillSlots = NodeSearch.Under<SkillSlot>(transformSkillContents);
        for (int i = 0; i < skillSlots.Length; i++)
        {
            // The listener captures the variable, not its value. Without this per-pass copy, all
            // slots would pass the final i, which is one past the last slot.
            int nIndex = i;
            skillSlots[i].button.OnClick.AddListener(() => PushSkill(nIndex));
        }
        buttonUpgrade.OnClick.AddListener(PushUpgrade);
        base.Awake();
        ObjectSuccessParticle.SetActive(false);
    }

    public override void Show()
    {
        base.Show();
        ObjectSuccessParticle.SetActive(false);
        nSelectedSlot = 0;
        SetData();
    }

    public void SetData()
    {
        UiKit.Caption(buttonUpgrade).Value = GameManager.instance.GetLocaleString("강화");
        var catalogue = PlayerSkillDatabase.instance.listPlayerSkillData;
        // Hiding them all first leaves slots beyond the end of the catalogue hidden, whatever an
        // earlier call had shown.
        for (int i = 0; i < skillSlots.Length; i++) skillSlots[i].Node.SetActive(false);
        for (int i = 0; i < catalogue.Count && i < skillSlots.Length; i++)
        {
            skillSlots[i].Node.SetActive(true);
            skillSlots[i].SetData(catalogue[i], GameManager.instance.nPlayerSkillLevel[i]);
        }
        SelectSkill(nSelectedSlot);
    }

    public void PushSkill(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!GameManager.instance.PassTouchDebounce(fTouchCoolDown)) return;
        SelectSkill(nIndex);
    }

    /// <summary>A copy of catalogue skill nIndex at the player's level.</summary>
    static PlayerSkillData LevelledCopy(int nIndex)
    {
        // The level is written to a copy because the catalogue entry is shared; setting it there
        // would change the skill for other readers of the list.
        var copy = PlayerSkillDatabase.instance.listPlayerSkillData[nIndex].ShallowCopy();
        copy.SetSkillLevel(GameManager.instance.nPlayerSkillLevel[nIndex]);
        copy.UpdateSkillData();
        return copy;
    }

    public void SelectSkill(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        nSelectedSlot = nIndex;
        var skill = LevelledCopy(nIndex);
        int nLevel = skill.GetSkillLevel();
        skillSlotCurSelect.SetData(skill, nLevel);
        textSkillName.Value = skill.GetDisplayName();
        textSkillDescripts.Value = SkillTexts.Descripts(skill);
        textNeedEnergyCount.Value = SkillTexts.Count("필요 기력", skill.nNeedEnergyCount);
        textAttackCount.Value = SkillTexts.Count("공격 횟수", skill.nAttackCount);
        textUseCount.Value = SkillTexts.Count("사용 횟수", skill.nUseCount);
        for (int k = 0; k < skillEffectSlots.Length; k++)
        {
            skillEffectSlots[k].SetSlot(skill.strSkillLevelEffectDescripts[k]);
            // Effect k opens at level 5 * (k + 1): at level 7 the first row (5) is open and the
            // second (10) is still locked. The skill needs at least as many effect texts as there
            // are rows.
            skillEffectSlots[k].SetLockPanel(nLevel < nLevelsPerMilestone * (k + 1));
        }
        // The marker moves under the chosen icon, and its offset is then zeroed so that nothing is
        // left over from its former parent.
        objectSelect.SetParent(skillSlots[nIndex].imageSkillIcon.Node);
        objectSelect.GetRequired<RectTransform>().AnchoredPosition = System.Numerics.Vector2.Zero;
        skill.CalculateUpgradeCost(out int gold, out int scroll);
        needItemSlot_Gold.SetSlot("Gold", gold, gm.GetBalance(EtcType.Gold));
        needItemSlot_SkillScroll.SetSlot("Skill Scroll", scroll, gm.GetBalance(EtcType.SkillScroll));
        buttonUpgrade.Node.SetActive(nLevel < gm.nMaxSkillLevel);
    }

    public void PushUpgrade()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(fTouchCoolDown)) return;
        int nLevel = gm.nPlayerSkillLevel[nSelectedSlot];
        // Level 0 only brings the notice, a level below the maximum asks for confirmation, and at
        // the maximum the tap does nothing.
        if (nLevel <= 0) gm.ShowNotice("스킬이 해금되지 않았습니다.");
        else if (nLevel < gm.nMaxSkillLevel)
            gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString("스킬을 강화 하시겠습니까?"), bIsYes =>
            {
                if (bIsYes) UpgradeSkill();
            });
    }

    void UpgradeSkill()
    {
        var gm = GameManager.instance;
        // The cost is worked out again from the current level when the player confirms, not
        // carried over from the panel.
        LevelledCopy(nSelectedSlot).CalculateUpgradeCost(out int gold, out int scroll);
        // Both balances are checked before either is spent, so a player short of scrolls does not
        // lose gold. The || chain stops at the first failure and leaves the level as it was.
        if (!gm.CheckCurrency(EtcType.Gold, gold) || !gm.CheckCurrency(EtcType.SkillScroll, scroll)
            || !gm.UseCurrency(EtcType.Gold, gold) || !gm.UseCurrency(EtcType.SkillScroll, scroll)) return;
        // Switching off and on again restarts the effect even if it is still active from the
        // previous upgrade.
        ObjectSuccessParticle.SetActive(false);
        ObjectSuccessParticle.SetActive(true);
        AudioManager.instance?.PlaySfx(Sfx.UI_SkillLevelUp);
        // The level rises only after payment, and before UpdateData and SetData, so both work with
        // the new level.
        gm.nPlayerSkillLevel[nSelectedSlot]++;
        gm.UpdateData(false);
        SetData();
    }

    public override void Hide()
    {
        // Closing the screen is itself a tutorial step: at index 11 the tutorial is shown as the
        // screen hides.
        if (GameManager.instance.nTutorialIndex == nTutorialOnClose) GameManager.instance.ShowTutorial();
        base.Hide();
    }
}
