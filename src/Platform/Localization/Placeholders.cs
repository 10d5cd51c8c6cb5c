using System.Text.RegularExpressions;

namespace Tormhaven.Platform.Localization;

/// <summary>The argument holes of a text: positional ("{0}", "{1:N0}") and named ("{count}"); doubled braces are literal.</summary>
public static partial class Placeholders
{
    [GeneratedRegex(@"\{\{|\}\}|\{([A-Za-z0-9_]+)(?:[,:][^{}]*)?\}")]
    private static partial Regex Hole();

    /// <summary>The distinct hole names of a text, sorted, joined by commas ("" when it has none).</summary>
    public static string Signature(string text)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match m in Hole().Matches(text))
            if (m.Groups[1].Success) names.Add(m.Groups[1].Value);
        return string.Join(",", names);
    }

    /// <summary>True when every brace of the text belongs to a hole or a doubled brace, so formatting cannot fail on it.</summary>
    public static bool BracesBalanced(string text)
    {
        var rest = Hole().Replace(text, "");
        return !rest.Contains('{') && !rest.Contains('}');
    }
}
