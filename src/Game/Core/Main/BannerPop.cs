using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Game;

/// <summary>Pops its node in whenever it is shown, then fades it out: the wave start banner.</summary>
public sealed class BannerPop : Component
{
    protected override void OnEnable()
    {
        Node.KillTweens();
        Node.LocalScale = new Vector2(0.6f);
        Node.DoScale(1f, 0.25f);
        Node.DelayedCall(1.2f, () => Node.SetActive(false));
    }
}
