/*
 * Starts the desktop program: it hands admin commands over, reads the options, opens the log, puts
 * the services into a scene, builds the chosen scene and runs it with or without a window. Main
 * deals with what can end before a game exists, and Run does the rest. Whether OpenAudio returns a
 * device decides which host runs the scene. The result is the process exit code: 0 for success, 1
 * for a window or screenshot that failed, 2 for bad arguments.
 */
using Tormhaven.Backend.Local;
using Tormhaven.Game;
using Tormhaven.Game.Boot;
using Tormhaven.Game.Gallery;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.Raylib;

namespace Tormhaven.Desktop;

internal static class Program
{
    const int UsageError = 2;

    static int Main(string[] args)
    {
        // Must come before Parse, which would refuse "admin" as an unknown option. The word itself
        // is cut off, so the commands see only their own arguments.
        if (args.Length > 0 && args[0] == "admin") return Admin.AdminCommands.Run(args[1..], Console.Out, Console.Error);
        var options = DesktopOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"Tormhaven: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return UsageError;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        var folder = new DataFolder(options.DataDir ?? DataFolder.DefaultRoot());
        DevLog.OpenFile(folder.File("devlog.txt"));
        // The finally closes the log even when the run throws, and only after Run has disposed of
        // the backend.
        try { return Run(options, folder); }
        finally { DevLog.CloseFile(); }
    }

    static int Run(DesktopOptions options, DataFolder folder)
    {
        var fonts = BundledFonts.Load();
        var scene = new Scene();
        var device = new Device(folder);
        scene.Services.Set<IDevice>(device);
        scene.Services.Set(folder);
        scene.Services.Set(new Preferences(folder.File("prefs.json")));
        // Lives until Run returns, so it is still there for requests the host makes while closing,
        // such as the flush after Ctrl+C in a headless run.
        using var backend = new LocalBackendService(scene.Dispatcher, LocalBackendOptions.ForDataFolder(folder));
        scene.Services.Set<IBackendService>(backend);
        var locale = LocaleService.LoadDefault();
        locale.Select(LocaleCodes.FromSystemLanguage(device.SystemLanguage));
        scene.Services.Set(locale);
        var audio = OpenAudio(scene, options);
        if (options.Gallery) GalleryScene.Build(scene, fonts, options.Page);
        else if (options.Boot) BootScene.Build(scene, locale);
        else GameScene.Build(scene, fonts);
        if (options.Steps.Count > 0) scene.AddSystem(new ScriptedTaps(scene, options.Steps));
        DevLog.Info($"Tormhaven {device.AppVersion} starting; data in {folder.Root}");
        // A null audio means --headless and nothing else, since OpenAudio returns null only then.
        return audio == null ? HeadlessRun.Run(scene, fonts, device, options.Frames) : WindowRun(scene, fonts, options, audio);
    }

    /// <summary>The window's sound device, opened before the scene is built so its channels reach the device; silent headless.</summary>
    static RaylibAudio? OpenAudio(Scene scene, DesktopOptions options)
    {
        if (options.Headless)
        {
            scene.Services.Set<IAudioService>(new SilentAudio(scene.Clock));
            return null;
        }
        var audio = new RaylibAudio(scene.Clock);
        audio.Open();
        scene.Services.Set<IAudioService>(audio);
        scene.AddSystem(audio);
        return audio;
    }

    static int WindowRun(Scene scene, FontChain fonts, DesktopOptions options, RaylibAudio audio)
    {
        var host = OpenWindow(scene, fonts, audio);
        if (host == null)
        {
            // Without a host nothing else will run the opened sound device, so it is released here
            // before the failure is reported.
            audio.Dispose();
            return 1;
        }
        using (host)
        {
            host.ThrottleWhenInactive = options.ScreenshotPath == null;
            int frames = host.Run(options.Frames, options.ScreenshotPath);
            // For a screenshot, Parse has made Frames at least 1, so a window closed after 12 of
            // 30 frames gives exit code 1. Without one, closing early is a normal end.
            if (options.ScreenshotPath == null || frames >= options.Frames) return 0;
            DevLog.Error($"The window closed after {frames} of {options.Frames} frames; no screenshot was taken.");
            return 1;
        }
    }

    static RaylibHost? OpenWindow(Scene scene, FontChain fonts, RaylibAudio audio)
    {
        // Only InvalidOperationException is taken as a window that cannot open; it is logged and
        // becomes null. Other exceptions pass through to Main.
        try { return new RaylibHost(scene, fonts, audio: audio); }
        catch (InvalidOperationException e)
        {
            DevLog.Error(e.Message);
            return null;
        }
    }
}
