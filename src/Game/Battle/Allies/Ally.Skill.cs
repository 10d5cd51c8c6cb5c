using System.Collections;
using System.Numerics;
using Tormhaven.Platform;
using HitBox = Tormhaven.Game.Attack;

namespace Tormhaven.Game;

// The unit skill, its energy already spent: each use places pooled skill objects and waits until they have hidden
// themselves. A skill whose target is gone ends early and keeps the gauge, so the ally acts again soon.
public sealed partial class Ally
{
    readonly List<Node> listSkillObjects = [];
    Func<bool> fnSkillObjectsHidden = null!;
    WaitUntil waitSkillObjectsHidden = null!;

    public IEnumerator CoUseSkill()
    {
        var gm = GameManager.instance;
        var skill = allyData!.allySkillData;
        gm.bIsSomeoneAttacking = true;
        bIsAttacking = true;
        anim.PlayIdle();
        particleSkillUseEffect.SetActive(false);
        particleSkillUseEffect.SetActive(true);
        AudioManager.instance?.PlaySfx(Sfx.SkillUse);
        gm.skillNotifyUI?.ShowSkillName(true, GlobalStrings.strAllySkillName_Kor[(int)skill.eType]);
        yield return waitSecondsZeroDotTwo;
        anim.PlayAttack();
        yield return waitSecondsZeroDotThree;
        for (int n = 0; n < skill.nUseCount; n++)
        {
            if (enemyTarget == null || !HasTargetAfterSearch())
            {
                // A skill that found nothing to strike gives its energy back, so the ally can use it on its next turn.
                if (n == 0) RefundEnergy(skill.nNeedEnergy);
                EndEarly();
                yield break;
            }
            if (skill.bIsAllTargetSkill) PlaceOnEveryEnemy(skill);
            else PlaceOnTarget(skill);
            AudioManager.instance?.PlayAllySkillSfx(skill.eType);
            if (!skill.bIsAllTargetSkill)
            {
                yield return waitSecondsZeroDotFive;
                anim.PlayIdle();
            }
            yield return waitSkillObjectsHidden;
            if (!skill.bIsAllTargetSkill) ApplySupportSkill(skill);
        }
        ResetAttackGauge();
        bIsAttacking = false;
        gm.bIsSomeoneAttacking = false;
    }

    // A dead target is replaced if possible; the skill ends only when none is left and nothing is in range.
    bool HasTargetAfterSearch()
    {
        if (enemyTarget is { bIsDead: true }) FindEnemy();
        return enemyTarget is { bIsDead: false } || playerScanner.GetNearestCircle(PlayerScanner.fScanRadius) != null;
    }

    void EndEarly()
    {
        bIsAttacking = false;
        GameManager.instance.bIsSomeoneAttacking = false;
    }

    void PlaceOnEveryEnemy(AllySkillData skill)
    {
        listSkillObjects.Clear();
        var targets = playerScanner.GetNearestCircle_All(PlayerScanner.fScanRadius);
        if (targets == null) return;
        for (int i = 0; i < targets.Count; i++) SetDamage(skill, TakeSkillObject(skill.eType, targets[i].Position));
    }

    void PlaceOnTarget(AllySkillData skill)
    {
        listSkillObjects.Clear();
        vecTargetPos_forSkill = enemyTarget!.Node.Position;
        var placement = SkillPlacements.Of(skill.eType);
        var vecAt = placement switch
        {
            SkillPlacement.Self => Node.Position,
            SkillPlacement.Arrow => SkillPlacements.ArrowStart(Node.Position),
            _ => vecTargetPos_forSkill,
        };
        var box = TakeSkillObject(skill.eType, vecAt);
        if (placement == SkillPlacement.Arrow && listSkillObjects.Count > 0)
            listSkillObjects[0].LocalRotation = SkillPlacements.Facing(vecAt, vecTargetPos_forSkill);
        if (placement != SkillPlacement.Self) SetDamage(skill, box);
    }

    // A battle built without its pools (a rules test) places nothing, so nothing is waited for.
    HitBox? TakeSkillObject(AllySkillType eType, Vector2 vecPosition)
    {
        if (GameManager.instance.poolManager is not { } pools) return null;
        var obj = pools.GetAllySkill((int)eType);
        obj.LocalRotation = 0f;
        obj.Position = vecPosition;
        listSkillObjects.Add(obj);
        return obj.GetComponentInChildren<HitBox>(includeInactive: true);
    }

    void SetDamage(AllySkillData skill, HitBox? box)
    {
        var row = allyData!;
        if (box == null) return;
        box.SetData(row.fTotalAttack * skill.fSkillPercent / 100f, row.fTotalCriticalPer, row.fTotalCriticalDamgePer, row.fTotalDefensePenetrationPer, Node, false);
        // The skill percent is that of one hit, as the ally's skill panel shows it with the count of hits.
        box.SetHits(skill.nAttackCount);
    }

    void ApplySupportSkill(AllySkillData skill)
    {
        if (GameManager.instance.player is not { } hero) return;
        switch (skill.eType)
        {
            case AllySkillType.AttackBuff or AllySkillType.DefenseBuff or AllySkillType.SpeedBuff when skill.bIsBuff:
                hero.ApplyBuff((BuffType)(int)skill.eType, skill.fSkillPercent, skill.nBuffTurnCount);
                break;
            case AllySkillType.Heal when !skill.bIsBuff:
                hero.Heal((int)(allyData!.fTotalAttack * skill.fSkillPercent / 100f));
                break;
        }
    }

    bool SkillObjectsHidden()
    {
        for (int i = 0; i < listSkillObjects.Count; i++)
            if (listSkillObjects[i].ActiveInHierarchy) return false;
        return true;
    }
}
