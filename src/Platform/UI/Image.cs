using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>A painter or a flat (optionally rounded) colour filling the node's rectangle.</summary>
public sealed class Image : Graphic
{
    public Painter? Painter { get; set; }
    public float CornerRadius { get; set; }

    public override void Draw(IRenderer renderer)
    {
        var color = DrawColor;
        if (color.A == 0) return;
        var rect = RectTransform.Rect;
        if (Painter != null) Painter(renderer, rect, color);
        else if (CornerRadius > 0f) renderer.FillRoundedRect(rect, CornerRadius, color);
        else renderer.FillRect(rect, color);
    }
}
