using Tormhaven.Platform;

namespace Tormhaven.Game;

public sealed partial class GameManager
{
    /// <summary>The places of the enemy slots; slot 2 is the centre, for one-enemy waves and the dungeon boss.</summary>
    public Node[] transformEnemyPositions = [];
}
