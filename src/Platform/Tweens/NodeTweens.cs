/*
 * Extension methods that start tweens on a node's position, scale or rotation. Each one picks a
 * NodeProperty and packs its end value or strength into a Vector2, then a private helper per tween
 * kind asks the TweenSystem of the node's scene to create the tween. The node is passed both as
 * the tween's owner and inside the TweenTarget that says which value to drive. Sequences and
 * delayed calls have an owner but no target.
 */
using System.Numerics;

namespace Tormhaven.Platform.Tweens;

/// <summary>Tweens of a node's own transform; the node owns them, so they die with it.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Drives Position, the same property DoPath follows, whereas DoLocalMove, the punch and the
    /// shake drive LocalPosition.
    /// </summary>
    public static ValueTween DoMove(this Node node, Vector2 to, float duration) => Value(node, NodeProperty.Position, to, duration);

    public static ValueTween DoLocalMove(this Node node, Vector2 to, float duration) => Value(node, NodeProperty.LocalPosition, to, duration);

    public static ValueTween DoScale(this Node node, Vector2 to, float duration) => Value(node, NodeProperty.LocalScale, to, duration);

    /// <summary>
    /// The single number fills both axes: 1.5 becomes (1.5, 1.5), a uniform scale.
    /// </summary>
    public static ValueTween DoScale(this Node node, float to, float duration) => Value(node, NodeProperty.LocalScale, new(to), duration);

    /// <summary>
    /// The value travels in X and the 0 in Y is only filler, so it must go with LocalScaleX; paired
    /// with LocalScale, that 0 would be an end value for the height.
    /// </summary>
    public static ValueTween DoScaleX(this Node node, float to, float duration) => Value(node, NodeProperty.LocalScaleX, new(to, 0f), duration);

    /// <summary>Turns to <paramref name="degrees"/> (local rotation).</summary>
    public static ValueTween DoRotate(this Node node, float degrees, float duration) => Value(node, NodeProperty.LocalRotation, new(degrees, 0f), duration);

    /// <summary>Moves the world position along a Catmull-Rom curve through <paramref name="waypoints"/>, each section sampled <paramref name="resolution"/> times.</summary>
    public static PathTween DoPath(this Node node, ReadOnlySpan<Vector2> waypoints, float duration, int resolution = 10) =>
        TweenSystem.Of(node.Scene).CreatePath(node, TweenTarget.Of(node, NodeProperty.Position), waypoints, duration, resolution);

    public static PunchTween DoPunchPosition(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, NodeProperty.LocalPosition, punch, duration, vibrato, elasticity);

    public static PunchTween DoPunchScale(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, NodeProperty.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Rotation is one number, so the degrees go in X and Y stays 0, as in DoRotate.
    /// </summary>
    public static PunchTween DoPunchRotation(this Node node, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, NodeProperty.LocalRotation, new(degrees, 0f), duration, vibrato, elasticity);

    public static ShakeTween DoShakePosition(this Node node, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(node, NodeProperty.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    // Kept beside the position shake: the tween set punches and shakes both scale and position.
    public static ShakeTween DoShakeScale(this Node node, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(node, NodeProperty.LocalScale, duration, strength, vibrato, randomness, fadeOut);

    public static Sequence CreateSequence(this Node node) => TweenSystem.Of(node.Scene).CreateSequence(node);

    /// <summary>
    /// The node is given as owner only, since a delayed call changes no value; it ties the callback
    /// to the node, so KillTweens on that node covers it too.
    /// </summary>
    public static DelayedCall DelayedCall(this Node node, float delay, Action callback) => TweenSystem.Of(node.Scene).DelayedCall(node, delay, callback);

    /// <summary>Stops the node's tweens, or jumps them to their ends when <paramref name="complete"/>.</summary>
    public static int KillTweens(this Node node, bool complete = false) => node.Scene?.GetSystem<TweenSystem>()?.KillAll(node, complete) ?? 0;

    /// <summary>
    /// All the move, scale and rotate methods meet here, so a new one needs only a property and an
    /// end value packed the way that property expects.
    /// </summary>
    static ValueTween Value(Node node, NodeProperty property, Vector2 to, float duration) =>
        TweenSystem.Of(node.Scene).CreateValue(node, TweenTarget.Of(node, property), to, duration);

    static PunchTween Punch(Node node, NodeProperty property, Vector2 punch, float duration, int vibrato, float elasticity) =>
        TweenSystem.Of(node.Scene).CreatePunch(node, TweenTarget.Of(node, property), punch, duration, vibrato, elasticity);

    /// <summary>
    /// Takes duration before strength, the reverse of Punch, where the vector comes first; keep the
    /// order when adding a method.
    /// </summary>
    static ShakeTween Shake(Node node, NodeProperty property, float duration, Vector2 strength, int vibrato, float randomness, bool fadeOut) =>
        TweenSystem.Of(node.Scene).CreateShake(node, TweenTarget.Of(node, property), duration, strength, vibrato, randomness, fadeOut);
}
