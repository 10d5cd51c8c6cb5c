using System.Numerics;

namespace Tormhaven.Platform.Drawing;

/// <summary>An image the renderer owns, made from RGBA pixels.</summary>
public sealed class Texture(int id, int width, int height)
{
    public int Id { get; } = id;
    public int Width { get; } = width;
    public int Height { get; } = height;
}

/// <summary>
/// What the game draws with. Coordinates are canvas units (y down) under the current transform;
/// the window host turns them into pixels, the headless host records them.
/// </summary>
public interface IRenderer
{
    ITextMeasure Text { get; }

    void FillRect(RectF rect, Color color);
    void FillRoundedRect(RectF rect, float radius, Color color);
    void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void StrokeCircle(Vector2 center, float radius, float thickness, Color color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>A convex polygon, points in order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A vertical gradient, top colour to bottom colour.</summary>
    void FillGradient(RectF rect, Color top, Color bottom);

    Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);
    void DrawTexture(Texture texture, RectF source, RectF destination, Color tint);

    /// <summary>One line of plain text with its top-left corner at <paramref name="position"/>; markup is drawn as it stands.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color);

    /// <summary>Clips later drawing to <paramref name="rect"/> (in current coordinates), inside any clip already set.</summary>
    void PushClip(RectF rect);
    void PopClip();

    /// <summary>Multiplies later drawing by <paramref name="transform"/>.</summary>
    void PushTransform(Matrix3x2 transform);
    void PopTransform();
}

/// <summary>Text measurement that needs no GPU, so headless layout measures exactly as the window draws.</summary>
public interface ITextMeasure
{
    /// <summary>The advance width of one line at <paramref name="size"/> (the font's em height in canvas units).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float size);

    /// <summary>The distance between two baselines at <paramref name="size"/>.</summary>
    float LineHeight(float size);

    /// <summary>Whether some font of the chain has a glyph for this code point.</summary>
    bool HasGlyph(int codepoint);
}
