using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.Tweens;

/// <summary>Moves a colour's alpha to an end value through a getter and setter.</summary>
public sealed class ColorTween : Tween
{
    Func<Color>? get;
    Action<Color>? set;
    Color from, to;
    float alpha;

    internal void SetFade(Func<Color> getter, Action<Color> setter, float endAlpha)
    {
        (get, set, alpha) = (getter, setter, endAlpha);
    }

    protected override void Begin()
    {
        from = get!();
        to = from.WithAlpha(alpha);
    }

    protected override void Apply(float fraction, int loop)
    {
        float e = Eased(fraction);
        set!(e == 1f ? to : e == 0f ? from : new(Mix(from.R, to.R, e), Mix(from.G, to.G, e), Mix(from.B, to.B, e), Mix(from.A, to.A, e)));
    }

    // Overshooting eases (back, elastic) may pass the ends; each channel stays a byte.
    static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);

    internal override void ReturnToPool(TweenSystem pools) => pools.colors.Return(this);

    internal override void Reset()
    {
        base.Reset();
        get = null;
        set = null;
    }
}
