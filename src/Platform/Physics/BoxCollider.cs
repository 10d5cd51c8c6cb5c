/*
 * Scales half the size by the world scale, with no radius, leaving corners sharp.
 */
using System.Numerics;

namespace Tormhaven.Platform.Physics;

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override RoundedBox WorldShape() => new(WorldCenter, Size * 0.5f * WorldScale, 0f);
}
