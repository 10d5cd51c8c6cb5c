using StbTrueTypeSharp;

namespace Tormhaven.Platform.Drawing.Fonts;

/// <summary>One TrueType font: its glyph lookup, metrics per em, and a rasterizer for the window's atlas.</summary>
public sealed class FontFace
{
    readonly StbTrueType.stbtt_fontinfo info;
    readonly float scalePerEm;

    FontFace(string name, StbTrueType.stbtt_fontinfo info)
    {
        Name = name;
        this.info = info;
        scalePerEm = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
        ReadVerticalMetrics(out int ascent, out int descent, out int lineGap);
        Ascent = ascent * scalePerEm;
        Descent = -descent * scalePerEm;
        LineGap = lineGap * scalePerEm;
    }

    public string Name { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Reads a single-font TrueType or OpenType file; collections (.ttc) are refused.</summary>
    public static FontFace Load(string path)
    {
        var data = File.ReadAllBytes(path);
        var info = StbTrueType.CreateFont(data, 0)
            ?? throw new InvalidDataException($"{Path.GetFileName(path)} is not a font this game can read.");
        return new FontFace(Path.GetFileNameWithoutExtension(path), info);
    }

    /// <summary>The glyph for a code point, or 0 when the font has none.</summary>
    public int FindGlyph(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(info, codepoint);

    /// <summary>The advance of a glyph, in ems.</summary>
    public unsafe float AdvanceOf(int glyph)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
        return advance * scalePerEm;
    }

    /// <summary>Draws a glyph's coverage at <paramref name="pixelSize"/> pixels per em.</summary>
    public unsafe GlyphBitmap Rasterize(int glyph, float pixelSize)
    {
        float scale = scalePerEm * pixelSize;
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        int w = Math.Max(0, x1 - x0), h = Math.Max(0, y1 - y0);
        var alpha = new byte[w * h];
        if (w > 0 && h > 0)
        {
            fixed (byte* p = alpha) StbTrueType.stbtt_MakeGlyphBitmap(info, p, w, h, w, scale, scale, glyph);
        }
        return new GlyphBitmap(w, h, x0, y0, alpha);
    }

    unsafe void ReadVerticalMetrics(out int ascent, out int descent, out int lineGap)
    {
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
        ascent = a;
        descent = d;
        lineGap = g;
    }
}
