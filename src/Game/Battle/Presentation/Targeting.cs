using System.Collections;
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Game;

/// <summary>Bounces the target marker while it shows, on real time, so it keeps bouncing while the failure screen pauses the game.</summary>
public sealed class Targeting : Component
{
    public Vector3 vecScale;
    readonly WaitForSecondsRealtime waitHalf = new(0.5f);

    protected override void Awake() => vecScale = new Vector3(0.15f, 0.15f, 0f);

    protected override void OnEnable() => StartCoroutine(CoBounce());

    IEnumerator CoBounce()
    {
        var punch = new Vector2(vecScale.X, vecScale.Y);
        while (true)
        {
            Node.KillTweens();
            Node.LocalScale = Vector2.One;
            Node.DoPunchScale(punch, 0.15f, 4, 0.5f).SetRealTime();
            yield return waitHalf;
        }
    }
}
