using System.Numerics;

namespace Tormhaven.Platform.Physics;

/// <summary>
/// The scene's 2D colliders: overlap and cast queries, and trigger contacts worked out on every fixed step.
/// Queries fill the caller's list (cleared first) in a stable order: overlaps by collider id, casts by distance then id.
/// </summary>
public sealed class PhysicsSystem : ISceneSystem
{
    public const int AllLayers = -1;

    readonly List<Collider> colliders = [];
    readonly List<RoundedBox> shapes = [];
    readonly TriggerContacts contacts = new();
    int lastId;

    /// <summary>The scene's physics, added on first use.</summary>
    public static PhysicsSystem Of(Scene scene)
    {
        var system = scene.GetSystem<PhysicsSystem>();
        if (system != null) return system;
        system = new PhysicsSystem();
        scene.AddSystem(system);
        return system;
    }

    public int ContactCount => contacts.Count;

    internal int NextId() => ++lastId;

    internal void Register(Collider collider)
    {
        int lo = 0, hi = colliders.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (colliders[mid].Id < collider.Id) lo = mid + 1;
            else hi = mid;
        }
        colliders.Insert(lo, collider);
    }

    internal void Unregister(Collider collider)
    {
        colliders.Remove(collider);
        contacts.Drop(collider);
    }

    public void FixedStep()
    {
        shapes.Clear();
        foreach (var c in colliders) shapes.Add(c.WorldShape());
        contacts.Step(colliders, shapes);
    }

    public int OverlapPoint(Vector2 point, List<Collider> results, int layerMask = AllLayers) =>
        Overlap(point, Vector2.Zero, 0f, results, layerMask);

    public int OverlapCircle(Vector2 center, float radius, List<Collider> results, int layerMask = AllLayers) =>
        Overlap(center, Vector2.Zero, radius, results, layerMask);

    public int OverlapBox(Vector2 center, Vector2 size, List<Collider> results, int layerMask = AllLayers) =>
        Overlap(center, size * 0.5f, 0f, results, layerMask);

    /// <summary>The colliders under a screen point, mapped into the world by <paramref name="screenToWorld"/>.</summary>
    public int RaycastFromScreen(Vector2 screenPoint, Func<Vector2, Vector2> screenToWorld, List<Collider> results, int layerMask = AllLayers) =>
        OverlapPoint(screenToWorld(screenPoint), results, layerMask);

    /// <summary>Sweeps a circle from <paramref name="origin"/>; a distance of 0 finds everything it overlaps where it stands.</summary>
    public int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, List<CastHit> results, int layerMask = AllLayers) =>
        Cast(origin, Vector2.Zero, radius, direction, distance, results, layerMask);

    public int BoxCast(Vector2 origin, Vector2 size, Vector2 direction, float distance, List<CastHit> results, int layerMask = AllLayers) =>
        Cast(origin, size * 0.5f, 0f, direction, distance, results, layerMask);

    int Overlap(Vector2 center, Vector2 half, float radius, List<Collider> results, int layerMask)
    {
        results.Clear();
        foreach (var c in colliders)
            if (c.InMask(layerMask) && c.WorldShape().Grow(half, radius).Contains(center)) results.Add(c);
        return results.Count;
    }

    int Cast(Vector2 origin, Vector2 half, float radius, Vector2 direction, float distance, List<CastHit> results, int layerMask)
    {
        results.Clear();
        var dir = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.Zero;
        float reach = dir == Vector2.Zero ? 0f : MathF.Max(0f, distance);
        foreach (var c in colliders)
        {
            if (!c.InMask(layerMask) || !c.WorldShape().Grow(half, radius).Raycast(origin, dir, reach, out float d)) continue;
            int at = results.Count;
            while (at > 0 && results[at - 1].Distance > d) at--;
            results.Insert(at, new CastHit(c, d, origin + dir * d));
        }
        return results.Count;
    }
}
