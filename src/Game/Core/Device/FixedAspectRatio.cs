/*
 * Sets the camera's viewport every frame from the screen's width divided by its height, so a
 * resized window takes effect at the next update. Awake finds the camera on its own node and the
 * canvas above it, and AdjustViewport reads both. A ratio equal to either limit counts as within
 * range and gets the full screen.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Keeps the battle view inside the shapes it was drawn for: bars at the sides of very tall screens, above and below wide ones.</summary>
public sealed class FixedAspectRatio : Component
{
    /// <summary>
    /// Viewports are fractions of the screen, not pixels, so 1 by 1 covers it all.
    /// </summary>
    static readonly RectF fullScreen = new(0f, 0f, 1f, 1f);

    public float minAspectRatio = 0.45f;
    public float maxAspectRatio = 2.0f;
    public WorldCamera cam = null!;
    Canvas screen = null!;

    protected override void Awake()
    {
        cam = Node.GetRequired<WorldCamera>();
        screen = Node.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException("FixedAspectRatio needs a canvas above its camera.");
    }

    protected override void Update() => AdjustViewport();

    public void AdjustViewport()
    {
        float fAspect = screen.ScreenSize.X / screen.ScreenSize.Y;
        if (fAspect < minAspectRatio)
        {
            float fWidth = fAspect / minAspectRatio;
            cam.Viewport = new RectF((1f - fWidth) / 2f, 0f, fWidth, 1f);
        }
        else if (fAspect > maxAspectRatio)
        {
            float fHeight = maxAspectRatio / fAspect;
            cam.Viewport = new RectF(0f, (1f - fHeight) / 2f, 1f, fHeight);
        }
        else cam.Viewport = fullScreen;
    }
}
