using System.Numerics;

namespace Tormhaven.Platform.Physics;

/// <summary>One collider touched by a cast: how far the shape travelled and where its centre was then.</summary>
public readonly record struct CastHit(Collider Collider, float Distance, Vector2 Centroid);
