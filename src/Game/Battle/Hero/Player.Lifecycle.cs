/*
 * Readies the hero in two steps. Awake sets limits and builds the cached wait; Start then finds
 * the game manager, animation controller and scanner, wires the skill slots and clears gauge and
 * skill choices. Start also subscribes to the main UI's target event, which leads to ChangeTarget,
 * and OnDestroy takes that subscription back.
 */
using Tormhaven.Platform;
using HitBox = Tormhaven.Game.Attack;

namespace Tormhaven.Game;

// Creation and start of the hero: the parts it works with found, the buttons wired, the hit box off.
public sealed partial class Player
{
    readonly List<PlayerSkillSlot> listFoundSlots = [];

    protected override void Awake()
    {
        vectorZero = default;
        nMaxEnergyCount = nPlayerMaxEnergy;
        nAutoSkillLastUsedIndex = nNoSkill;
        // One delegate and one WaitUntil serve all skill uses; that works because the test reads
        // listSkillAttacks afresh at each poll.
        fnAllSkillObjectsHidden = AllSkillObjectsHidden;
        waitSkillObjectsHidden = new WaitUntil(fnAllSkillObjectsHidden);
    }

    protected override void Start()
    {
        gm = GameManager.instance;
        fTotalAttackSpeed = 100f;
        fMaxGauge = fPlayerMaxGauge;
        anim = Node.GetComponentInChildren<AnimationController>(includeInactive: true) ?? throw new InvalidOperationException("The hero needs an animation controller on its body.");
        playerScanner = Node.GetRequired<PlayerScanner>();
        attack = colAttackBox.Node.GetRequired<HitBox>();
        CollectSkillSlots();
        colAttackBox.Enabled = false;
        sliderPlayerSpeedGauge.MinValue = 0f;
        sliderPlayerSpeedGauge.MaxValue = fPlayerMaxGauge;
        sliderPlayerSpeedGauge.Value = 0f;
        nPlayerLeftStatPoint = 0;
        objectSkillStandbyEffect.SetActive(false);
        bIsDead = false;
        nAutoSkillLastUsedIndex = nNoSkill;
        nSkillStandbyIndex = nNoSkill;
        if (gm.mainUIController != null) gm.mainUIController.HeroTargetChanged += OnHeroTargetChanged;
    }

    protected override void OnDestroy()
    {
        if (gm?.mainUIController != null) gm.mainUIController.HeroTargetChanged -= OnHeroTargetChanged;
    }

    void CollectSkillSlots()
    {
        // A slot's place in this list is its skill index, used for both buttons and for the
        // cool-down.
        transformSkillSlots.GetComponentsInChildren(listFoundSlots, includeInactive: true);
        playerSkillSlots = listFoundSlots.ToArray();
        for (int i = 0; i < playerSkillSlots.Length; i++)
        {
            // Each listener needs its own copy: lambdas capturing i would all see its final value,
            // one past the last slot.
            int nIndex = i;
            playerSkillSlots[i].buttonSkillUse.OnClick.AddListener(() => PushSkillButton(nIndex));
            playerSkillSlots[i].buttonSkillAutoUse.OnClick.AddListener(() => PushSkillAutoUseButton(nIndex));
            playerSkillSlots[i].Node.SetActive(false);
        }
    }

    void OnHeroTargetChanged(IEnemyTarget enemy)
    {
        if (enemy is IEnemyUnit unit) ChangeTarget(unit);
    }
}
