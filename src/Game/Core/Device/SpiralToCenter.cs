using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Draws a picture into its anchor point along a spiral. The angle grows by π per unit of revolutions, so the
/// default half turns it a quarter of the way round.
/// </summary>
public sealed class SpiralToCenter : Component
{
    public float duration = 1f;
    public float spiralRevolutions = 0.5f;
    public Vector2 startLocalPos;
    RectTransform rect = null!;
    float fRadius, fAngle, fProgress;
    Func<float> getProgress = null!;
    Action<float> setProgress = null!;

    protected override void Awake()
    {
        rect = Node.GetRequired<RectTransform>();
        getProgress = () => fProgress;
        setProgress = Place;
    }

    public void ShowSpiral()
    {
        startLocalPos = rect.AnchoredPosition;
        fRadius = startLocalPos.Length();
        fAngle = MathF.Atan2(startLocalPos.Y, startLocalPos.X);
        fProgress = 0f;
        Node.DoValue(getProgress, setProgress, 1f, duration).SetEase(Ease.Linear);
    }

    void Place(float t)
    {
        fProgress = t;
        float a = fAngle + spiralRevolutions * MathF.PI * t;
        float r = fRadius * (1f - t);
        rect.AnchoredPosition = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}
