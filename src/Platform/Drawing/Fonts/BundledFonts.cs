namespace Tormhaven.Platform.Drawing.Fonts;

/// <summary>The fonts shipped in assets/fonts, in chain order: Latin, Greek and Cyrillic first, then Japanese, then Hangul.</summary>
public static class BundledFonts
{
    public static readonly string[] Files = ["DejaVuSans.ttf", "ipagp.ttf", "NanumGothic.ttf"];

    public static FontChain Load() => Load(Path.Combine(AssetFolder.Find(), "fonts"));

    public static FontChain Load(string fontsFolder) => FontChain.Load(Files.Select(f => Path.Combine(fontsFolder, f)));
}
