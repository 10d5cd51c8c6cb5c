using Raylib_cs;

namespace Tormhaven.Platform.Raylib;

/// <summary>Where a baked glyph sits in the atlas, and its offset from the pen, in pixels of its size bucket.</summary>
internal readonly record struct AtlasGlyph(int Page, Rectangle Source, float OffsetX, float OffsetY)
{
    public bool IsBlank => Source.Width <= 0 || Source.Height <= 0;
}
