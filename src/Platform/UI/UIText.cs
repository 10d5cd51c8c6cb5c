using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>Where widgets find the font metrics: the scene's text-measure service, or a fixed stand-in when none is set.</summary>
public static class UIText
{
    static readonly FixedTextMeasure fallback = new();

    public static ITextMeasure Measure(Scene? scene) => scene?.Services.Find<ITextMeasure>() ?? fallback;
}
