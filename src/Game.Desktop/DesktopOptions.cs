using System.Globalization;

namespace Tormhaven.Desktop;

/// <summary>The program's command line.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultScreenshotFrames = 30;

    public const string Usage = """
        usage: Tormhaven [--data-dir DIR] [--screenshot FILE [--frames N]] [--headless [--frames N]] [--boot | --gallery [--page N]] [--input STEP]...
          --data-dir DIR      keep the player's files in DIR (default $XDG_DATA_HOME/tormhaven)
          --screenshot FILE   render N frames (default 30), save the last as a PNG, and exit
          --frames N          stop after N frames
          --headless          run without a window, for N frames or until the game quits
          --boot              show the boot scene (title and greetings) instead of the game
          --gallery           show the developer gallery of widgets, motion and art instead of the game
          --page N            open the gallery at page N (arrow keys turn pages)
          --input STEP        play a step of input, in order: tap:NAME (waits until the node named NAME can be tapped),
                              type:TEXT, back, wait:SECONDS; with --screenshot, to picture a screen reached by its taps
        """;

    public string? DataDir { get; init; }
    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; }
    public bool Headless { get; init; }
    public bool ShowHelp { get; init; }
    public bool Boot { get; init; }
    public bool Gallery { get; init; }
    public int Page { get; init; } = 1;
    public IReadOnlyList<string> Inputs { get; init; } = [];

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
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
                case "--input":
                    if (Value() is not { Length: > 0 } step || !ScriptedInput.IsStep(step))
                        return Fail(out error, "--input needs a step: tap:NAME, type:TEXT, back or wait:SECONDS.");
                    options = options with { Inputs = [.. options.Inputs, step] };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                default:
                    return Fail(out error, $"unknown option: {arg}");
            }
        }
        if (options.Boot && options.Gallery) return Fail(out error, "--boot and --gallery each choose the scene; give one.");
        if (options.Page != 1 && !options.Gallery) return Fail(out error, "--page is for the gallery; add --gallery.");
        if (options.Headless && options.ScreenshotPath != null) return Fail(out error, "--screenshot needs the window; it cannot be used with --headless.");
        if (options.ScreenshotPath != null && options.Frames == 0) options = options with { Frames = DefaultScreenshotFrames };
        return options;
    }

    static DesktopOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
