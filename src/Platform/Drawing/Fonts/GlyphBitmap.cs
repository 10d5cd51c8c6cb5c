namespace Tormhaven.Platform.Drawing.Fonts;

/// <summary>
/// A glyph's coverage, one byte a pixel, row by row. The offsets place its top-left corner
/// relative to the pen on the baseline (y down).
/// </summary>
public sealed record GlyphBitmap(int Width, int Height, int OffsetX, int OffsetY, byte[] Alpha);
