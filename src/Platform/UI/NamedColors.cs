/*
 * Resolves a colour written as text: a leading '#' goes to the hex parser, anything else to a
 * fixed table of names.
 */
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>The colour names the rich-text tag accepts besides "#rrggbb".</summary>
public static class NamedColors
{
    /// <summary>
    /// Matching ignores case, so "Red" finds "red". The comparer must also support span keys, or
    /// GetAlternateLookup in TryParse throws.
    /// </summary>
    static readonly Dictionary<string, Color> byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.Hex("#00ffff"),
        ["black"] = Color.Hex("#000000"),
        ["blue"] = Color.Hex("#0000ff"),
        ["brown"] = Color.Hex("#a52a2a"),
        ["cyan"] = Color.Hex("#00ffff"),
        ["darkblue"] = Color.Hex("#0000a0"),
        ["fuchsia"] = Color.Hex("#ff00ff"),
        ["green"] = Color.Hex("#008000"),
        ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"),
        ["lightblue"] = Color.Hex("#add8e6"),
        ["lime"] = Color.Hex("#00ff00"),
        ["magenta"] = Color.Hex("#ff00ff"),
        ["maroon"] = Color.Hex("#800000"),
        ["navy"] = Color.Hex("#000080"),
        ["olive"] = Color.Hex("#808000"),
        ["orange"] = Color.Hex("#ffa500"),
        ["purple"] = Color.Hex("#800080"),
        ["red"] = Color.Hex("#ff0000"),
        ["silver"] = Color.Hex("#c0c0c0"),
        ["teal"] = Color.Hex("#008080"),
        ["white"] = Color.Hex("#ffffff"),
        ["yellow"] = Color.Hex("#ffff00"),
    };

    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        // The length test comes first because indexing an empty span throws.
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        // Looks the span up directly, without allocating a string; an unknown name returns false
        // and leaves the default colour.
        return byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }
}
