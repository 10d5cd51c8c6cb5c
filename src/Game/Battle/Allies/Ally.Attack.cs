using System.Collections;
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Game;

// The basic attack and the team attack: step up, strike, step back. Only the ally's own attack carries its passive bonuses.
public sealed partial class Ally
{
    const int nPassiveBonusUpgrade = 5;

    public IEnumerator CoTargetMoveAttack(float vecArrivePos_x, float vecArrivePos_y, float vecTargetPos_x, float vecTargetPos_y, bool bIsTeamAttack)
    {
        var row = allyData!;
        bIsAttacking = true;
        anim.PlayIdle();
        if (!row.bIsRanged) Node.DoMove(new Vector2(vecArrivePos_x, vecArrivePos_y), 0.3f).SetEase(Ease.OutQuad);
        var vecBoxPos = new Vector2(vecTargetPos_x, vecTargetPos_y);
        yield return waitSecondsZeroDotThree;
        anim.PlayAttack();
        yield return waitSecondsZeroDotFive;
        AudioManager.instance?.PlaySfx(row.bIsRanged ? Sfx.ArrowShot : row.bIsMage ? Sfx.MageAttack : Sfx.MeleeAttack);
        colAttackBox.Node.Position = vecBoxPos;
        colAttackBox.Enabled = true;
        yield return waitSecondsZeroDotTwo;
        colAttackBox.Enabled = false;
        if (!bIsTeamAttack && HasPassiveBonus(AllyPassiveBonusType.ExtraNormalAttackDamage))
        {
            attack.SetData(row.fTotalAttack * row.fPassiveBonusEffect / 100f, row.fTotalCriticalPer, row.fTotalCriticalDamgePer, row.fTotalDefensePenetrationPer, Node, false);
            yield return waitSecondsZeroDotTwo;
            colAttackBox.Enabled = true;
            yield return waitSecondsZeroDotTwo;
            colAttackBox.Enabled = false;
            RefillHitBox();
        }
        if (!bIsTeamAttack && HasPassiveBonus(AllyPassiveBonusType.NormalAttackHealForPlayer))
            GameManager.instance.player?.Heal((int)(row.fTotalAttack * row.fPassiveBonusEffect / 100f));
        anim.PlayIdle();
        if (bIsCanUseSkill) AddEnergy(1);
        Node.DoMove(transformStartPosition.Position, 0.3f).SetEase(Ease.OutQuad);
        yield return waitSecondsZeroDotFour;
        bIsAttacking = false;
        // A team attack never took the lock, yet frees it here, possibly before the hero's own attack ends.
        GameManager.instance.bIsSomeoneAttacking = false;
    }

    bool HasPassiveBonus(AllyPassiveBonusType eType) =>
        allyData!.ePassiveBonusType == eType && allyInfo!.nUpgradeCount >= nPassiveBonusUpgrade;

    public void CheckTeamAttack()
    {
        float r = GameRandom.Shared.Range(0f, 100f);
        if (r < allyData!.fTotalTeamAttackPer) TeamAttack();
    }

    public void TeamAttack()
    {
        // An ally still in an action of its own (the lock may have been freed early by a team attack) cannot join:
        // two sequences would drive one body and one hit box.
        if (bIsAttacking) return;
        if (GameManager.instance.player?.GetPlayerTarget() is not { bIsDead: false } target) return;
        var vecTarget = target.Node.Position;
        StartCoroutine(CoTargetMoveAttack(vecTarget.X - 1.5f, vecTarget.Y, vecTarget.X, vecTarget.Y, true));
    }
}
