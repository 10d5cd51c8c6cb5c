using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Moves the top edge of its rectangle below the unsafe band at the top of the screen (a notch, a camera hole).</summary>
public sealed class SafeAreaTopPadding : Component
{
    protected override void Awake() => ApplyTopPadding();

    public void ApplyTopPadding()
    {
        var rt = Node.GetRequired<RectTransform>();
        var canvas = Node.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException("SafeAreaTopPadding needs a canvas above it.");
        var safe = Scene.Services.Find<ScreenSafeArea>()?.Rect ?? canvas.ScreenRect;
        // The band is measured in screen units; the rectangle lives in canvas units.
        float fBand = safe.Y / canvas.ScaleFactor;
        rt.OffsetMin = rt.OffsetMin with { Y = fBand };
    }
}
