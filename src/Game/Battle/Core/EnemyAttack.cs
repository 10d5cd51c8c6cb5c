/*
 * Passes the numbers of an enemy's basic attack to the hero when the trigger touches him. SetData
 * stores them and they stay until its next call, so it must run before the box can make contact.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Physics;

namespace Tormhaven.Game;

/// <summary>The hit box of an enemy's basic attack: it reaches the hero only, never an ally.</summary>
public sealed class EnemyAttack : Component, ITriggerHandler
{
    public float fDamage;
    public float fCriPer;
    public float fCriDamagePer;
    public float fDefensePenetration;
    public float fHoldTime;
    public Node? transformAttacker;

    public void SetData(float fDamage, float fCriPer, float fCriDamagePer, float fDefensePenetration, Node transformAttacker)
    {
        this.fDamage = fDamage;
        this.fCriPer = fCriPer;
        this.fCriDamagePer = fCriDamagePer;
        this.fDefensePenetration = fDefensePenetration;
        this.transformAttacker = transformAttacker;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!BattleTags.IsPlayer(other.Node) || other.Node.GetComponentInParent<Player>() is not { } player) return;
        // Without a stored attacker, the box's own node is named as the source of the hit.
        player.Hit(fDamage, fCriPer, fCriDamagePer, fDefensePenetration, transformAttacker ?? Node);
    }
}
