/*
 * Stands in for a real enemy where a test only needs to see what was dealt to it. Hit and
 * ApplyBuff append their arguments in call order and do nothing else, so HP and the dead flag
 * change only when a test sets them. Build makes the unit under a parent node, and tests then read
 * Hits and Buffs.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Physics;

namespace Tormhaven.Game.Tests.Battle.Core;

/// <summary>An enemy that records the hits and buffs it receives; its body collider is a child tagged "Enemy" on the enemy layer.</summary>
internal sealed class TestEnemyUnit : Component, IEnemyUnit
{
    public bool bIsDead { get; set; }
    public float fCurHp { get; set; } = 100f;
    public Vector2 StartPosition => Node.Position;
    public List<(float fDamage, float fCri, float fCriDamage, float fPen, Node attacker, bool bIsPlayerAttack)> Hits { get; } = [];
    public List<(BuffType, float, int)> Buffs { get; } = [];

    public void Hit(float fSkillDamage, float fCriper, float fCriDamagePer, float fDefensePenetration, Node transformAttacker, bool bIsPlayerAttack) =>
        Hits.Add((fSkillDamage, fCriper, fCriDamagePer, fDefensePenetration, transformAttacker, bIsPlayerAttack));

    public void ApplyBuff(BuffType eType, float fBuffEffect, int nBuffTurn) => Buffs.Add((eType, fBuffEffect, nBuffTurn));

    public static TestEnemyUnit Build(Node parent, string strName, Vector2 position)
    {
        // The unit sits on the outer node and the collider on its child, so code that starts from
        // the collider must go up one node to reach the unit.
        var node = parent.AddChild(strName);
        node.LocalPosition = position;
        var enemy = node.AddComponent<TestEnemyUnit>();
        var body = node.AddChild("Body");
        body.Tag = BattleTags.strEnemyTag;
        body.Layer = BattleTags.nEnemyLayer;
        body.AddComponent<CircleCollider>().Radius = 0.4f;
        return enemy;
    }
}
