using System.Numerics;

namespace Tormhaven.Platform.Physics;

/// <summary>
/// A 2D shape on a node, found by the scene's queries while the node is active and the collider enabled.
/// The node's Tag and Layer tell what it is; a trigger reports contacts to the components of both nodes.
/// Shapes follow the node's position and scale and stay axis-aligned.
/// </summary>
public abstract class Collider : Component
{
    PhysicsSystem? system;

    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    /// <summary>Fixed when the collider wakes; queries list hits in this order.</summary>
    public int Id { get; private set; }

    public string? Tag => Node.Tag;
    public int Layer => Node.Layer;

    internal abstract RoundedBox WorldShape();

    protected Vector2 WorldCenter => Vector2.Transform(Offset, Node.WorldMatrix);

    protected Vector2 WorldScale => Vector2.Abs(Node.LossyScale);

    protected internal sealed override void Awake()
    {
        system = PhysicsSystem.Of(Scene);
        Id = system.NextId();
    }

    protected internal sealed override void OnEnable() => system!.Register(this);

    protected internal sealed override void OnDisable() => system!.Unregister(this);

    internal bool InMask(int layerMask) => (layerMask & (1 << Node.Layer)) != 0;
}
