using System.Text;

namespace Tormhaven.Platform;

/// <summary>Cutting a text to a size in UTF-8 bytes, for files kept under a bound.</summary>
public static class Utf8Prefix
{
    /// <summary>The longest start of the text that takes at most this many UTF-8 bytes, never splitting a character.</summary>
    public static string Cut(string text, int maxBytes)
    {
        if (Encoding.UTF8.GetByteCount(text) <= maxBytes) return text;
        int fits = 0, tooMany = Math.Min(text.Length, Math.Max(maxBytes, 0)) + 1;
        while (tooMany - fits > 1)
        {
            int chars = (fits + tooMany) / 2;
            if (char.IsHighSurrogate(text[chars - 1])) chars--;
            if (chars > fits && Encoding.UTF8.GetByteCount(text.AsSpan(0, chars)) <= maxBytes) fits = chars;
            else tooMany = chars > fits ? chars : fits + 1;
        }
        return text[..fits];
    }
}
