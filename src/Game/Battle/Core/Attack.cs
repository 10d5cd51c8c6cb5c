using Tormhaven.Platform;
using Tormhaven.Platform.Physics;

namespace Tormhaven.Game;

/// <summary>
/// The hit box of basic attacks and of every pooled skill object: a trigger that hands the numbers of one attack to
/// the unit it touches. Party and enemy skill boxes differ only in <see cref="bIsEnemySkill"/>.
/// </summary>
public sealed class Attack : Component, ITriggerHandler
{
    public float fDamage;
    public float fCriPer;
    public float fCriDamagePer;
    public float fDefensePenetration;
    public float fHoldTime;
    public Node? transformAttacker;
    public bool bIsPlayerAttack;
    public BuffType eBuffType = BuffType.Count;
    public float fBuffEffect;
    public int nBuffTurn;
    public bool bIsEnemySkill;

    // A skill of several hits strikes every unit inside its box again, evenly over the object's play time: the box
    // is switched off and on, so the units inside enter it anew.
    int nHitsLeft;
    float fHitInterval, fNextHitIn;

    /// <summary>Every use of a pooled box starts here, so no buff or side of an earlier use carries over.</summary>
    public void SetData(float fDamage, float fCriPer, float fCriDamagePer, float fDefensePenetration, Node transformAttacker, bool bIsPlayerAttack)
    {
        this.fDamage = fDamage;
        this.fCriPer = fCriPer;
        this.fCriDamagePer = fCriDamagePer;
        this.fDefensePenetration = fDefensePenetration;
        this.transformAttacker = transformAttacker;
        this.bIsPlayerAttack = bIsPlayerAttack;
        eBuffType = BuffType.Count;
        fBuffEffect = 0f;
        nBuffTurn = 0;
        bIsEnemySkill = false;
        nHitsLeft = 0;
    }

    /// <summary>Lands <paramref name="nHits"/> hits in all, one as the object appears and the rest spread over its play time. Call it after <see cref="SetData"/>.</summary>
    public void SetHits(int nHits)
    {
        nHitsLeft = nHits - 1;
        fHitInterval = fNextHitIn = BattlePresentation.fSkillLength * 0.9f / Math.Max(1, nHits);
    }

    protected override void FixedUpdate()
    {
        if (nHitsLeft <= 0) return;
        fNextHitIn -= Scene.Clock.FixedDeltaTime;
        if (fNextHitIn > 0f) return;
        nHitsLeft--;
        fNextHitIn = fHitInterval;
        if (Node.GetComponent<Collider>() is not { } box) return;
        box.Enabled = false;
        box.Enabled = true;
    }

    public void SetBuff(BuffType eType, float fBuffEffect, int nBuffTurn)
    {
        eBuffType = eType;
        this.fBuffEffect = fBuffEffect;
        this.nBuffTurn = nBuffTurn;
    }

    public void SetEnemySkill() => bIsEnemySkill = true;

    public void OnTriggerEnter(Collider other)
    {
        if (bIsEnemySkill) HitPlayer(other.Node);
        else HitEnemy(other.Node);
    }

    void HitPlayer(Node node)
    {
        if (!BattleTags.IsPlayer(node) || node.GetComponentInParent<Player>() is not { } player) return;
        player.Hit(fDamage, fCriPer, fCriDamagePer, fDefensePenetration, Attacker);
        if (eBuffType != BuffType.Count) player.ApplyBuff(eBuffType, fBuffEffect, nBuffTurn);
    }

    void HitEnemy(Node node)
    {
        if (!BattleTags.IsEnemy(node) || node.GetComponentInParent<IEnemyUnit>() is not { } enemy) return;
        enemy.Hit(fDamage, fCriPer, fCriDamagePer, fDefensePenetration, Attacker, bIsPlayerAttack);
        if (eBuffType != BuffType.Count) enemy.ApplyBuff(eBuffType, fBuffEffect, nBuffTurn);
    }

    Node Attacker => transformAttacker ?? Node;
}
