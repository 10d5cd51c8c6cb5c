using System.Numerics;

namespace Tormhaven.Platform.UI;

/// <summary>Sizes its node's height to the preferred height of the node's layout group or text, at its width.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode VerticalFit { get; set; }

    public void Fit()
    {
        if (Node.GetComponent<ILayoutElement>() is not { } element) return;
        var rt = Node.GetRequired<RectTransform>();
        var size = rt.Size;
        float h = VerticalFit == FitMode.PreferredSize ? element.GetPreferredHeight(size.X) : size.Y;
        rt.SetSize(new Vector2(size.X, h));
    }
}
