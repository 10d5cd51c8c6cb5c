using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Picks how the canvas follows the screen by its shape: tall narrow screens follow the width so nothing is cut at
/// the sides, wide ones follow the height, and the usual phone shapes sit in between.
/// </summary>
public sealed class CanvasMatchAdjuster : Component
{
    public float minAspectRatio = 0.5f;
    public float maxAspectRatio = 0.8f;
    public float matchWidth = 0f;
    public float matchHeight = 1f;
    public float matchDefault = 0.5f;
    public Canvas scaler = null!;

    protected override void Awake() => scaler = Node.GetRequired<Canvas>();

    protected override void Update()
    {
        float fAspect = scaler.ScreenSize.X / scaler.ScreenSize.Y;
        scaler.MatchWidthOrHeight = fAspect < minAspectRatio ? matchWidth : fAspect > maxAspectRatio ? matchHeight : matchDefault;
    }
}
