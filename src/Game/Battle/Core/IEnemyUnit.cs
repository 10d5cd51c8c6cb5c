using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// What the hit boxes, the scans and the hero ask of an enemy of the wave. The battle's enemy unit provides it;
/// its body collider (on its node or a child) carries the tag "Enemy".
/// </summary>
public interface IEnemyUnit : IEnemyTarget
{
    Node Node { get; }

    float fCurHp { get; }

    void Hit(float fSkillDamage, float fCriper, float fCriDamagePer, float fDefensePenetration, Node transformAttacker, bool bIsPlayerAttack);

    void ApplyBuff(BuffType eType, float fBuffEffect, int nBuffTurn);
}
