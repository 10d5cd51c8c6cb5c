using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>
/// Breaks text into lines: at '\n', and when wrapping, at spaces; Chinese and Japanese characters may break anywhere,
/// and a word wider than the line is cut between glyphs (never inside a surrogate pair).
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/>; a <paramref name="maxWidth"/> of 0 or less (or infinity) does not wrap.</summary>
    public static void Break(ReadOnlySpan<char> text, ITextMeasure measure, float size, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        bool wrap = maxWidth > 0f && !float.IsPositiveInfinity(maxWidth);
        int start = 0;
        while (true)
        {
            int nl = text[start..].IndexOf('\n');
            int end = nl < 0 ? text.Length : start + nl;
            if (wrap) BreakParagraph(text, start, end, measure, size, maxWidth, lines);
            else AddLine(text, start, end, measure, size, lines);
            if (nl < 0) return;
            start = end + 1;
        }
    }

    static void BreakParagraph(ReadOnlySpan<char> text, int start, int end, ITextMeasure measure, float size, float maxWidth, List<TextLine> lines)
    {
        int firstLine = lines.Count;
        int lineStart = start, i = start;
        while (i < end)
        {
            int wordEnd = WordEnd(text, i, end);
            if (measure.MeasureWidth(text[lineStart..wordEnd], size) <= maxWidth)
            {
                i = SkipSpaces(text, wordEnd, end);
                continue;
            }
            if (lineStart < i)
            {
                AddLine(text, lineStart, i, measure, size, lines);
                lineStart = i;
                continue;
            }
            int cut = FitGlyphs(text, lineStart, wordEnd, measure, size, maxWidth);
            AddLine(text, lineStart, cut, measure, size, lines);
            lineStart = i = cut;
        }
        if (lineStart < end || lines.Count == firstLine) AddLine(text, lineStart, end, measure, size, lines);
    }

    static int WordEnd(ReadOnlySpan<char> text, int i, int end)
    {
        if (i < end && BreaksAnywhere(text[i])) return Next(text, i, end);
        while (i < end && text[i] != ' ' && !BreaksAnywhere(text[i])) i = Next(text, i, end);
        return i;
    }

    static int SkipSpaces(ReadOnlySpan<char> text, int i, int end)
    {
        while (i < end && text[i] == ' ') i++;
        return i;
    }

    // The longest run of whole glyphs that fits, at least one so that layout always moves on.
    static int FitGlyphs(ReadOnlySpan<char> text, int start, int end, ITextMeasure measure, float size, float maxWidth)
    {
        int fit = Next(text, start, end);
        while (fit < end)
        {
            int more = Next(text, fit, end);
            if (measure.MeasureWidth(text[start..more], size) > maxWidth) break;
            fit = more;
        }
        return fit;
    }

    static int Next(ReadOnlySpan<char> text, int i, int end) =>
        i + 1 < end && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? i + 2 : i + 1;

    // Kana and CJK ideographs; Hangul breaks at spaces like Latin.
    public static bool BreaksAnywhere(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    static void AddLine(ReadOnlySpan<char> text, int start, int end, ITextMeasure measure, float size, List<TextLine> lines)
    {
        while (end > start && text[end - 1] == ' ') end--;
        lines.Add(new TextLine(start, end - start, measure.MeasureWidth(text[start..end], size)));
    }
}
