namespace Tormhaven.Platform.UI;

/// <summary>The sizes layout groups and fitters use for a child: a layout element's override, the child's own preferred size, or its current size.</summary>
internal static class LayoutSizes
{
    public static bool Participates(Node child) =>
        child.ActiveSelf && child.GetComponent<RectTransform>() != null && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true };

    public static float PreferredWidth(RectTransform child)
    {
        if (child.GetComponent<LayoutElement>() is { PreferredWidth: >= 0f } e) return e.PreferredWidth;
        return child.GetComponent<ILayoutElement>() is { } le ? le.PreferredWidth : child.Size.X;
    }

    public static float PreferredHeight(RectTransform child, float width)
    {
        if (child.GetComponent<LayoutElement>() is { PreferredHeight: >= 0f } e) return e.PreferredHeight;
        return child.GetComponent<ILayoutElement>() is { } le ? le.GetPreferredHeight(width) : child.Size.Y;
    }
}
