using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Physics;

namespace Tormhaven.Game;

/// <summary>
/// The target finder of a battle unit: zero-distance casts from the unit's position, so every collider of the
/// layer within the radius is hit. The picks are random, not nearest, whatever the names say.
/// </summary>
public sealed class PlayerScanner : Component
{
    public const float fScanRadius = 50f;

    public float scanRange = fScanRadius;
    public int targetLayer;
    public int targetPlayerLayer;
    public int targetEnemyLayer;
    public readonly List<CastHit> targets = [];
    public Node? nearestTarget;

    readonly List<Node> listAllTargets = [];

    PhysicsSystem Physics => PhysicsSystem.Of(Scene);

    public Node? GetNearestCircle(float fRadius)
    {
        nearestTarget = RandomPick(CastCircle(fRadius, targetLayer));
        return nearestTarget;
    }

    /// <summary>Every hit object in cast order, in a list the scanner reuses; null when none.</summary>
    public List<Node>? GetNearestCircle_All(float fRadius)
    {
        int nCount = CastCircle(fRadius, targetLayer);
        if (nCount == 0) return null;
        listAllTargets.Clear();
        for (int i = 0; i < nCount; i++) listAllTargets.Add(targets[i].Collider.Node);
        return listAllTargets;
    }

    public Node? GetRandomEnemyCircle(float fRadius) => RandomPick(CastCircle(fRadius, targetEnemyLayer));

    // Kept in this class's interface, though no flow of the game calls it.
    public Node? GetRandomEnemyBox(float fRadius) =>
        RandomPick(Physics.BoxCast(Node.Position, new Vector2(2f * fRadius), Vector2.Zero, 0f, targets, targetLayer));

    /// <summary>The living enemy with strictly the lowest HP; the first in cast order wins a tie.</summary>
    public Node? GetLowestHpEnemy(float fRadius)
    {
        int nCount = CastCircle(fRadius, targetEnemyLayer);
        Node? lowest = null;
        float fLowestHp = float.MaxValue;
        for (int i = 0; i < nCount; i++)
        {
            var node = targets[i].Collider.Node;
            if (node.GetComponentInParent<IEnemyUnit>() is not { bIsDead: false } enemy || !enemy.Node.ActiveInHierarchy) continue;
            if (enemy.fCurHp >= fLowestHp) continue;
            fLowestHp = enemy.fCurHp;
            lowest = node;
        }
        return lowest;
    }

    // Kept in this class's interface, though no flow of the game calls it.
    public void ResetTarget() => nearestTarget = null;

    int CastCircle(float fRadius, int nLayerMask) => Physics.CircleCast(Node.Position, fRadius, Vector2.Zero, 0f, targets, nLayerMask);

    Node? RandomPick(int nCount) => nCount == 0 ? null : targets[GameRandom.Shared.Range(0, nCount)].Collider.Node;
}
