/*
 * Rounds fractional rectangles outward to whole pixels and intersects them, flooring sizes at zero
 * so an empty result is never negative.
 */
namespace Tormhaven.Platform.Raylib;

/// <summary>A scissor rectangle in whole window pixels.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The whole pixels that a rectangle touches.</summary>
    public static PixelRect Around(float x, float y, float width, float height)
    {
        // With x 10.4 and width 5.2, left is 10, right is 16 and the width 6.
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y);
        int right = (int)MathF.Ceiling(x + width), bottom = (int)MathF.Ceiling(y + height);
        return new(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public PixelRect Intersect(PixelRect o)
    {
        int left = Math.Max(X, o.X), top = Math.Max(Y, o.Y);
        int right = Math.Min(X + Width, o.X + o.Width), bottom = Math.Min(Y + Height, o.Y + o.Height);
        // Spans 0 to 10 and 20 to 30 give right minus left as -10, so width 0.
        return new(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
