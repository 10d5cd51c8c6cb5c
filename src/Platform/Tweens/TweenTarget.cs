/*
 * Gives tweens one way to read and write a value, whichever of three backings holds it: a pair of
 * vector delegates, a pair of float delegates, or a property of a node. Each factory fills one
 * backing and leaves the others null. Get and Set test the delegates first and fall back to the
 * node, so both resolve to the same backing. ValueTween can therefore interpolate every kind as a
 * Vector2.
 */
using System.Numerics;

namespace Tormhaven.Platform.Tweens;

/// <summary>What a tween reads and writes: a node's transform value, or a value behind a getter and setter. Single floats travel in X.</summary>
internal readonly struct TweenTarget
{
    readonly Node? node;
    readonly NodeProperty property;
    readonly Func<Vector2>? getVector;
    readonly Action<Vector2>? setVector;
    readonly Func<float>? getFloat;
    readonly Action<float>? setFloat;

    TweenTarget(Node? node, NodeProperty property, Func<Vector2>? getVector, Action<Vector2>? setVector, Func<float>? getFloat, Action<float>? setFloat)
    {
        this.node = node;
        this.property = property;
        this.getVector = getVector;
        this.setVector = setVector;
        this.getFloat = getFloat;
        this.setFloat = setFloat;
    }

    public static TweenTarget Of(Node node, NodeProperty property) => new(node, property, null, null, null, null);

    public static TweenTarget Of(Func<Vector2> get, Action<Vector2> set) => new(null, default, get, set, null, null);

    public static TweenTarget Of(Func<float> get, Action<float> set) => new(null, default, null, null, get, set);

    public Vector2 Get()
    {
        if (getVector != null) return getVector();
        if (getFloat != null) return new(getFloat(), 0f);
        // Reached only when both getters are null, so the node must be set; a default instance has
        // none and throws here. Scalar properties come back with Y at 0.
        return property switch
        {
            NodeProperty.Position => node!.Position,
            NodeProperty.LocalPosition => node!.LocalPosition,
            NodeProperty.LocalScale => node!.LocalScale,
            NodeProperty.LocalScaleX => new(node!.LocalScale.X, 0f),
            _ => new(node!.LocalRotation, 0f),
        };
    }

    public void Set(Vector2 value)
    {
        if (setVector != null) { setVector(value); return; }
        if (setFloat != null) { setFloat(value.X); return; }
        switch (property)
        {
            case NodeProperty.Position: node!.Position = value; break;
            case NodeProperty.LocalPosition: node!.LocalPosition = value; break;
            case NodeProperty.LocalScale: node!.LocalScale = value; break;
            // Replaces X alone and keeps the Y the node has at this moment: a scale of (1, 2) set
            // to 3 becomes (3, 2).
            case NodeProperty.LocalScaleX: node!.LocalScale = node.LocalScale with { X = value.X }; break;
            default: node!.LocalRotation = value.X; break;
        }
    }
}
