/*
 * Holds the hero's battle state as plain data: object references, timers, the energy and gauge
 * counters, the buff list, the stat totals and the stat points. The totals are stored in the
 * fTotal properties, and the read-only Total properties pass them on to readers of the stat
 * interface. Nothing here computes a total, so a reader sees whatever was last assigned. The mode
 * flow relies on three members: TryEndWave reads bIsDead, HealForNextWave sizes its heal from
 * fTotalHp, and PayStage raises PlayerLeftStatPoint.
 */
using System.Numerics;
using System.Text;
using Tormhaven.Platform;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;
using HitBox = Tormhaven.Game.Attack;

namespace Tormhaven.Game;

/// <summary>
/// The hero's battle unit, reached as <see cref="GameManager.player"/>: its stat totals, buffs, turn, energy,
/// skills and hits. Its totals are read outside battle too, by the stat screens and the ally formula.
/// </summary>
public sealed partial class Player : Component, IPlayerStats, IPartyMember
{
    public const float fPlayerMaxGauge = 300f;
    public const int nPlayerMaxEnergy = 7;
    /// <summary>
    /// Lies outside the valid list indices, so an index field can say "none" without a separate
    /// flag; test for it before indexing a list.
    /// </summary>
    public const int nNoSkill = -1;

    public AnimationController anim = null!;
    public PlayerScanner playerScanner = null!;
    public HitBox attack = null!;
    /// <summary>
    /// The argument sets the capacity, not the length: the list starts with Count 0 and must be
    /// filled before it is indexed.
    /// </summary>
    public readonly List<PlayerSkillData> listPlayerSkill = new((int)SkillType.Count);
    public ChangeBody changeBody = null!;
    public Node transformSkillSlots = null!;
    public PlayerSkillSlot[] playerSkillSlots = [];
    public Slider sliderPlayerSpeedGauge = null!;
    public Node[] objectRatingAura = [];
    public Node[] objectEnergy = [];
    public Node particleSkillUseEffect = null!;
    public Node[] particleBuffEffect = [];
    public Node particleHeal = null!;
    public Node objectPerfectGuard = null!;
    public Vector2 vectorZero;
    public BoxCollider colAttackBox = null!;
    public Node transformStartPosition = null!;
    public Vector2 vecTargetPos;
    public Vector2 vecTargetPos_forSkill;
    public Vector2 vecTargetPos_forAttackBox;
    /// <summary>
    /// Null means no target is chosen, so check it before use.
    /// </summary>
    public IEnemyUnit? enemyTarget;
    public Node spriter = null!;
    public readonly StringBuilder stringBuilder = new();
    public bool bIsAttacking;
    /// <summary>
    /// While this is true TryEndWave refuses to end the wave, so a dead hero gets no payout even
    /// with the field empty.
    /// </summary>
    public bool bIsDead;

    // Built once; the one named ZeroDotFour waits 0.3 s, as the battle was tuned.
    public readonly WaitForSeconds waitSecondsZeroDotOne = new(0.1f);
    public readonly WaitForSeconds waitSecondsZeroDotTwo = new(0.2f);
    public readonly WaitForSeconds waitSecondsZeroDotThree = new(0.3f);
    public readonly WaitForSeconds waitSecondsZeroDotFour = new(0.3f);
    public readonly WaitForSeconds waitSecondsZeroDotFive = new(0.5f);
    public readonly WaitForSeconds waitSecondsOne = new(1f);

    public float fAttackGauge;
    /// <summary>
    /// Starts at 0 and is not filled from fPlayerMaxGauge here; a value must be assigned before the
    /// gauge is compared with it or divided by it.
    /// </summary>
    public float fMaxGauge;
    public int nCurEnergyCount;
    public int nMaxEnergyCount;
    public readonly List<BuffData> listBuffDatas = [];
    public bool bIsStun;
    public int nSkillStandbyIndex = nNoSkill;
    public Node objectSkillStandbyEffect = null!;
    public readonly List<int> listAutoSkillIndices = [];
    public int nAutoSkillLastUsedIndex = nNoSkill;
    public PlayerBuffUI playerBuffUI = null!;

    public float fCurHp;

    GameManager gm = null!;

    public float fTotalAttack { get; set; }
    public float fTotalDefense { get; set; }
    public float fTotalCriticalPer { get; set; }
    public float fTotalCriticalDamgePer { get; set; }
    public float fTotalHp { get; set; }
    public float fTotalAttackSpeed { get; set; }
    public float fTotalSkillDamage { get; set; }
    public float fTotalDefensePenetration { get; set; }

    public int nPlayerLeftStatPoint;
    public int nAddStatAtk;
    public int nAddStatDef;
    public int nAddStatHp;

    /// <summary>
    /// These views read the stored total at the moment of the call, so there is no second copy to
    /// refresh.
    /// </summary>
    public float TotalHp => fTotalHp;
    public float TotalAttack => fTotalAttack;
    public float TotalDefense => fTotalDefense;
    public float TotalCriticalPer => fTotalCriticalPer;
    public float TotalCriticalDamagePer => fTotalCriticalDamgePer;
    public float TotalAttackSpeed => fTotalAttackSpeed;
    public float TotalSkillDamage => fTotalSkillDamage;
    public float TotalDefensePenetration => fTotalDefensePenetration;

    /// <summary>
    /// The four setters floor at 0, so assigning -2 stores 0. A write straight to the backing field
    /// skips that floor.
    /// </summary>
    public int PlayerLeftStatPoint { get => nPlayerLeftStatPoint; set => nPlayerLeftStatPoint = Math.Max(0, value); }
    public int AddStatAtk { get => nAddStatAtk; set => nAddStatAtk = Math.Max(0, value); }
    public int AddStatDef { get => nAddStatDef; set => nAddStatDef = Math.Max(0, value); }
    public int AddStatHp { get => nAddStatHp; set => nAddStatHp = Math.Max(0, value); }
}
