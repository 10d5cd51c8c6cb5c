namespace Tormhaven.Platform.Tweens;

/// <summary>The transform values of a node that tweens drive directly.</summary>
internal enum NodeProperty
{
    Position,
    LocalPosition,
    LocalScale,
    LocalScaleX,
    LocalRotation,
}
