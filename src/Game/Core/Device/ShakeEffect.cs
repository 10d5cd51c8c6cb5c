/*
 * Shakes a UI rectangle by tweening its anchored position. Awake builds the delegates the tween
 * uses, Start records the resting position, and ShakeImage may run only after both, since restore
 * writes that recorded position back.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Shakes a picture in place and puts it back exactly where it was; a new shake starts over from there.</summary>
public sealed class ShakeEffect : Component
{
    public RectTransform imageToShake = null!;
    public float duration = 0.5f;
    public float strength = 20f;
    public int vibrato = 10;
    public float randomness = 90f;
    public Vector2 originalPosition;
    TweenHandle shake;
    Func<Vector2> getPosition = null!;
    Action<Vector2> setPosition = null!;
    Action restore = null!;

    protected override void Awake()
    {
        imageToShake ??= Node.GetRequired<RectTransform>();
        getPosition = () => imageToShake.AnchoredPosition;
        setPosition = p => imageToShake.AnchoredPosition = p;
        restore = () => imageToShake.AnchoredPosition = originalPosition;
    }

    protected override void Start() => originalPosition = imageToShake.AnchoredPosition;

    public void ShakeImage()
    {
        shake.Kill();
        // A shake stopped midway leaves the picture off its place, and the new one reads its
        // starting point from there; restoring first keeps repeated shakes from drifting.
        restore();
        shake = Node.DoShake(getPosition, setPosition, duration, new Vector2(strength), vibrato, randomness, fadeOut: true).OnComplete(restore);
    }
}
