using System.Numerics;

namespace Tormhaven.Platform;

/// <summary>The reference canvas fitted into a window at the largest scale that shows all of it, centred, with bars on the spare sides.</summary>
public readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale, float CanvasWidth, float CanvasHeight)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static Letterbox Fit(int windowWidth, int windowHeight, float canvasWidth = ReferenceWidth, float canvasHeight = ReferenceHeight)
    {
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float scale = MathF.Min(w / canvasWidth, h / canvasHeight);
        return new((w - canvasWidth * scale) / 2f, (h - canvasHeight * scale) / 2f, scale, canvasWidth, canvasHeight);
    }

    public float ViewportWidth => CanvasWidth * Scale;
    public float ViewportHeight => CanvasHeight * Scale;

    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
