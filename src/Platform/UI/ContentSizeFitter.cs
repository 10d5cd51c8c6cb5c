using System.Numerics;

namespace Tormhaven.Platform.UI;

/// <summary>Sizes its node to the preferred size of the node's layout group or text, per axis.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    public void Fit()
    {
        if (Node.GetComponent<ILayoutElement>() is not { } element) return;
        var rt = Node.GetRequired<RectTransform>();
        var size = rt.Size;
        float w = HorizontalFit == FitMode.PreferredSize ? element.PreferredWidth : size.X;
        float h = VerticalFit == FitMode.PreferredSize ? element.GetPreferredHeight(w) : size.Y;
        rt.SetSize(new Vector2(w, h));
    }
}
