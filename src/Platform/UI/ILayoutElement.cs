namespace Tormhaven.Platform.UI;

/// <summary>A component that knows the size it would like; layout groups and size fitters ask it.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    /// <summary>The preferred height when the element is <paramref name="width"/> wide (wrapped text grows taller when narrower).</summary>
    float GetPreferredHeight(float width);
}
