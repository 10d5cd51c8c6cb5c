using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.Tweens;

/// <summary>Tweens of any value behind a getter and setter (a widget's anchored position, colour, alpha, a slider's value), owned by a node.</summary>
public static class ValueTweens
{
    /// <summary>
    /// The end value goes into X with Y at 0, the same shape the float target reads, so both ends
    /// of the interpolation match.
    /// </summary>
    public static ValueTween DoValue(this Node owner, Func<float> get, Action<float> set, float to, float duration) =>
        TweenSystem.Of(owner.Scene).CreateValue(owner, TweenTarget.Of(get, set), new(to, 0f), duration);

    public static ValueTween DoVector(this Node owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        TweenSystem.Of(owner.Scene).CreateValue(owner, TweenTarget.Of(get, set), to, duration);

    /// <summary>Changes only the alpha (0 to 1) of a colour.</summary>
    public static ColorTween DoFade(this Node owner, Func<Color> get, Action<Color> set, float alpha, float duration) =>
        TweenSystem.Of(owner.Scene).CreateFade(owner, get, set, alpha, duration);

    /// <summary>
    /// Duration comes before the vector here, while DoPunch takes the vector first.
    /// </summary>
    public static ShakeTween DoShake(this Node owner, Func<Vector2> get, Action<Vector2> set, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        TweenSystem.Of(owner.Scene).CreateShake(owner, TweenTarget.Of(get, set), duration, strength, vibrato, randomness, fadeOut);
}
