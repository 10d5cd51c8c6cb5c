/*
 * Carries out one skill, started by TryStartChosenSkill after its energy is paid. For each use
 * CoUseSkill looks for a target, has MakeSkillHit place pooled objects with damage and debuffs,
 * and waits until they are hidden. listSkillAttacks ties these steps together: placing fills it,
 * the debuffs and the wait read it, and the next use clears it. Only after the last use does the
 * cool-down start and are the attack flags released.
 */
using System.Collections;
using System.Numerics;
using Tormhaven.Platform;
using HitBox = Tormhaven.Game.Attack;

namespace Tormhaven.Game;

// The skill sequence: each use places pooled skill objects and waits until they have played and hidden themselves.
// A skill counts no buffs, energy or cool-downs down; only basic attacks do.
public sealed partial class Player
{
    const int nDebuffSkillLevel = 10;
    const float fSkillDebuffPer = 20f;

    readonly List<HitBox> listSkillAttacks = [];
    Func<bool> fnAllSkillObjectsHidden = null!;
    WaitUntil waitSkillObjectsHidden = null!;

    public IEnumerator CoUseSkill(int nIndex)
    {
        var gm = GameManager.instance;
        gm.bIsSomeoneAttacking = true;
        bIsAttacking = true;
        anim.PlayIdle();
        Restart(particleSkillUseEffect);
        AudioManager.instance?.PlaySfx(Sfx.SkillUse);
        ShowSkillName(nIndex);
        yield return waitSecondsZeroDotTwo;
        anim.PlayAttack();
        yield return waitSecondsZeroDotThree;
        var skill = listPlayerSkill[nIndex];
        for (int n = 0; n < skill.nUseCount; n++)
        {
            if (!HasLiveTarget()) FindEnemy();
            // Without a live target, a circle in scan range still lets the skill go on. With
            // neither, the remaining uses are dropped, but the cool-down below is set all the
            // same.
            if (!HasLiveTarget() && playerScanner.GetNearestCircle(PlayerScanner.fScanRadius) == null) break;
            MakeSkillHit(nIndex, skill);
            AudioManager.instance?.PlayPlayerSkillSfx(skill.eSkillType);
            // An empty list counts as hidden, so a use that placed nothing goes straight on to the
            // pause.
            yield return waitSkillObjectsHidden;
            yield return waitSecondsZeroDotFive;
            anim.PlayIdle();
        }
        playerSkillSlots[nIndex].SetCoolDown(skill);
        if (nSkillStandbyIndex != nNoSkill) SetReleaseSkillStandby(nSkillStandbyIndex);
        bIsAttacking = false;
        gm.bIsSomeoneAttacking = false;
    }

    void MakeSkillHit(int nIndex, PlayerSkillData skill)
    {
        listSkillAttacks.Clear();
        // The list index is read as the SkillType here, while pool and sound go by
        // skill.eSkillType, so listPlayerSkill has to keep the order of the enum.
        switch ((SkillType)nIndex)
        {
            case SkillType.LightningCut:
            case SkillType.CurseBrand:
                HitEveryEnemyInRange(nIndex, skill);
                break;
            case SkillType.JudgeSword:
                // Scans anew and strikes what is found now, not the chosen target; with nothing in
                // range no object is placed.
                var pick = playerScanner.GetNearestCircle(PlayerScanner.fScanRadius);
                if (pick != null) PlaceSkillObject(skill, pick.Position);
                break;
            default:
                PlaceSkillObject(skill, vecTargetPos_forSkill);
                break;
        }
        AddSkillDebuffs(nIndex, skill.nSkillLevel);
    }

    void HitEveryEnemyInRange(int nIndex, PlayerSkillData skill)
    {
        var targets = playerScanner.GetNearestCircle_All(PlayerScanner.fScanRadius);
        if (targets == null) return;
        for (int i = 0; i < targets.Count; i++) PlaceSkillObject(skill, targets[i].Position);
    }

    void PlaceSkillObject(PlayerSkillData skill, Vector2 vecPosition)
    {
        HitBox? skillAttack = TakeHeroSkillObject(skill.eSkillType, vecPosition);
        if (skillAttack == null) return;
        // GetSkillDamagePer is a percent of total attack: 200 attack at 150 percent gives 300.
        skillAttack.SetData(fTotalAttack * skill.GetSkillDamagePer() / 100f, fTotalCriticalPer, fTotalCriticalDamgePer, fTotalDefensePenetration, Node, false);
        // The damage percent is that of one hit; a skill of several hits (BladeDance) lands each of them.
        skillAttack.SetHits(skill.nAttackCount);
        listSkillAttacks.Add(skillAttack);
    }

    void AddSkillDebuffs(int nIndex, int nLevel)
    {
        // At level 9 ClawSlash lands without a debuff, at 10 with one; CurseBrand does not ask for
        // the level.
        bool bIsMilestone = nLevel >= nDebuffSkillLevel;
        for (int i = 0; i < listSkillAttacks.Count; i++)
        {
            var box = listSkillAttacks[i];
            switch ((SkillType)nIndex)
            {
                case SkillType.ClawSlash when bIsMilestone: box.SetBuff(BuffType.AttackDown, fSkillDebuffPer, 2); break;
                case SkillType.LightningCut when bIsMilestone: box.SetBuff(BuffType.DefenseDown, fSkillDebuffPer, 2); break;
                case SkillType.JudgeSword when bIsMilestone: box.SetBuff(BuffType.Stun, 0f, 1); break;
                case SkillType.CurseBrand: box.SetBuff(BuffType.SpeedDown, fSkillDebuffPer, 2); break;
            }
        }
    }

    bool AllSkillObjectsHidden()
    {
        // An object under a hidden parent also counts as finished, since ActiveInHierarchy looks
        // at the parents too.
        for (int i = 0; i < listSkillAttacks.Count; i++)
            if (listSkillAttacks[i].Node.ActiveInHierarchy) return false;
        return true;
    }
}
