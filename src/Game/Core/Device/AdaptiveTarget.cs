using System.Numerics;
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>One object that <see cref="ScreenRatioPositionScaler"/> places by the screen's size.</summary>
public sealed class AdaptiveTarget
{
    public Node? target;
    public Vector2 referencePosition;
}
