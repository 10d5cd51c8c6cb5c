/*
 * Plays the basic attack as a coroutine that Attack starts once it has claimed
 * gm.bIsSomeoneAttacking. The hero tweens to the target, opens the hit box for one wait, then
 * gains energy, cools the skills and moves back. The last lines release bIsAttacking and the
 * shared flag, and the hero's gauge stands still until then.
 */
using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using HitBox = Tormhaven.Game.Attack;

namespace Tormhaven.Game;

// The basic attack: step up to the target, strike with the hit box, step back. Only it counts buffs, energy and cool-downs.
public sealed partial class Player
{
    const float fLightningFactor = 1.3f;

    public IEnumerator CoTargetMoveAttack()
    {
        var gm = GameManager.instance;
        bIsAttacking = true;
        anim.PlayIdle();
        Node.DoMove(vecTargetPos, 0.3f).SetEase(Ease.OutQuad);
        // Copied before the first wait, since ChangeTarget may rewrite the field while the hero is
        // moving.
        var vecBoxPos = vecTargetPos_forAttackBox;
        yield return waitSecondsZeroDotThree;
        anim.PlayAttack();
        yield return waitSecondsZeroDotFive;
        AudioManager.instance?.PlaySfx(Sfx.MeleeAttack);
        TryMagicStoneLightning();
        colAttackBox.Node.Position = vecBoxPos;
        colAttackBox.Enabled = true;
        yield return waitSecondsZeroDotFive;
        colAttackBox.Enabled = false;
        anim.PlayIdle();
        AddEnergy(1);
        UpdateSkillCoolDown();
        Node.DoMove(transformStartPosition.Position, 0.3f).SetEase(Ease.OutQuad);
        yield return waitSecondsZeroDotFour;
        DecreaseBuff();
        bIsAttacking = false;
        gm.bIsSomeoneAttacking = false;
    }

    void TryMagicStoneLightning()
    {
        var stone = GameManager.instance.relicDatas[(int)RelicType.MagicStone];
        // The relic's effect is a percent chance: at 15, a roll of 14.9 strikes and 15 does not.
        if (!stone.bIsRelicOpened || !(GameRandom.Shared.Range(0f, 100f) < stone.fRelicCurEffect)) return;
        HitBox? lightning = TakeAllySkillObject(AllySkillType.NormalAttackLightning, vecTargetPos_forSkill);
        lightning?.SetData(fTotalAttack * fLightningFactor, fTotalCriticalPer, fTotalCriticalDamgePer, fTotalDefensePenetration, Node, false);
        AudioManager.instance?.PlaySfx(Sfx.Lightning);
    }

    public void UpdateSkillCoolDown()
    {
        for (int i = 0; i < listPlayerSkill.Count && i < playerSkillSlots.Length; i++) playerSkillSlots[i].UpdateCoolDown(listPlayerSkill[i]);
    }

    public void CharacterPushRightAnim()
    {
        Node.DoMove(Node.Position + new System.Numerics.Vector2(5f, 0f), 1.5f);
        anim.PlayWalk();
    }

    public void ResetPosition()
    {
        // A move still running would carry the hero away again from the position set below.
        Node.KillTweens();
        anim.PlayIdle();
        Node.Position = transformStartPosition.Position;
    }
}
