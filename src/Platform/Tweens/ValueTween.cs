using System.Numerics;

namespace Tormhaven.Platform.Tweens;

/// <summary>Moves a position, scale, rotation or any float or 2D value from where it stands to an end value.</summary>
public sealed class ValueTween : Tween
{
    TweenTarget target;
    Vector2 from, to;

    internal void Set(TweenTarget tweenTarget, Vector2 end)
    {
        target = tweenTarget;
        to = end;
    }

    protected override void Begin() => from = target.Get();

    protected override void Apply(float fraction, int loop)
    {
        float e = Eased(fraction);
        target.Set(e == 1f ? to : e == 0f ? from : Vector2.Lerp(from, to, e));
    }

    internal override void ReturnToPool(TweenSystem pools) => pools.values.Return(this);

    internal override void Reset()
    {
        base.Reset();
        target = default;
    }
}
