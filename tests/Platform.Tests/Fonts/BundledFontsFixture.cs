using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Platform.Tests.Fonts;

/// <summary>Loads the bundled chain once for a test class; the fonts are large.</summary>
public sealed class BundledFontsFixture
{
    public FontChain Chain { get; } = BundledFonts.Load();
}
