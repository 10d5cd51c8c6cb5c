/*
 * Turns an incoming strike into lost HP. Hit works out the damage and the critical roll, then
 * either passes it to Guard, which ends the hit, or lowers HP, reflects and flashes. When HP
 * reaches zero, Dead stops the hero's coroutines and CoDead plays the end before the failure
 * screen.
 */
using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// Taking hits: the hero's side of the damage, the guard and reflect relics, the hit feedback, and death.
public sealed partial class Player
{
    const float fCriticalHitFactor = 1.5f;

    public void Hit(float fSkillDamage, float fCriper, float fCriDamagePer, float fDefensePenetration, Node transformAttacker)
    {
        if (bIsDead) return;
        var gm = GameManager.instance;
        float c = GameRandom.Shared.Range(0f, 100f);
        float d = GameManager.CalculateDamage(fSkillDamage, fTotalDefense, fDefensePenetration);
        // fCriper is a percent chance: at 30, a roll of 25 is critical and one of 40 is not.
        bool bIsCritical = fCriper >= c;
        if (bIsCritical) d *= fCriticalHitFactor;
        var shield = gm.relicDatas[(int)RelicType.OrdersShield];
        if (shield.bIsRelicOpened && shield.fRelicCurEffect > GameRandom.Shared.Range(0, 100))
        {
            Guard(d, transformAttacker);
            return;
        }
        // The damage was worked out above, so a DefenseBuff on its last turn still covers this
        // hit.
        DecreaseDefenseBuffTurn();
        ShowHitEffect();
        if (d <= 1f) d = 1f;
        fCurHp = Math.Clamp(fCurHp - d, 0f, fTotalHp);
        UpdateHpBar(bIsShake: true);
        float v = bIsCritical ? fCriDamagePer / 100f * d : d;
        ShowHitNumber(v, bIsCritical, transformAttacker);
        ReflectDamage(v, transformAttacker);
        StartCoroutine(CoHit(bIsCritical));
        if (fCurHp <= 0f) Dead();
    }

    // A guarded hit costs no HP and no DefenseBuff turn, but is still reflected.
    void Guard(float d, Node transformAttacker)
    {
        Restart(objectPerfectGuard);
        ShowPerfectGuardText();
        AudioManager.instance?.PlaySfx(Sfx.PerfectGuard);
        ReflectDamage(d, transformAttacker);
    }

    public void ReflectDamage(float fDamage, Node transformAttacker)
    {
        var crown = GameManager.instance.relicDatas[(int)RelicType.CrownoftheForgottenKing];
        if (!crown.bIsRelicOpened || transformAttacker.GetComponentInParent<IEnemyUnit>() is not { } enemy) return;
        // With an effect of 25, 50 damage sends back 12.5, cut to 12; a smaller result is raised
        // to 1.
        enemy.Hit(Math.Max(1, (int)(crown.fRelicCurEffect / 100f * fDamage)), 0f, 0f, fTotalDefensePenetration, Node, false);
    }

    public IEnumerator CoHit(bool bIsCritical) => HitFlash.Play(spriter, changeBody, waitSecondsZeroDotOne, bIsCritical);

    public void Dead()
    {
        if (bIsDead) return;
        bIsDead = true;
        GameManager.instance.bIsCanManipulate = false;
        // Has to come before CoDead is started, or it would stop that too. An attack or skill in
        // progress ends at its current wait.
        StopAllCoroutines();
        StartCoroutine(CoDead());
    }

    public IEnumerator CoDead()
    {
        anim.PlayDead();
        yield return waitSecondsOne;
        GameManager.instance.ShowFailedUI();
        Node.SetActive(false);
    }
}
