/*
 * Gives the physics tests a scene in which one call of Step() per frame advances collision by one
 * fixed step. Circle and Box both go through Add, which places the node and hangs a TriggerLog on
 * it. Those logs write to the one Log list, so the order of contacts across nodes can be checked.
 */
using System.Numerics;
using Tormhaven.Platform.Physics;

namespace Tormhaven.Platform.Tests.Physics;

/// <summary>A headless scene whose frames hold exactly one fixed step, with helpers to place colliders.</summary>
internal sealed class PhysicsHost
{
    public PhysicsHost() => Host = new HeadlessHost(frameDelta: GameClock.DefaultFixedDeltaTime) { RenderFrames = false };

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public PhysicsSystem Physics => PhysicsSystem.Of(Scene);
    public List<string> Log { get; } = [];

    public CircleCollider Circle(string name, Vector2 at, float radius, int layer = 0, bool trigger = false)
    {
        var node = Add(name, at, layer);
        var c = node.AddComponent<CircleCollider>();
        (c.Radius, c.IsTrigger) = (radius, trigger);
        return c;
    }

    public BoxCollider Box(string name, Vector2 at, Vector2 size, int layer = 0, bool trigger = false)
    {
        var node = Add(name, at, layer);
        var c = node.AddComponent<BoxCollider>();
        (c.Size, c.IsTrigger) = (size, trigger);
        return c;
    }

    /// <summary>
    /// The layer and position are set before the caller adds its collider, and the shared Log
    /// replaces the list TriggerLog starts with.
    /// </summary>
    Node Add(string name, Vector2 at, int layer)
    {
        var node = Scene.Root.AddChild(name);
        node.LocalPosition = at;
        node.Layer = layer;
        node.AddComponent<TriggerLog>().Lines = Log;
        return node;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);
}
