using System.Numerics;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.MainUI;

/// <summary>An enemy standing in the world with a collider on a child, as the battle places one.</summary>
internal sealed class TestEnemy : Component, IEnemyTarget
{
    public bool bIsDead { get; set; }
    public Vector2 StartPosition => Node.LocalPosition;
}
