/*
 * Turns the game's command line into an immutable record of options, or into one error message.
 * Parse walks the arguments once, replacing the record with a changed copy for each flag, and
 * afterwards checks which flags may stand together, so those checks don't depend on the order
 * typed. Properties keep their defaults when a flag is absent, and both the checks and Program
 * read those defaults as "not given". A mistake leaves through Fail, which sets the message and
 * yields null.
 */
using System.Globalization;

namespace Tormhaven.Desktop;

/// <summary>The program's command line.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultScreenshotFrames = 30;

    /// <summary>
    /// The 30 and the 5 in this text repeat DefaultScreenshotFrames and MaxAllies by hand, because
    /// a constant string can't interpolate an int; change them together. It has to stay a constant
    /// itself, since Help builds a constant from it.
    /// </summary>
    public const string Usage = """
        usage: Tormhaven [--data-dir DIR] [--screenshot FILE [--frames N]] [--headless [--frames N]] [--boot | --gallery [--page N]]
                         [--stage N [--allies A,B,...] [--stat-points N] [--runs N]]
                         [--tap NAME | --type TEXT | --freeze SECONDS]...
          --data-dir DIR      keep the player's files in DIR (default $XDG_DATA_HOME/tormhaven)
          --screenshot FILE   render N frames (default 30) after the steps, save the last as a PNG, and exit;
                              exits 1 without a picture when a step cannot be done within 30 s
          --frames N          stop after N frames (in the window, N frames after the last step)
          --headless          run without a window, for N frames or until the game quits
          --boot              show the boot scene (title and greetings) instead of the game
          --gallery           show the developer gallery of widgets, motion and art instead of the game
          --page N            open the gallery at page N (arrow keys turn pages)
          --stage N           play main stage N headless to its result and print the simulated and wall seconds
          --allies A,B,...    the allies beside the hero for --stage: up to 5 catalogue numbers (0 is the first)
          --stat-points N     for --stage: the hero's spent stat points in each of attack, defence and health
          --runs N            play the --stage N times, each on a new scene (default 1)
          --tap NAME          developer: tap the button NAME (or PARENT/.../NAME) once it can be tapped; steps run in order
          --type TEXT         developer: type TEXT into the focused field once one has the focus, as the next step
          --freeze SECONDS    developer: SECONDS after the step before, stop the game's time (for a picture of a moment)
        """;

    /// <summary>What --help prints: the flags, then the operator's commands.</summary>
    public const string Help = $"""
        {Usage}

        Operator commands, on the database the game uses (the game sees the result at once); exit 0 done, 1 failed,
        2 bad arguments:
        {Admin.AdminCommands.Usage}
        """;

    /// <summary>
    /// Null makes Program fall back to DataFolder.DefaultRoot().
    /// </summary>
    public string? DataDir { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// 0 means no limit: a headless run then goes on until the game quits or Ctrl+C. Parse refuses
    /// a typed 0, and it never returns 0 together with a screenshot path.
    /// </summary>
    public int Frames { get; init; }
    public bool Headless { get; init; }
    public bool ShowHelp { get; init; }
    public bool Boot { get; init; }
    public bool Gallery { get; init; }
    public int Page { get; init; } = 1;
    /// <summary>
    /// 0 means no stage run; a number above 0 sends Program to StageRun before it considers a
    /// window.
    /// </summary>
    public int Stage { get; init; }
    public IReadOnlyList<int> Allies { get; init; } = [];
    public int Runs { get; init; } = 1;
    public int StatPoints { get; init; }

    /// <summary>The scripted taps, typed texts and freezes, in order.</summary>
    public IReadOnlyList<ScriptedStep> Steps { get; init; } = [];

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Moves i onto the value, so the loop's own i++ then steps past it. The next argument
            // is taken whatever it looks like: "--type --x" types "--x". At the end of the list it
            // gives null and leaves i alone.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail(out error, "--data-dir needs a folder.");
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) return Fail(out error, "--screenshot needs a file name.");
                    options = options with { ScreenshotPath = file };
                    break;
                case "--frames":
                    // A missing value is null, which TryParse refuses, so it gets the same message
                    // as bad text. NumberStyles.None admits digits only: "+5", "-5" and " 5" fail,
                    // whatever the system's culture.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                        return Fail(out error, "--frames needs a whole number above 0.");
                    options = options with { Frames = n };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--boot":
                    options = options with { Boot = true };
                    break;
                case "--gallery":
                    options = options with { Gallery = true };
                    break;
                case "--page":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int page) || page <= 0)
                        return Fail(out error, "--page needs a whole number above 0.");
                    options = options with { Page = page };
                    break;
                case "--stage":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int stage) || stage <= 0)
                        return Fail(out error, "--stage needs a whole number above 0.");
                    // Headless is set here too, so the checks below that forbid --headless also
                    // hold for a stage run.
                    options = options with { Stage = stage, Headless = true };
                    break;
                case "--allies":
                    if (ParseAllies(Value()) is not { } allies) return Fail(out error, $"--allies needs up to {MaxAllies} different catalogue numbers, such as 0,4,9.");
                    options = options with { Allies = allies };
                    break;
                case "--stat-points":
                    // Unlike the other counts, 0 is accepted here, as it equals the default.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int points))
                        return Fail(out error, "--stat-points needs a whole number.");
                    options = options with { StatPoints = points };
                    break;
                case "--runs":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int runs) || runs <= 0)
                        return Fail(out error, "--runs needs a whole number above 0.");
                    options = options with { Runs = runs };
                    break;
                case "--tap" or "--type":
                    if (Value() is not { Length: > 0 } step) return Fail(out error, $"{arg} needs a value.");
                    // Steps add up in the order typed, across all three step flags, whereas
                    // repeating a flag such as --frames replaces its earlier value.
                    options = options with { Steps = [.. options.Steps, new(arg == "--tap" ? ScriptedStepKind.Tap : ScriptedStepKind.Type, step)] };
                    break;
                case "--freeze":
                    // The number is only tested here; the step keeps the text, and ScriptedTaps
                    // parses it again in the invariant culture when the step's turn comes. This
                    // test is what lets that later parse go without error handling.
                    if (Value() is not { } seconds || !float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || f < 0f)
                        return Fail(out error, "--freeze needs a number of seconds.");
                    options = options with { Steps = [.. options.Steps, new(ScriptedStepKind.Freeze, seconds)] };
                    break;
                case "--help" or "-h":
                    // Reading goes on after --help, so a mistake elsewhere on the line still wins
                    // over the help text.
                    options = options with { ShowHelp = true };
                    break;
                default:
                    // Bare words land here as well. Program recognises "admin" only as the very
                    // first argument, so "--data-dir X admin" ends with "unknown option: admin".
                    return Fail(out error, $"unknown option: {arg}");
            }
        }
        // The combinations are judged only after the loop, when all flags are known. The first
        // check that fails supplies the message.
        if (options.Boot && options.Gallery) return Fail(out error, "--boot and --gallery each choose the scene; give one.");
        // Compares with the default rather than remembering the flag, so "--page 1" without
        // --gallery passes and changes nothing.
        if (options.Page != 1 && !options.Gallery) return Fail(out error, "--page is for the gallery; add --gallery.");
        if (options.Steps.Count > 0 && (options.Boot || options.Gallery)) return Fail(out error, "--tap, --type and --freeze drive the game; leave out --boot and --gallery.");
        if (options.Steps.Count > 0 && options.Headless) return Fail(out error, "--tap, --type and --freeze play through the window; leave out --headless.");
        // HeadlessRun turns frame rendering off, so there would be no picture to save.
        if (options.Headless && options.ScreenshotPath != null) return Fail(out error, "--screenshot needs the window; it cannot be used with --headless.");
        if (options.Stage > 0 && (options.ScreenshotPath != null || options.Boot || options.Gallery || options.Frames > 0 || options.Steps.Count > 0))
            return Fail(out error, "--stage plays the game headless to the stage's result; it takes no --screenshot, --frames, --boot, --gallery or scripted steps.");
        // The defaults stand for "not given" here too: "--runs 1" or "--stat-points 0" passes
        // without --stage.
        if ((options.Allies.Count > 0 || options.Runs != 1 || options.StatPoints != 0) && options.Stage == 0)
            return Fail(out error, "--allies, --stat-points and --runs are for --stage; add --stage N.");
        // Comes after the checks, so the filled-in count is never mistaken for a typed --frames. A
        // screenshot needs a last frame to save: "--screenshot a.png" gets 30 frames, while adding
        // "--frames 5" keeps 5.
        if (options.ScreenshotPath != null && options.Frames == 0) options = options with { Frames = DefaultScreenshotFrames };
        return options;
    }

    const int MaxAllies = 5;

    /// <summary>
    /// Gives the numbers in the order typed, or null for a missing, empty or malformed list, which
    /// Parse reports with one message. "0,4,9" gives 0, 4 and 9; "1,,2", "0, 4" with its space and
    /// a list of six give null. Only the form is checked, not whether the catalogue has such a
    /// number.
    /// </summary>
    static int[]? ParseAllies(string? list)
    {
        if (string.IsNullOrEmpty(list)) return null;
        var parts = list.Split(',');
        if (parts.Length > MaxAllies) return null;
        var allies = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out allies[i])) return null;
            // Searches just the i entries before this one, since a search of the whole array would
            // find the entry itself. For "4,0" the 0 is compared with 4 alone and passes; for
            // "4,4" the second 4 is found at index 0 and the list is refused.
            if (Array.IndexOf(allies, allies[i], 0, i) >= 0) return null;
        }
        return allies;
    }

    /// <summary>
    /// Returns null so that a caller can set the message and leave in one statement. Parse clears
    /// error at its start and only this method fills it, so error is non-null exactly when the
    /// result is null.
    /// </summary>
    static DesktopOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
