using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>A stretch of the shown characters in one colour; <see cref="Color"/> null means the text's own colour.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color)
{
    public int End => Start + Length;
}
