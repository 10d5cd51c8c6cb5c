/*
 * Scans the text once from left to right, copying plain characters and leaving each hole to
 * AppendHole, which writes the value and returns the index to resume at. Inserted values are not
 * scanned again, so braces inside them stay as they are.
 */
using System.Text;

namespace Tormhaven.Platform.Localization;

/// <summary>Fills "{name}" and "{name:format}" holes from named values; "{{" and "}}" stand for braces.</summary>
public static class NamedFormat
{
    /// <exception cref="FormatException">A brace is unmatched or a hole names a value that was not given.</exception>
    public static string Apply(string text, IReadOnlyDictionary<string, object?> values, IFormatProvider provider)
    {
        var sb = new StringBuilder(text.Length + 16);
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            // Doubled braces are tested first, or "{{" would open a hole; "{{x}}" comes out as
            // "{x}".
            if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c)
            {
                sb.Append(c);
                i += 2;
            }
            else if (c == '{') i = AppendHole(text, i, values, provider, sb);
            else if (c == '}') throw new FormatException($"Unmatched '}}' at {i} in \"{text}\".");
            else
            {
                sb.Append(c);
                i++;
            }
        }
        return sb.ToString();
    }

    static int AppendHole(string text, int open, IReadOnlyDictionary<string, object?> values, IFormatProvider provider, StringBuilder sb)
    {
        // The first closing brace ends the hole, so a format cannot contain one.
        int close = text.IndexOf('}', open + 1);
        if (close < 0) throw new FormatException($"Unmatched '{{' at {open} in \"{text}\".");
        var hole = text.AsSpan(open + 1, close - open - 1);
        int colon = hole.IndexOf(':');
        var name = (colon >= 0 ? hole[..colon] : hole).ToString();
        var format = colon >= 0 ? hole[(colon + 1)..].ToString() : null;
        // A missing name throws, while a name given with a null value writes nothing.
        if (!values.TryGetValue(name, out var value)) throw new FormatException($"No value named \"{name}\" for \"{text}\".");
        // The format reaches only IFormattable values; a string ignores it.
        sb.Append(value is IFormattable f ? f.ToString(format, provider) : value?.ToString());
        return close + 1;
    }
}
