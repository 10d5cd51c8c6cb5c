using Tormhaven.Platform;

namespace Tormhaven.Game;

public sealed partial class GameManager
{
    /// <summary>The standing places of the five party slots.</summary>
    public Node[] transformAllyPosition = [];
}
