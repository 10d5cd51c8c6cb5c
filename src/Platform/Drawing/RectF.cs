/*
 * Rectangle arithmetic on immutable values, with the right and bottom edges derived from position
 * and size.
 */
using System.Numerics;

namespace Tormhaven.Platform.Drawing;

/// <summary>An axis-aligned rectangle, y down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// The right and bottom edges are excluded, so a point on the border of two adjacent rectangles
    /// belongs to one of them.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < Right && p.Y < Bottom;

    public bool Overlaps(RectF o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    /// <summary>
    /// Disjoint rectangles give a zero size instead of a negative one: spans 0 to 10 and 20 to 30
    /// give X 20, width 0.
    /// </summary>
    public RectF Intersect(RectF o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        return new(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    public RectF Inflate(float by) => new(X - by, Y - by, Width + by * 2, Height + by * 2);

    public static RectF FromCenter(Vector2 c, Vector2 size) => new(c.X - size.X / 2f, c.Y - size.Y / 2f, size.X, size.Y);
}
