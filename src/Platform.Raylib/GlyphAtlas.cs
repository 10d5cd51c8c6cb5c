using Raylib_cs;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Platform.Raylib;

/// <summary>
/// Glyphs baked on first use at a size bucket near the pixel size they are drawn at, so text stays sharp
/// at any window size; a full page opens another.
/// </summary>
internal sealed class GlyphAtlas(FontChain fonts) : IDisposable
{
    const int MinBucket = 4;
    const int MaxBucket = 256;

    readonly Dictionary<long, AtlasGlyph> baked = [];
    readonly List<AtlasPage> pages = [];

    public Texture2D PageTexture(int page) => pages[page].Texture;

    /// <summary>Exact pixel sizes up to 48, then steps of 4, so a tween's scale does not bake every frame.</summary>
    public static int BucketFor(float pixelSize)
    {
        float px = Math.Clamp(pixelSize, MinBucket, MaxBucket);
        return px <= 48f ? (int)MathF.Round(px) : (int)MathF.Round(px / 4f) * 4;
    }

    public AtlasGlyph Get(int codepoint, int bucket)
    {
        long key = ((long)bucket << 32) | (uint)codepoint;
        if (baked.TryGetValue(key, out var known)) return known;
        var glyph = Bake(fonts.Resolve(codepoint), bucket);
        baked[key] = glyph;
        return glyph;
    }

    AtlasGlyph Bake(ChainGlyph glyph, int bucket)
    {
        var bitmap = glyph.Face.Rasterize(glyph.Glyph, bucket);
        if (bitmap.Width == 0 || bitmap.Height == 0) return new(0, default, 0f, 0f);
        var rgba = ToWhiteRgba(bitmap.Alpha);
        if (pages.Count == 0 || !pages[^1].TryAdd(bitmap.Width, bitmap.Height, rgba, out var placed))
        {
            pages.Add(new AtlasPage());
            if (!pages[^1].TryAdd(bitmap.Width, bitmap.Height, rgba, out placed)) return new(0, default, 0f, 0f);
        }
        return new(pages.Count - 1, placed, bitmap.OffsetX, bitmap.OffsetY);
    }

    // White everywhere with coverage as alpha, so the draw colour tints it and filtering never darkens edges.
    static byte[] ToWhiteRgba(byte[] alpha)
    {
        var rgba = new byte[alpha.Length * 4];
        for (int i = 0; i < alpha.Length; i++)
        {
            rgba[i * 4] = 255;
            rgba[i * 4 + 1] = 255;
            rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = alpha[i];
        }
        return rgba;
    }

    public void Dispose()
    {
        foreach (var page in pages) page.Dispose();
        pages.Clear();
        baked.Clear();
    }
}
