using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The tags and collision layers of the battle units. Only the hero carries "Player" and only enemies "Enemy",
/// so allies are never hit.
/// </summary>
public static class BattleTags
{
    public const string strPlayerTag = "Player";
    public const string strEnemyTag = "Enemy";

    public const int nPlayerLayer = 8;
    public const int nEnemyLayer = 9;
    public const int nAllyLayer = 10;

    public static int Mask(int nLayer) => 1 << nLayer;

    public static bool IsPlayer(Node node) => node.Tag == strPlayerTag;

    public static bool IsEnemy(Node node) => node.Tag == strEnemyTag;
}
