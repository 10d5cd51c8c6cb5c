namespace Tormhaven.Platform.UI;

/// <summary>Overrides the size a layout group gives a child, or leaves the child out of the layout.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Negative means "not set".</summary>
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    public bool IgnoreLayout { get; set; }
}
