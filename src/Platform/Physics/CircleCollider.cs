/*
 * Multiplies the radius by the larger world scale axis, so uneven scaling still gives a circle.
 */
namespace Tormhaven.Platform.Physics;

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override RoundedBox WorldShape()
    {
        var scale = WorldScale;
        return new(WorldCenter, default, Radius * MathF.Max(scale.X, scale.Y));
    }
}
