using System.Numerics;

namespace Tormhaven.Platform.Physics;

/// <summary>
/// An axis-aligned box grown by a radius: a circle is one with no half size, a box one with no radius.
/// Two of them added together (their Minkowski sum) are again one, so every overlap and cast is a point or ray test against one.
/// </summary>
internal readonly record struct RoundedBox(Vector2 Center, Vector2 Half, float Radius)
{
    public RoundedBox Grow(Vector2 half, float radius) => new(Center, Half + half, Radius + radius);

    public bool Contains(Vector2 point)
    {
        var d = Vector2.Max(Vector2.Abs(point - Center) - Half, Vector2.Zero);
        return d.LengthSquared() <= Radius * Radius;
    }

    /// <summary>How far along the unit <paramref name="direction"/> a ray from <paramref name="origin"/> first touches the shape, within <paramref name="maxDistance"/>; 0 when it starts inside.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        distance = 0f;
        if (Contains(origin)) return true;
        var outer = Half + new Vector2(Radius);
        if (!SlabEnter(origin - Center, direction, outer, out distance) || distance > maxDistance) return false;
        if (Radius <= 0f) return true;
        var local = origin + direction * distance - Center;
        if (MathF.Abs(local.X) <= Half.X || MathF.Abs(local.Y) <= Half.Y) return true;
        // Entering through a corner square: the rounded corner decides.
        var corner = Center + new Vector2(MathF.CopySign(Half.X, local.X), MathF.CopySign(Half.Y, local.Y));
        return CircleEnter(origin - corner, direction, Radius, out distance) && distance <= maxDistance;
    }

    static bool SlabEnter(Vector2 origin, Vector2 direction, Vector2 half, out float enter)
    {
        enter = 0f;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? origin.X : origin.Y;
            float d = axis == 0 ? direction.X : direction.Y;
            float h = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(d) < 1e-8f)
            {
                if (MathF.Abs(o) > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        return true;
    }

    static bool CircleEnter(Vector2 offset, Vector2 direction, float radius, out float enter)
    {
        enter = 0f;
        float b = Vector2.Dot(offset, direction);
        float c = offset.LengthSquared() - radius * radius;
        if (c > 0f && b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        enter = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }
}
