/*
 * Runs the enemy's turn from the physics step. FixedUpdate fills the gauge while nobody is acting
 * and, once it is full, calls Attack, or BossPattern for a dungeon boss, which uses Attack for its
 * basic steps. GameManager.bIsSomeoneAttacking is the shared lock: while it is set, the gauge
 * stands still and no new turn starts here.
 */
namespace Tormhaven.Game;

// The enemy's turn: the gauge, then a basic attack, its skill every third action, or the boss pattern.
public sealed partial class Enemy
{
    protected override void FixedUpdate()
    {
        var gm = GameManager.instance;
        if (!gm.bIsBattleStart || bIsDead || bIsAttacking || gm.bIsSomeoneAttacking || gm.player is not { bIsDead: false }) return;
        ChargeGauge();
        if (fAttackGauge < fMaxGauge) return;
        if (bIsDungeonBoss) BossPattern();
        else Attack();
    }

    public void ChargeGauge()
    {
        if (GameManager.instance.bIsSomeoneAttacking) return;
        // Stops exactly at fMaxGauge; at speed 60 a gauge of 500 fills in about 8.3 seconds.
        fAttackGauge = Math.Clamp(fAttackGauge + fAttackSpeed * Clock.FixedDeltaTime, 0f, fMaxGauge);
        sliderAttackGauge.Value = fAttackGauge;
    }

    public void Attack()
    {
        var gm = GameManager.instance;
        if (gm.bIsSomeoneAttacking) return;
        // Taken before the target search; the early returns below give it back, while a started
        // action leaves with it held.
        gm.bIsSomeoneAttacking = true;
        if (objectTarget == null && !FindTarget())
        {
            // Nobody to strike: the turn waits with a full gauge.
            gm.bIsSomeoneAttacking = false;
            return;
        }
        ResetAttackGauge();
        if (bIsStun)
        {
            // A stunned turn still spends the gauge and counts buffs down; without this the stun
            // would not run out.
            DecreaseBuff();
            gm.bIsSomeoneAttacking = false;
            return;
        }
        if (bIsDungeonBoss || allyData is not { eAllyRating: >= Rating.Unique } || nSkillCoolDown > 0) StartCoroutine(CoTargetMoveAttack());
        else StartCoroutine(CoUseSkill());
    }

    bool FindTarget()
    {
        objectTarget = playerScanner.GetNearestCircle(PlayerScanner.fScanRadius);
        if (objectTarget == null) return false;
        // 1.5 units to the target's right, the enemies' side of the field: a hero at x -3.2 gives
        // -1.7.
        vecTargetPos = objectTarget.Position + new System.Numerics.Vector2(1.5f, 0f);
        return true;
    }

    /// <summary>Basic, support skill, basic, own skill; the attack grows on every fifth step, for the action just started.</summary>
    public void BossPattern()
    {
        if (allyData == null) return;
        var eSkill = Game.BossPattern.SkillAt(allyData.eCharacterType, nPatternIndex);
        if (eSkill == AllySkillType.Count) Attack();
        else StartCoroutine(CoUseSkill_DungeonBoss(eSkill));
        nPatternIndex++;
        nBossTurnCount++;
        if (nBossTurnCount % 5 == 0)
        {
            // Raises the current fAttack at counts 5, 10 and so on; the raise lasts until
            // UpdateStat next recomputes it from the level.
            fAttack *= Game.BossPattern.AttackRaise(nBossTurnCount);
            attack.SetData(fAttack, fCriticalPer, fCriticalDamagePer, fDefensePenetration, Node);
        }
        if (nPatternIndex >= Game.BossPattern.nPatternLength) nPatternIndex = 0;
    }

    public void ResetAttackGauge()
    {
        fAttackGauge = 0f;
        sliderAttackGauge.Value = 0f;
    }
}
