using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tormhaven.Platform.Raylib;

/// <summary>One texture of the glyph atlas, filled shelf by shelf as glyphs are first drawn.</summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 1024;
    const int Padding = 1;

    int cursorX = Padding, cursorY = Padding, shelfHeight;

    public AtlasPage()
    {
        var blank = GenImageColor(Size, Size, Color.Blank);
        Texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    /// <summary>Copies a glyph's white pixels into the page; false when it no longer fits.</summary>
    public unsafe bool TryAdd(int width, int height, byte[] rgba, out Rectangle placed)
    {
        placed = default;
        if (cursorX + width + Padding > Size)
        {
            cursorX = Padding;
            cursorY += shelfHeight + Padding;
            shelfHeight = 0;
        }
        if (cursorY + height + Padding > Size || width + 2 * Padding > Size) return false;
        placed = new Rectangle(cursorX, cursorY, width, height);
        fixed (byte* p = rgba) UpdateTextureRec(Texture, placed, p);
        cursorX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    public void Dispose() => UnloadTexture(Texture);
}
