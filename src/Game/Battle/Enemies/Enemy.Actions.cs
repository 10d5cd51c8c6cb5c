/*
 * Runs an enemy's turn as coroutines: a basic attack, a unit skill or a dungeon boss skill. Both
 * skill routines start with BeginSkill, place a pooled object, wait until it is hidden and only
 * then apply healing or buffs. objectSkill links the placing to the waiting. Each routine counts
 * down the buffs and finishes with EndAction, which clears the unit's own flag and the shared one
 * in GameManager.
 */
using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using HitBox = Tormhaven.Game.Attack;

namespace Tormhaven.Game;

// The action sequences: the basic attack, the unit skill of a Unique or better enemy, and the boss skills.
public sealed partial class Enemy
{
    const float fSkillFactor = 1.3f;
    const float fBossSkillFactor = 1.5f;
    /// <summary>
    /// Share of the healed unit's total HP: 1000 total gives 200 back.
    /// </summary>
    const float fHealShare = 0.2f;
    const float fBossBuffPer = 50f;
    const int nBossBuffTurns = 3;
    /// <summary>
    /// Compared with nCurStage: from stage 5 on, the damaging boss skills also carry a debuff.
    /// </summary>
    const int nBossDebuffLevel = 5;

    /// <summary>
    /// The object taken last, or null if none was available; SkillObjectHidden reads it, so only
    /// one skill object can be waited for at a time.
    /// </summary>
    Node? objectSkill;
    Func<bool> fnSkillObjectHidden = null!;
    WaitUntil waitSkillObjectHidden = null!;

    public IEnumerator CoTargetMoveAttack()
    {
        bIsAttacking = true;
        anim.PlayIdle();
        if (!bIsRanged) Node.DoMove(vecTargetPos, 0.3f).SetEase(Ease.OutQuad);
        yield return waitSecondsZeroDotThree;
        anim.PlayAttack();
        yield return waitSecondsZeroDotFive;
        AudioManager.instance?.PlaySfx(bIsRanged ? Sfx.ArrowShot : allyData is { bIsMage: true } ? Sfx.MageAttack : Sfx.MeleeAttack);
        // The box is moved onto the target just before it is enabled, so a ranged enemy that never
        // left its place still connects.
        if (objectTarget != null) colAttackBox.Node.Position = objectTarget.Position;
        colAttackBox.Enabled = true;
        yield return waitSecondsZeroDotFive;
        colAttackBox.Enabled = false;
        anim.PlayIdle();
        Node.DoMove(transformStartPosition.Position, 0.3f).SetEase(Ease.OutQuad);
        yield return waitSecondsZeroDotThree;
        DecreaseBuff();
        // Only basic attacks count the cool-down down here, and only for Unique or better units
        // that are not dungeon bosses; CoUseSkill sets it back to the full cycle.
        if (!bIsDungeonBoss && allyData is { eAllyRating: >= Rating.Unique }) nSkillCoolDown--;
        EndAction();
    }

    public IEnumerator CoUseSkill()
    {
        yield return BeginSkill();
        // The caller must make sure allyData is set, as nothing here checks it.
        var skill = allyData!.allySkillData;
        for (int n = 0; n < skill.nUseCount; n++)
        {
            // Looked up again for every use, so each one aims at where the hero stands now; if the
            // scan finds nobody, the previous position is kept.
            if (playerScanner.GetNearestCircle(PlayerScanner.fScanRadius) is { } hero) vecTargetPos_forSkill = hero.Position;
            PlaceUnitSkill(skill.eType);
            AudioManager.instance?.PlayAllySkillSfx(skill.eType);
            yield return waitSecondsZeroDotFive;
            anim.PlayIdle();
            // The next use may overwrite objectSkill only once the current object is hidden.
            yield return waitSkillObjectHidden;
            ApplySupportSkill(skill);
        }
        nSkillCoolDown = nSkillActionCycle;
        DecreaseBuff();
        ResetAttackGauge();
        EndAction();
    }

    public IEnumerator CoUseSkill_DungeonBoss(AllySkillType skillType)
    {
        yield return BeginSkill();
        if (playerScanner.GetNearestCircle(PlayerScanner.fScanRadius) is { } hero) vecTargetPos_forSkill = hero.Position;
        PlaceBossSkill(skillType);
        AudioManager.instance?.PlayAllySkillSfx(skillType);
        yield return waitSecondsZeroDotFive;
        anim.PlayIdle();
        yield return waitSkillObjectHidden;
        ApplyBossSupport(skillType);
        if (allyData is { eAllyRating: >= Rating.Unique }) nSkillCoolDown = nSkillActionCycle;
        DecreaseBuff();
        ResetAttackGauge();
        EndAction();
    }

