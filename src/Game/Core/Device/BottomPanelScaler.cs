using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Keeps a bottom panel at a fixed share of the screen's height whatever the canvas scaling; its anchors meet
/// vertically, so its vertical size is its height.
/// </summary>
public sealed class BottomPanelScaler : Component
{
    public float heightRatio = 0.4f;
    public RectTransform rect = null!;
    public int lastScreenHeight = -1;
    Canvas scaler = null!;

    protected override void Awake()
    {
        rect = Node.GetRequired<RectTransform>();
        scaler = Node.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException("BottomPanelScaler needs a canvas above it.");
        heightRatio = 0.4f;
        UpdatePanelHeight();
    }

    protected override void Update()
    {
        if ((int)scaler.ScreenSize.Y != lastScreenHeight) UpdatePanelHeight();
    }

    public void UpdatePanelHeight()
    {
        float fScale = scaler.ScaleFactor;
        float fHeight = heightRatio * scaler.ScreenSize.Y / fScale;
        rect.SizeDelta = rect.SizeDelta with { Y = fHeight };
        lastScreenHeight = (int)scaler.ScreenSize.Y;
        DevLog.Info($"[Panel size change] match={scaler.MatchWidthOrHeight}, scaleFactor={fScale}, height={fHeight}");
    }
}
