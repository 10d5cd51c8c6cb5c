using Tormhaven.Platform;

namespace Tormhaven.Game;

// The ally's turn: the gauge, its skill when the energy suffices, else a basic attack; and its target.
public sealed partial class Ally
{
    protected override void FixedUpdate()
    {
        var gm = GameManager.instance;
        if (!gm.bIsBattleStart || allyData == null || bIsAttacking || gm.bIsSomeoneAttacking || gm.player is not { bIsDead: false }) return;
        ChargeGauge();
        if (fAttackGauge < fMaxGauge || bIsAttacking) return;
        if (!HasLiveTarget()) FindEnemy();
        // Enemies in range but none taken yet: the full gauge waits for a later fixed step.
        if (!HasLiveTarget() && playerScanner.GetNearestCircle(PlayerScanner.fScanRadius) != null) return;
        int nNeed = allyData.allySkillData.nNeedEnergy;
        if (bIsCanUseSkill && nCurEnergyCount >= nNeed && UseEnergy(nNeed))
        {
            StartCoroutine(CoUseSkill());
            return;
        }
        Attack();
    }

    public void ChargeGauge()
    {
        if (GameManager.instance.bIsSomeoneAttacking) return;
        fAttackGauge = Math.Clamp(fAttackGauge + allyData!.fTotalAttackSpeed * Clock.FixedDeltaTime, 0f, fMaxGauge);
        sliderPlayerSpeedGauge.Value = fAttackGauge;
    }

    /// <summary>By affinity the ally may switch to the hero's target; with no valid target it keeps its full gauge and the lock stays free.</summary>
    public void Attack()
    {
        var gm = GameManager.instance;
        if (gm.bIsSomeoneAttacking) return;
        int r = GameRandom.Shared.Range(0, 100);
        if (r < allyData!.nAffinity) SetTarget(gm.player?.GetPlayerTarget());
        if (!HasLiveTarget()) FindEnemy();
        if (!HasLiveTarget()) return;
        gm.bIsSomeoneAttacking = true;
        ResetAttackGauge();
        StartCoroutine(CoTargetMoveAttack(vecTargetPos_ForAllyArrivePos.X, vecTargetPos_ForAllyArrivePos.Y, vecTargetPos_forAttackBox.X, vecTargetPos_forAttackBox.Y, false));
    }

    bool HasLiveTarget() => enemyTarget is { bIsDead: false } e && e.Node.ActiveInHierarchy;

    public void SetTarget(IEnemyUnit? enemy)
    {
        if (enemy == null)
        {
            if (!HasLiveTarget()) FindEnemy();
            return;
        }
        enemyTarget = enemy;
        vecTargetPos_ForAllyArrivePos = enemy.StartPosition - new System.Numerics.Vector2(1.5f, 0f);
        vecTargetPos_forSkill = vecTargetPos_forAttackBox = enemy.StartPosition;
    }

    public void FindEnemy()
    {
        if (playerScanner.FindLivingEnemy() is { } enemy) SetTarget(enemy);
    }
}