    /// <summary>
    /// Raises the shared and the own attack flags before the first wait; EndAction must lower them
    /// again.
    /// </summary>
    IEnumerator BeginSkill()
    {
        GameManager.instance.bIsSomeoneAttacking = true;
        bIsAttacking = true;
        anim.PlayIdle();
        Restart(particleSkillUseEffect);
        AudioManager.instance?.PlaySfx(Sfx.SkillUse);
        yield return waitSecondsZeroDotTwo;
        anim.PlayAttack();
        yield return waitSecondsZeroDotThree;
    }

    void PlaceUnitSkill(AllySkillType eType)
    {
        var placement = SkillPlacements.Of(eType);
        var box = TakeSkillObject(eType, placement switch
        {
            SkillPlacement.Self => Node.Position,
            SkillPlacement.Arrow => SkillPlacements.ArrowStart(Node.Position),
            _ => vecTargetPos_forSkill,
        });
        // Turned only after TakeSkillObject has placed it, because the angle is measured from the
        // object's own position.
        if (objectSkill != null && placement == SkillPlacement.Arrow)
            objectSkill.LocalRotation = SkillPlacements.Facing(objectSkill.Position, vecTargetPos_forSkill);
        if (placement == SkillPlacement.Self || box == null) return;
        box.SetData(fAttack * fSkillFactor, fCriticalPer, fCriticalDamagePer, fDefensePenetration, Node, false);
        // Must follow SetData, which clears the enemy flag; without the flag the box would look
        // for enemies instead of the hero.
        box.SetEnemySkill();
    }

    void PlaceBossSkill(AllySkillType eType)
    {
        bool bIsDamaging = eType is AllySkillType.DarkFireSacrifice or AllySkillType.BoulderSphere;
        // Damaging skills appear at the hero's position, supporting ones on the boss itself.
        var box = TakeSkillObject(eType, bIsDamaging ? vecTargetPos_forSkill : Node.Position);
        if (!bIsDamaging || box == null) return;
        box.SetData(fAttack * fBossSkillFactor, fCriticalPer, fCriticalDamagePer, fDefensePenetration, Node, false);
        box.SetEnemySkill();
        // The debuff also has to come after SetData, which resets the buff type to Count.
        if (nCurStage < nBossDebuffLevel) return;
        if (eType == AllySkillType.DarkFireSacrifice) box.SetBuff(BuffType.DefenseDown, 30f, 1);
        else box.SetBuff(BuffType.Stun, 0f, 1);
    }

    // A battle built without its pools (a rules test) places nothing, so nothing is waited for.
    HitBox? TakeSkillObject(AllySkillType eType, System.Numerics.Vector2 vecPosition)
    {
        objectSkill = GameManager.instance.poolManager is { } pools ? pools.GetAllySkill((int)eType) : null;
        if (objectSkill == null) return null;
        // A pooled object may still be turned from an earlier arrow, so its rotation is cleared
        // first.
        objectSkill.LocalRotation = 0f;
        objectSkill.Position = vecPosition;
        return objectSkill.GetComponentInChildren<HitBox>(includeInactive: true);
    }

    void ApplySupportSkill(AllySkillData skill)
    {
        switch (skill.eType)
        {
            case AllySkillType.AttackBuff:
            case AllySkillType.DefenseBuff:
            case AllySkillType.SpeedBuff:
                var pick = playerScanner.GetRandomEnemyCircle(PlayerScanner.fScanRadius);
                // The cast needs these three skill types to have the same numbers as their
                // BuffType namesakes.
                pick?.GetComponentInParent<Enemy>()?.ApplyBuff((BuffType)(int)skill.eType, skill.fSkillPercent, skill.nBuffTurnCount);
                break;
            case AllySkillType.Heal:
                // Picks by lowest current HP, not by lowest percentage; the amount then follows
                // that unit's own total, with fractions cut off, so 1234 heals 246.
                if (playerScanner.GetLowestHpEnemy(PlayerScanner.fScanRadius)?.GetComponentInParent<Enemy>() is { } weakest)
                    weakest.Heal((int)(weakest.fTotalHp * fHealShare));
                break;
        }
    }

    void ApplyBossSupport(AllySkillType eType)
    {
        switch (eType)
        {
            case AllySkillType.BossAttackUp: ApplyBuff(BuffType.AttackBuff, fBossBuffPer, nBossBuffTurns); break;
            case AllySkillType.BossDefenseUp: ApplyBuff(BuffType.DefenseBuff, fBossBuffPer, nBossBuffTurns); break;
            case AllySkillType.BossSpeedUp: ApplyBuff(BuffType.SpeedBuff, fBossBuffPer, nBossBuffTurns); break;
            case AllySkillType.BossHeal: Heal((int)(fTotalHp * fHealShare)); break;
        }
    }

    void EndAction()
    {
        bIsAttacking = false;
        GameManager.instance.bIsSomeoneAttacking = false;
    }

    /// <summary>
    /// A missing object counts as hidden, so the wait ends at once instead of hanging.
    /// </summary>
    bool SkillObjectHidden() => objectSkill == null || !objectSkill.ActiveInHierarchy;

    static void Restart(Node effect)
    {
        // Switching off first lets an effect that is still active start over.
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
