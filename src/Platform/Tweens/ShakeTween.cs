using System.Numerics;

namespace Tormhaven.Platform.Tweens;

/// <summary>
/// Jumps between random offsets around the start value and ends exactly on it. Vibrato is direction changes per second;
/// randomness (0 to 180 degrees) is how far each new direction may stray from straight back; fade-out shrinks the strength to 0.
/// Draws from the tween system's own generator, so effects never shift battle rolls.
/// </summary>
public sealed class ShakeTween : Tween
{
    TweenTarget target;
    Vector2 start, strength, fromOffset, toOffset;
    int segments, segment;
    float randomness, angle;
    bool fadeOut;

    protected override Ease DefaultEase => Ease.Linear;

    internal void Set(TweenTarget tweenTarget, Vector2 shakeStrength, int vibrato, float spread, bool fade)
    {
        target = tweenTarget;
        strength = shakeStrength;
        segments = Math.Max(2, (int)MathF.Round(vibrato * Duration));
        randomness = Math.Clamp(spread, 0f, 180f);
        fadeOut = fade;
    }

    protected override void Begin()
    {
        start = target.Get();
        segment = -1;
        toOffset = Vector2.Zero;
    }

    protected override void Apply(float fraction, int loop)
    {
        float s = Eased(fraction) * segments;
        if (s >= segments)
        {
            target.Set(start);
            return;
        }
        int index = (int)s;
        if (index < segment) Begin();
        while (segment < index) NextSegment();
        target.Set(start + Vector2.Lerp(fromOffset, toOffset, s - index));
    }

    void NextSegment()
    {
        segment++;
        fromOffset = toOffset;
        if (segment == segments - 1)
        {
            toOffset = Vector2.Zero;
            return;
        }
        var random = system.EffectRandom;
        angle = segment == 0 ? random.Range(0f, 360f) : angle + 180f + random.Range(-randomness, randomness);
        float power = fadeOut ? 1f - (float)segment / segments : 1f;
        float radians = angle * (MathF.PI / 180f);
        toOffset = new Vector2(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y) * power;
    }

    internal override void ReturnToPool(TweenSystem pools) => pools.shakes.Return(this);

    internal override void Reset()
    {
        base.Reset();
        target = default;
    }
}
