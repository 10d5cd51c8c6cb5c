using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;
using HitBox = Tormhaven.Game.Attack;

namespace Tormhaven.Game;

/// <summary>
/// One party slot in battle: the player's unit fills its gauge, strikes an enemy (sometimes the hero's target, by
/// affinity), spends its energy on its skill and joins the hero's basic attacks. Allies are never hit.
/// </summary>
public sealed partial class Ally : Component, IAllyUnit
{
    public const float fAllyMaxGauge = 300f;
    public const int nAllyMaxEnergy = 10;

    public AnimationController anim = null!;
    public PlayerScanner playerScanner = null!;
    public HitBox attack = null!;
    public ChangeBody changeBody = null!;
    public Slider sliderPlayerSpeedGauge = null!;
    public Node[] objectRatingAura = [];
    public Node particleEnergyCharge = null!;
    public Node particleSkillUseEffect = null!;
    public Text textAllyEnergyCount = null!;
    public Vector2 vectorZero;
    public BoxCollider colAttackBox = null!;
    public Node transformStartPosition = null!;
    public Vector2 vecTargetPos_ForAllyArrivePos;
    public Vector2 vecTargetPos_forSkill;
    public Vector2 vecTargetPos_forAttackBox;
    public IEnemyUnit? enemyTarget;
    public Node spriter = null!;
    public bool bIsAttacking;
    public bool bIsCanUseSkill;

    // Built once; the one named ZeroDotFour waits 0.3 s, as the battle was tuned.
    public readonly WaitForSeconds waitSecondsZeroDotTwo = new(0.2f);
    public readonly WaitForSeconds waitSecondsZeroDotThree = new(0.3f);
    public readonly WaitForSeconds waitSecondsZeroDotFour = new(0.3f);
    public readonly WaitForSeconds waitSecondsZeroDotFive = new(0.5f);

    public float fAttackGauge;
    public float fMaxGauge;
    public int nCurEnergyCount;
    public int nMaxEnergyCount;
    public AllyData? allyData;
    public AllyInfo? allyInfo;

    protected override void Awake()
    {
        vectorZero = Vector2.Zero;
        nMaxEnergyCount = nAllyMaxEnergy;
        fnSkillObjectsHidden = SkillObjectsHidden;
        waitSkillObjectsHidden = new WaitUntil(fnSkillObjectsHidden);
    }

    protected override void Start()
    {
        fMaxGauge = fAllyMaxGauge;
        anim = Node.GetComponentInChildren<AnimationController>(includeInactive: true) ?? throw new InvalidOperationException("An ally needs an animation controller on its body.");
        playerScanner = Node.GetRequired<PlayerScanner>();
        attack = colAttackBox.Node.GetRequired<HitBox>();
        colAttackBox.Enabled = false;
        sliderPlayerSpeedGauge.MinValue = 0f;
        sliderPlayerSpeedGauge.MaxValue = fAllyMaxGauge;
        sliderPlayerSpeedGauge.Value = 0f;
        bIsCanUseSkill = false;
        Node.SetActive(false);
    }
}
