using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// Taking hits, heals, and the death that asks the mode whether the wave is won.
public sealed partial class Enemy
{
    public void Hit(float fSkillDamage, float fCriper, float fCriDamagePer, float fDefensePenetration, Node transformAttacker, bool bIsPlayerAttack)
    {
        if (bIsDead) return;
        var gm = GameManager.instance;
        // Compared with fCriper as a percentage: at 25, a roll of 25 or lower is critical.
        float c = GameRandom.Shared.Range(0f, 100f);
        float d = GameManager.CalculateDamage(fSkillDamage, fDefense, fDefensePenetration);
        if (gm.poolManager is { } pools) pools.GetAttackEffect().Position = Node.Position;
        if (d <= 1f) d = 1f;
        fCurHp = Math.Clamp(fCurHp - d, 0f, fTotalHp);
        hpbar?.SetHP(fCurHp, fTotalHp);
        // A critical hit only shows bigger; it takes the same HP.
        bool bIsCritical = fCriper >= c;
        float v = bIsCritical ? fCriDamagePer / 100f * d : d;
        gm.floatingText?.FloatingHit(Node.Position, transformAttacker, v, bIsCritical);
        var seed = gm.relicDatas[(int)RelicType.SeedofLife];
        // The relic heals from v, the shown damage with the critical bonus, cut to a whole number
        // but at least 1: d 40 at 150 percent gives v 60, and an effect of 5 heals 3.
        if (bIsPlayerAttack && seed.bIsRelicOpened && gm.player is { } hero) hero.Heal(Math.Max(1, (int)(v * seed.fRelicCurEffect / 100f)));
        StartCoroutine(CoHit(bIsCritical));
        if (fCurHp <= 0f) Dead();
    }

    public IEnumerator CoHit(bool bIsCritical) => HitFlash.Play(spriter, changeBody, waitSecondsZeroDotOne, bIsCritical);

    public void Heal(int nHeal)
    {
        GameManager.instance.floatingText?.FloatingHeal(Node.Position, nHeal);
        fCurHp = Math.Clamp(fCurHp + nHeal, 0f, fTotalHp);
        hpbar?.SetHP(fCurHp, fTotalHp);
        Restart(particleHeal);
    }

    /// <summary>Dying inside its own action (its hit reflected) ends that action and frees the lock, so the fight goes on.</summary>
    public void Dead()
    {
        if (bIsDead) return;
        bIsDead = true;
        // Stopped before CoDead starts, since this would stop CoDead too; a CoHit cut short here
        // leaves its tint for ResetForWave to restore.
        StopAllCoroutines();
        if (bIsAttacking) EndAction();
        StartCoroutine(CoDead());
    }

    public IEnumerator CoDead()
    {
        colAttackBox.Enabled = false;
        anim.PlayDead();
        yield return waitSecondsOne;
        var gm = GameManager.instance;
        // Hidden before the check, so a count of active enemies leaves this one out.
        Node.SetActive(false);
        gm.CheckModeClear();
    }
}
