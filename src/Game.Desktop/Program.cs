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
            Console.WriteLine(DesktopOptions.Help);
            return 0;
        }
        var folder = new DataFolder(options.DataDir ?? DataFolder.DefaultRoot());
        DevLog.OpenFile(folder.File("devlog.txt"));
        try { return Run(options, folder); }
        finally { DevLog.CloseFile(); }
    }

    static int Run(DesktopOptions options, DataFolder folder)
    {
        var device = new Device(folder);
        // The window opens while the scene is made and started beside it: each takes about a quarter of a second
        // cold, and nothing on this thread touches the scene until it is built.
        var fonts = Task.Run(BundledFonts.Load);
        if (options.Stage > 0)
        {
            return StageRun.Run(options.Stage, options.Allies, options.StatPoints, options.Runs, fonts.GetAwaiter().GetResult(), () =>
            {
                var game = NewScene(folder, device);
                game.Services.Set<IAudioService>(new SilentAudio(game.Clock));
                return (game, BuildScene(game, options, device, folder, fonts));
            }, Console.Out);
        }
        var scene = NewScene(folder, device);
        var audio = options.Headless ? null : OpenAudio(scene);
        var built = StartScene(scene, options, device, folder, fonts, audio);
        using var ending = new RunEnding();
        if (audio == null)
        {
            using var backend = built.GetAwaiter().GetResult();
            return HeadlessRun.Run(scene, fonts.Result, ending, options.Frames);
        }
        return WindowRun(scene, fonts.GetAwaiter().GetResult(), options, audio, built, ending);
    }

    internal static Scene NewScene(DataFolder folder, Device device)
    {
        var scene = new Scene();
        scene.Services.Set<IDevice>(device);
        scene.Services.Set(folder);
        scene.Services.Set(new Preferences(folder.File("prefs.json")));
        return scene;
    }

    /// <summary>
    /// Builds and starts the scene on a pool thread while this thread opens the window; the result is the backend,
    /// the caller's to close. The sound device hears only from this thread: what the start plays reaches it at the
    /// first frame. Without a sound device the scene plays silent.
    /// </summary>
    internal static Task<LocalBackendService> StartScene(Scene scene, DesktopOptions options, Device device, DataFolder folder, Task<FontChain> fonts, IAudioService? sound)
    {
        scene.Services.Set<IAudioService>(sound == null ? new SilentAudio(scene.Clock) : new MainThreadAudio(sound, scene.Dispatcher));
        return Task.Run(() => BuildScene(scene, options, device, folder, fonts));
    }

    /// <summary>The backend, the localization table and the chosen scene; the backend is the caller's to close.</summary>
    static LocalBackendService BuildScene(Scene scene, DesktopOptions options, Device device, DataFolder folder, Task<FontChain> fonts)
    {
        var table = Task.Run(LocaleService.LoadDefault);
        var backend = new LocalBackendService(scene.Dispatcher, LocalBackendOptions.ForDataFolder(folder));
        try
        {
            scene.Services.Set<IBackendService>(backend);
            var locale = table.GetAwaiter().GetResult();
            locale.Select(LocaleCodes.FromSystemLanguage(device.SystemLanguage));
            scene.Services.Set(locale);
            var text = fonts.GetAwaiter().GetResult();
            if (options.Gallery) GalleryScene.Build(scene, text, options.Page);
            else if (options.Boot) BootScene.Build(scene, locale);
            else GameScene.Build(scene, text);
            if (options.Steps.Count > 0) scene.AddSystem(new ScriptedTaps(scene, options.Steps));
            scene.StartPending();
            DevLog.Info($"Tormhaven {device.AppVersion} starting; data in {folder.Root}");
            return backend;
        }
        catch
        {
            backend.Dispose();
            throw;
        }
    }

    /// <summary>The window's sound device, opened before the scene is built so its channels reach the device.</summary>
    static RaylibAudio OpenAudio(Scene scene)
    {
        var audio = new RaylibAudio(scene.Clock);
        audio.Open();
        scene.AddSystem(audio);
        return audio;
    }

    static int WindowRun(Scene scene, FontChain fonts, DesktopOptions options, RaylibAudio audio, Task<LocalBackendService> built, RunEnding ending)
    {
        var host = OpenWindow(scene, fonts, audio);
        using var backend = built.GetAwaiter().GetResult();
        if (host == null)
        {
            audio.Dispose();
            return 1;
        }
        using (host)
        {
            host.ThrottleWhenInactive = options.ScreenshotPath == null;
            using var frames = new WindowFrames(options.Frames, scene.GetSystem<ScriptedTaps>(), ending);
            int ran = host.Run(frames.IsLastFrame, options.ScreenshotPath, frames.Stop);
            RunEnding.Finish(scene);
            if (options.ScreenshotPath != null && !frames.IsEnded)
            {
                DevLog.Error(frames.Failure != null ? "No screenshot was taken." : $"The window closed after {ran} frames, before the screenshot; none was taken.");
                return 1;
            }
            // A run of N frames is a script: a step it could not do fails it. Without a limit the player went on.
            return frames.Failure != null && options.Frames > 0 ? 1 : 0;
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
