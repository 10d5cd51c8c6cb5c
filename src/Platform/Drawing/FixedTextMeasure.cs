namespace Tormhaven.Platform.Drawing;

/// <summary>A stand-in measure where every character is half an em wide; for tests that do not load fonts.</summary>
public sealed class FixedTextMeasure : ITextMeasure
{
    public float MeasureWidth(ReadOnlySpan<char> text, float size) => text.Length * size * 0.5f;
    public float LineHeight(float size) => size * 1.2f;
    public bool HasGlyph(int codepoint) => true;
}
