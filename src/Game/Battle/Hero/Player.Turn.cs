/*
 * Drives the hero's turn from FixedUpdate. While nobody is attacking the gauge fills, and when
 * full, Attack secures a live target, claims gm.bIsSomeoneAttacking and goes on to a stunned pass,
 * a skill or the basic attack. A stunned pass releases the claim at once; otherwise the started
 * coroutine does so at its end.
 */
namespace Tormhaven.Game;

// The hero's turn: the gauge, the choice of action, and its target.
public sealed partial class Player
{
    protected override void FixedUpdate()
    {
        var gm = GameManager.instance;
        if (!gm.bIsBattleStart || bIsDead || bIsAttacking || gm.bIsSomeoneAttacking) return;
        ChargeGauge();
        if (fAttackGauge >= fMaxGauge && !bIsAttacking) Attack();
    }

    public void ChargeGauge()
    {
        if (GameManager.instance.bIsSomeoneAttacking) return;
        // At speed 100, a fixed step of 0.02 seconds adds 2. The clamp drops any overshoot, so
        // none carries into the next turn.
        fAttackGauge = Math.Clamp(fAttackGauge + fTotalAttackSpeed * Clock.FixedDeltaTime, 0f, fMaxGauge);
        sliderPlayerSpeedGauge.Value = fAttackGauge;
    }

    public void Attack()
    {
        var gm = GameManager.instance;
        if (gm.bIsSomeoneAttacking) return;
        if (!HasLiveTarget()) FindEnemy();
        // The gauge stays full here, so the search repeats on the next fixed step until there is a
        // target.
        if (!HasLiveTarget()) return;
        gm.bIsSomeoneAttacking = true;
        fAttackGauge = 0f;
        if (bIsStun)
        {
            // No basic attack follows to count the buffs down, so the lost turn does it; otherwise
            // a stun would not run out.
            DecreaseBuff();
            gm.bIsSomeoneAttacking = false;
            return;
        }
        if (TryStartChosenSkill()) return;
        gm.CheckAllyTeamAttack();
        StartCoroutine(CoTargetMoveAttack());
    }

    bool TryStartChosenSkill()
    {
        int s = GetNextAutoUsableSkillIndex();
        if (s != nNoSkill)
        {
            if (!UseEnergy(listPlayerSkill[s].nNeedEnergyCount)) return false;
            StartCoroutine(CoUseSkill(s));
            return true;
        }
        // The button cannot choose a skill on cool-down, so the stand-by skill's cool-down is not asked again.
        if (nSkillStandbyIndex == nNoSkill || !UseEnergy(listPlayerSkill[nSkillStandbyIndex].nNeedEnergyCount)) return false;
        StartCoroutine(CoUseSkill(nSkillStandbyIndex));
        return true;
    }

    /// <summary>Strictly round robin: an entry on cool-down or short of energy is asked again next turn, never skipped.</summary>
    public int GetNextAutoUsableSkillIndex()
    {
        if (listAutoSkillIndices.Count == 0) return nNoSkill;
        // With three entries and the last used at place 2, (2 + 1) % 3 returns to place 0.
        int p = (nAutoSkillLastUsedIndex + 1) % listAutoSkillIndices.Count;
        int k = listAutoSkillIndices[p];
        if (k >= listPlayerSkill.Count) return nNoSkill;
        var skill = listPlayerSkill[k];
        if (skill.nCurCoolDown > 0 || nCurEnergyCount < skill.nNeedEnergyCount) return nNoSkill;
        nAutoSkillLastUsedIndex = p;
        return k;
    }

    bool HasLiveTarget() => enemyTarget is { bIsDead: false } e && e.Node.ActiveInHierarchy;

    public void FindEnemy()
    {
        // Finding nobody leaves the old target in place, so callers test HasLiveTarget again.
        if (playerScanner.FindLivingEnemy() is not { } enemy) return;
        ChangeTarget(enemy);
        GameManager.instance.mainUIController?.SetTarget(enemy);
    }

    public void ChangeTarget(IEnemyUnit enemy)
    {
        enemyTarget = enemy;
        // The hero stops 1.5 to the left, while skills and hit box aim at the enemy's start
        // position itself: for an enemy at (6, 2) he stands at (4.5, 2).
        vecTargetPos = enemy.StartPosition - new System.Numerics.Vector2(1.5f, 0f);
        vecTargetPos_forSkill = vecTargetPos_forAttackBox = enemy.StartPosition;
    }

    public IEnemyUnit? GetPlayerTarget() => enemyTarget;

    public void ResetAttackGauge()
    {
        fAttackGauge = 0f;
        sliderPlayerSpeedGauge.Value = 0f;
    }
}
