namespace Tormhaven.Platform.Tweens;

/// <summary>The transform values of a node that tweens drive directly.</summary>
public enum NodeProperty
{
    Position,
    LocalPosition,
    LocalScale,
    LocalScaleX,
    LocalRotation,
}
