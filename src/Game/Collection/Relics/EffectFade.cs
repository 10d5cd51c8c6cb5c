using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>A one-shot effect: every time its object is shown it starts bright and fades out; the object stays on.</summary>
public sealed class EffectFade : Component
{
    public float fDuration = 0.6f;

    protected override void OnEnable()
    {
        var image = Node.GetRequired<Image>();
        Node.KillTweens();
        image.Alpha = 1f;
        Node.DoFade(() => image.Color, c => image.Color = c, 0f, fDuration);
    }
}
