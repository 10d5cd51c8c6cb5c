using System.Numerics;

namespace Tormhaven.Platform.Tweens;

/// <summary>
/// A kick away from the start value that swings back and forth with falling strength and ends exactly on the start.
/// Vibrato is swings per second; elasticity (0 to 1) is how far each back swing passes the start.
/// </summary>
public sealed class PunchTween : Tween
{
    TweenTarget target;
    Vector2 start, punch;
    int halfSwings;
    float elasticity;

    protected override Ease DefaultEase => Ease.Linear;

    internal void Set(TweenTarget tweenTarget, Vector2 strength, int vibrato, float bounce)
    {
        target = tweenTarget;
        punch = strength;
        halfSwings = Math.Max(2, (int)MathF.Round(2f * vibrato * Duration));
        elasticity = Math.Clamp(bounce, 0f, 1f);
    }

    protected override void Begin() => start = target.Get();

    protected override void Apply(float fraction, int loop)
    {
        float s = Eased(fraction) * halfSwings;
        int swing = (int)s;
        if (s <= 0f || swing >= halfSwings)
        {
            target.Set(start);
            return;
        }
        float strength = 1f - (float)swing / halfSwings;
        float side = (swing & 1) == 0 ? 1f : -elasticity;
        target.Set(start + punch * (strength * side * MathF.Sin((s - swing) * MathF.PI)));
    }

    internal override void ReturnToPool(TweenSystem pools) => pools.punches.Return(this);

    internal override void Reset()
    {
        base.Reset();
        target = default;
    }
}
