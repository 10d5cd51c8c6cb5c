/*
 * Parse walks the source once, copying characters to the output while TryTag consumes tags and
 * pushes or pops colours on the stack. Each consumed tag closes the run gathered so far. The
 * caller supplies the buffers, which are cleared first and so can be reused.
 */
using System.Text;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>
/// The markup the game's texts use: <c>&lt;color=name|#rrggbb&gt;...&lt;/color&gt;</c>, nestable.
/// A tag that does not parse stays in the text as it stands.
/// </summary>
public static class RichText
{
    const string Open = "<color=";
    const string Close = "</color>";

    /// <summary>Splits <paramref name="source"/> into the characters to show and their colour runs.</summary>
    public static void Parse(string source, StringBuilder shown, List<TextRun> runs, List<Color> stack)
    {
        shown.Clear();
        runs.Clear();
        stack.Clear();
        int runStart = 0;
        int i = 0;
        while (i < source.Length)
        {
            // Read before TryTag changes the stack, since the text already gathered belongs to the
            // old colour.
            Color? before = Top(stack);
            if (source[i] == '<' && TryTag(source, i, stack, out int next))
            {
                AddRun(runs, runStart, shown.Length, before);
                runStart = shown.Length;
                i = next;
                continue;
            }
            shown.Append(source[i++]);
        }
        // Closes the tail: "a<color=red>b" yields runs (0, 1, null) and (1, 1, red).
        AddRun(runs, runStart, shown.Length, Top(stack));
    }

    static Color? Top(List<Color> stack) => stack.Count > 0 ? stack[^1] : null;

    static bool TryTag(string source, int i, List<Color> stack, out int next)
    {
        next = i;
        if (string.CompareOrdinal(source, i, Close, 0, Close.Length) == 0)
        {
            // With nothing open, the closing tag is left as plain text.
            if (stack.Count == 0) return false;
            stack.RemoveAt(stack.Count - 1);
            next = i + Close.Length;
            return true;
        }
        if (string.CompareOrdinal(source, i, Open, 0, Open.Length) != 0) return false;
        int end = source.IndexOf('>', i + Open.Length);
        if (end < 0) return false;
        var value = source.AsSpan(i + Open.Length, end - i - Open.Length).Trim('"');
        // Fails before the push, so Parse shows the '<' and carries on from the next character.
        if (!NamedColors.TryParse(value, out var color)) return false;
        stack.Add(color);
        next = end + 1;
        return true;
    }

    static void AddRun(List<TextRun> runs, int start, int end, Color? color)
    {
        if (end <= start) return;
        // Joins neighbours of equal colour: in "a<color=red></color>b" the empty red run is
        // dropped and "ab" becomes one run of length 2.
        if (runs.Count > 0 && runs[^1].End == start && runs[^1].Color == color)
        {
            runs[^1] = runs[^1] with { Length = end - runs[^1].Start };
            return;
        }
        runs.Add(new TextRun(start, end - start, color));
    }
}
