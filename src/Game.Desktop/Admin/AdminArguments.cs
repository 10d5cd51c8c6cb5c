/*
 * Sorts a command line into plain words, valueless flags and options with values, in one pass made
 * by the constructor. Options may stand anywhere among the words, and a repeated option keeps its
 * values in the order given.
 */
namespace Tormhaven.Desktop.Admin;

/// <summary>The words of an admin command with its "--name value" options taken out.</summary>
internal sealed class AdminArguments
{
    readonly List<string> words = [];
    readonly Dictionary<string, List<string>> options = new(StringComparer.Ordinal);
    readonly HashSet<string> flags = new(StringComparer.Ordinal);

    /// <param name="flagNames">Options that take no value.</param>
    public AdminArguments(IEnumerable<string> args, params string[] flagNames)
    {
        using var e = args.GetEnumerator();
        while (e.MoveNext())
        {
            var arg = e.Current;
            // A single dash does not make an option, so "-3600" stays a word and can be a negative
            // offset. A bare "--" is a word too.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2) words.Add(arg);
            else if (flagNames.Contains(arg)) flags.Add(arg);
            else if (e.MoveNext()) Values(arg).Add(e.Current);
            else throw new AdminUsageException($"{arg} needs a value.");
        }
    }

    public IReadOnlyList<string> Words => words;

    public bool Has(string flag) => flags.Contains(flag);

    public IReadOnlyList<string> All(string option) => options.TryGetValue(option, out var v) ? v : [];

    /// <summary>
    /// Null means the option was not given.
    /// </summary>
    public string? One(string option)
    {
        var values = All(option);
        if (values.Count > 1) throw new AdminUsageException($"{option} is given more than once.");
        return values.Count == 1 ? values[0] : null;
    }

    List<string> Values(string option)
    {
        if (!options.TryGetValue(option, out var list)) options[option] = list = [];
        return list;
    }
}
