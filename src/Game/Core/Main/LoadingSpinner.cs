using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The turning dots of the server-wait overlay; they turn on real time, whatever the game speed.</summary>
public sealed class LoadingSpinner : Graphic
{
    public LoadingSpinner() => RaycastTarget = false;

    public override void Draw(IRenderer renderer) => IconArt.Spinner(renderer, RectTransform.Rect, Clock.UnscaledTime, DrawColor * Palette.Gold);
}
