/*
 * Stores the waypoints when set up, but measures the curve in Begin, once any delay has passed,
 * because its first point is wherever the node stands then.
 */
using System.Numerics;

namespace Tormhaven.Platform.Tweens;

/// <summary>Moves a node along a Catmull-Rom curve from where it stands through the given points, at even speed.</summary>
public sealed class PathTween : Tween
{
    readonly CatmullRomPath path = new();
    TweenTarget target;
    int resolution;

    internal void Set(TweenTarget tweenTarget, ReadOnlySpan<Vector2> waypoints, int samplesPerSection)
    {
        target = tweenTarget;
        resolution = samplesPerSection;
        path.Clear();
        // Holds index 0 for the start point; Begin overwrites it.
        path.Add(Vector2.Zero);
        foreach (var p in waypoints) path.Add(p);
    }

    protected override void Begin()
    {
        // The start must be in place before Build, which measures the section lengths from it.
        path.SetStart(target.Get());
        path.Build(resolution);
    }

    protected override void Apply(float fraction, int loop) => target.Set(path.Evaluate(Eased(fraction)));

    internal override void ReturnToPool(TweenSystem pools) => pools.paths.Return(this);

    internal override void Reset()
    {
        base.Reset();
        target = default;
    }
}
