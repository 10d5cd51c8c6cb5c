using System.Numerics;

namespace Tormhaven.Game;

/// <summary>What the main screen needs of an enemy the player tapped: whether it has fallen and where it stands. The battle's enemy unit provides it.</summary>
public interface IEnemyTarget
{
    bool bIsDead { get; }

    /// <summary>The world point of the slot the enemy stands on.</summary>
    Vector2 StartPosition { get; }
}
