/*
 * Turns the program's arguments into one immutable record that the start-up code reads to choose
 * the scene, the host and the scripted steps. Parse walks the arguments once from left to right,
 * copying the record for each option it accepts, and only then checks the options against each
 * other. A mistake ends the walk at once, with null as the result and the message in the out
 * parameter. Numbers are read in the invariant culture, so a command line means the same on each
 * machine.
 */
using System.Globalization;

namespace Tormhaven.Desktop;

/// <summary>The program's command line.</summary>
internal sealed record DesktopOptions
{
    /// <summary>
    /// Used only when a screenshot is asked for without --frames. The usage text spells out the
    /// same 30 by hand, so change both together.
    /// </summary>
    public const int DefaultScreenshotFrames = 30;

    public const string Usage = """
        usage: Tormhaven [--data-dir DIR] [--screenshot FILE [--frames N]] [--headless [--frames N]] [--boot | --gallery [--page N]]
                         [--tap NAME | --type TEXT | --freeze SECONDS]...
          --data-dir DIR      keep the player's files in DIR (default $XDG_DATA_HOME/tormhaven)
          --screenshot FILE   render N frames (default 30), save the last as a PNG, and exit
          --frames N          stop after N frames
          --headless          run without a window, for N frames or until the game quits
          --boot              show the boot scene (title and greetings) instead of the game
          --gallery           show the developer gallery of widgets, motion and art instead of the game
          --page N            open the gallery at page N (arrow keys turn pages)
          --tap NAME          developer: tap the button NAME (or PARENT/.../NAME) once it can be tapped; steps run in order
          --type TEXT         developer: type TEXT into the focused field, as the next step
          --freeze SECONDS    developer: SECONDS after the step before, stop the game's time (for a picture of a moment)
        """;

    public string? DataDir { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Zero means --frames was not given, which is unambiguous because Parse refuses 0 as a value.
    /// A headless run with 0 goes on until the game quits.
    /// </summary>
    public int Frames { get; init; }
    public bool Headless { get; init; }
    public bool ShowHelp { get; init; }
    public bool Boot { get; init; }
    public bool Gallery { get; init; }
    public int Page { get; init; } = 1;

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
            // Moves i past the value so that the loop does not read it again as an option. At the
            // end of the arguments it gives null, which each caller turns into its own message.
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
                    // NumberStyles.None takes digits only, so "+5", "-5", " 5" and "1,000" all
                    // fail, as do a missing value and a number too large for int.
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
                case "--tap" or "--type":
                    if (Value() is not { Length: > 0 } step) return Fail(out error, $"{arg} needs a value.");
                    // Taps, texts and freezes share one list, since their order on the command
                    // line is the order they are played in.
                    options = options with { Steps = [.. options.Steps, new(arg == "--tap" ? ScriptedStepKind.Tap : ScriptedStepKind.Type, step)] };
                    break;
                case "--freeze":
                    // The number is parsed here only to check it. The step keeps the text, and
                    // ScriptedTaps parses it again in the same culture, so what passes here must
                    // be readable there. Zero is allowed.
                    if (Value() is not { } seconds || !float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || f < 0f)
                        return Fail(out error, "--freeze needs a number of seconds.");
                    options = options with { Steps = [.. options.Steps, new(ScriptedStepKind.Freeze, seconds)] };
                    break;
                case "--help" or "-h":
                    // Reading goes on after this, so a later mistake wins over the help: "--help
                    // --bogus" ends as an unknown option.
                    options = options with { ShowHelp = true };
                    break;
                default:
                    return Fail(out error, $"unknown option: {arg}");
            }
        }
        // These checks wait until the loop is done so that the order of the options does not
        // matter: "--page 2 --gallery" is as good as "--gallery --page 2".
        if (options.Boot && options.Gallery) return Fail(out error, "--boot and --gallery each choose the scene; give one.");
        if (options.Page != 1 && !options.Gallery) return Fail(out error, "--page is for the gallery; add --gallery.");
        if (options.Steps.Count > 0 && (options.Boot || options.Gallery)) return Fail(out error, "--tap, --type and --freeze drive the game; leave out --boot and --gallery.");
        if (options.Headless && options.ScreenshotPath != null) return Fail(out error, "--screenshot needs the window; it cannot be used with --headless.");
        // A screenshot needs a last frame to save, so 0 becomes 30 here, while "--screenshot a.png
        // --frames 5" keeps its 5. Without a screenshot, 0 stays.
        if (options.ScreenshotPath != null && options.Frames == 0) options = options with { Frames = DefaultScreenshotFrames };
        return options;
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so that a case can leave Parse with a
    /// single return.
    /// </summary>
    static DesktopOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
