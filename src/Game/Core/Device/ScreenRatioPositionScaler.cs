using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Places objects laid out for the reference screen at the same share of the real screen, once, when the scene starts.</summary>
public sealed class ScreenRatioPositionScaler : Component
{
    public List<AdaptiveTarget> targets = [];
    public Vector2 referenceResolution = new(1080f, 1920f);

    protected override void Start()
    {
        foreach (var t in targets)
            if (t.target != null) t.referencePosition = t.target.Position;
        ApplyResolutionScaling();
    }

    public void ApplyResolutionScaling()
    {
        var canvas = Node.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException("ScreenRatioPositionScaler needs a canvas above it.");
        var ratio = canvas.ScreenSize / referenceResolution;
        foreach (var t in targets)
            if (t.target is { IsDestroyed: false } target) target.Position = ratio * t.referencePosition;
    }
}
