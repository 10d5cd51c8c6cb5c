/*
 * Holds the state that an enemy's turn, buffs, hits and death share, and prepares it in two
 * stages. Awake touches only the object's own values, because EnemyBuilder assigns the child nodes
 * and widgets after adding the component. Start reads those references, so they must be set before
 * it runs, and it leaves the object inactive. In the fight Hit lowers fCurHp, and at zero Dead
 * sets bIsDead and starts the coroutine that hides the object again.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// One enemy object of the wave, reused wave after wave: its stats by level, type and rating, its turn (a basic
/// attack, a skill every third action, or a boss's four-step pattern), its buffs, the hits it takes and its death.
/// </summary>
public sealed partial class Enemy : Component, IEnemyUnit
{
    public const float fEnemyMaxGauge = 500f;

    public AnimationController anim = null!;
    public PlayerScanner playerScanner = null!;
    public EnemyAttack attack = null!;
    public ChangeBody changeBody = null!;
    public HpBar? hpbar;
    public Vector2 vectorZero;
    /// <summary>
    /// Built in the order of UnitEffects.Auras: ratings 2, 3 and 4 sit at 0, 1 and 2, so the index
    /// is the rating minus 2.
    /// </summary>
    public Node[] objectRatingAura = [];
    public Node particleSkillUseEffect = null!;
    public Node particleHeal = null!;
    public BoxCollider colAttackBox = null!;
    public Node transformStartPosition = null!;
    public Vector2 vecTargetPos;
    public Vector2 vecTargetPos_forSkill;
    public Node? objectTarget;
    public Node spriter = null!;

    public readonly WaitForSeconds waitSecondsOne = new(1f);
    public readonly WaitForSeconds waitSecondsZeroDotOne = new(0.1f);
    public readonly WaitForSeconds waitSecondsZeroDotTwo = new(0.2f);
    public readonly WaitForSeconds waitSecondsZeroDotThree = new(0.3f);
    public readonly WaitForSeconds waitSecondsZeroDotFive = new(0.5f);

    public bool bIsAttacking;
    public float fAttackGauge;
    public float fMaxGauge;
    public readonly List<BuffData> listEnemyBuffDatas = [];
    public Node transformBuffContents = null!;
    public Image[] imageBuffIcon = [];
    public float fAttack;
    public float fDefense;
    public float fCriticalPer;
    public float fCriticalDamagePer;
    public float fDefensePenetration;
    public float fTotalHp;
    public float fAttackSpeed;
    public bool bIsRanged;
    public bool bIsStun;
    public int nCurStage;
    public int nSkillCoolDown;
    public Slider sliderAttackGauge = null!;
    public AllyData? allyData;
    public bool bIsDungeonBoss;
    public int nBossTurnCount;
    public int nPatternIndex;

    /// <summary>
    /// Set as the death begins, a second before the node goes inactive. A dying enemy is therefore
    /// still active in the scene, and Hit and the lowest-HP scan check this flag to pass it over.
    /// </summary>
    public bool bIsDead { get; set; }

    public float fCurHp { get; set; }

    public Vector2 StartPosition => transformStartPosition.Position;

    // Kept in this class's interface, though no flow of the game calls it.
    public float GetCurHp() => fCurHp;

    protected override void Awake()
    {
        vectorZero = Vector2.Zero;
        fMaxGauge = 400f;
        fAttackSpeed = 70f;
        // Must come before the next line: WaitUntil is handed the delegate's current value, which
        // would still be null.
        fnSkillObjectHidden = SkillObjectHidden;
        waitSkillObjectHidden = new WaitUntil(fnSkillObjectHidden);
    }

    protected override void Start()
    {
        fMaxGauge = fEnemyMaxGauge;
        anim = Node.GetComponentInChildren<AnimationController>(includeInactive: true) ?? throw new InvalidOperationException("An enemy needs an animation controller on its body.");
        playerScanner = Node.GetRequired<PlayerScanner>();
        attack = colAttackBox.Node.GetRequired<EnemyAttack>();
        colAttackBox.Enabled = false;
        CollectBuffIcons();
        sliderAttackGauge.MinValue = 0f;
        sliderAttackGauge.MaxValue = fEnemyMaxGauge;
        sliderAttackGauge.Value = 0f;
        nCurStage = 0;
        bIsDead = false;
        bIsRanged = false;
        Node.SetActive(false);
    }

    readonly List<Image> listFoundIcons = [];

    void CollectBuffIcons()
    {
        // EnemyBuilder creates the icons inactive, so a search of active objects alone would miss
        // them.
        transformBuffContents.GetComponentsInChildren(listFoundIcons, includeInactive: true);
        imageBuffIcon = listFoundIcons.ToArray();
    }
}
