using System.Diagnostics;
using Raylib_cs;
using Tormhaven.Platform.Drawing.Fonts;
using static Raylib_cs.Raylib;

namespace Tormhaven.Platform.Raylib;

/// <summary>
/// Runs a scene in a resizable portrait window: the reference canvas letterboxed in, the pointer mapped back,
/// one Tick and one Render a frame, until the window closes or the game quits.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinWidth = 405;
    public const int MinHeight = 720;
    const int ActiveFps = 60;
    const int UnfocusedFps = 15;
    const int MinimizedFps = 4;

    readonly Scene scene;
    readonly RaylibInput input = new();
    int targetFps;
    long lastTick;
    long lastFrameCount = -1;

    /// <param name="audio">The sound output the scene already plays through; a new one on the scene's clock when none is given.</param>
    public RaylibHost(Scene scene, FontChain fonts, string title = "Tormhaven", int width = DefaultWidth, int height = DefaultHeight, RaylibAudio? audio = null)
    {
        this.scene = scene;
        Audio = audio ?? new RaylibAudio(scene.Clock);
        // Raylib crashes rather than fails when there is no display to open a window on.
        if (OperatingSystem.IsLinux() && !HasDisplay())
            throw new InvalidOperationException("There is no display to open the window on (DISPLAY is not set); use --headless or run under Xvfb.");
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        InitWindow(width, height, title);
        if (!IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        // Three quarters of the default window: the smallest body text still reads there.
        SetWindowMinSize(MinWidth, MinHeight);
        // Escape is the back key, not a way out.
        SetExitKey(KeyboardKey.Null);
        SetFps(ActiveFps);
        Renderer = new RaylibRenderer(fonts);
        Audio.Open();
        scene.Input.SetClipboard = SetClipboardText;
    }

    public RaylibRenderer Renderer { get; }
    public RaylibAudio Audio { get; }

    /// <summary>Drop the frame rate when the window is in the background or minimised (off for screenshots).</summary>
    public bool ThrottleWhenInactive { get; set; } = true;

    public Letterbox Letterbox => Letterbox.Fit(GetScreenWidth(), GetScreenHeight());

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="frameLimit"/> frames (0: no limit).</summary>
    /// <param name="screenshotPath">When set, the last frame is also saved there as a PNG.</param>
    /// <returns>The frames run.</returns>
    public int Run(int frameLimit = 0, string? screenshotPath = null) => Run(frames => frameLimit > 0 && frames >= frameLimit, screenshotPath);

    /// <summary>
    /// Runs frames until the window closes, the game quits, <paramref name="stop"/> is set, or a frame is the last;
    /// the window stays open for the caller's closing work until the host is disposed.
    /// </summary>
    /// <param name="isLastFrame">Asked after each frame's update with the frames run so far; true makes it the last.</param>
    /// <param name="screenshotPath">When set, the last frame is also saved there as a PNG.</param>
    /// <returns>The frames run.</returns>
    public int Run(Func<int, bool> isLastFrame, string? screenshotPath = null, CancellationToken stop = default)
    {
        int frames = 0;
        while (!QuitRequested && !stop.IsCancellationRequested && !WindowShouldClose())
        {
            Pace();
            var letterbox = Letterbox;
            input.Poll(scene.Input, letterbox);
            scene.Tick(NextDelta());
            frames++;
            bool last = isLastFrame(frames);
            BeginDrawing();
            Renderer.BeginFrame(letterbox);
            scene.Render(Renderer);
            Renderer.EndFrame();
            // The picture is read back before the buffers swap, while it is still there.
            if (last && screenshotPath != null) SaveScreenshot(screenshotPath);
            EndDrawing();
            if (last) break;
        }
        return frames;
    }

    // The wall time since this window's last frame. A scene stepped elsewhere since then (a test's headless frames)
    // starts afresh: that gap is no frame of the window, and as one it would end every real-time wait at once.
    float NextDelta()
    {
        long now = Stopwatch.GetTimestamp();
        float delta = scene.Clock.FrameCount == lastFrameCount ? (float)Stopwatch.GetElapsedTime(lastTick, now).TotalSeconds : 0f;
        lastTick = now;
        lastFrameCount = scene.Clock.FrameCount + 1;
        return delta;
    }

    static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    bool QuitRequested => scene.Services.Find<IDevice>()?.QuitRequested == true;

    void Pace()
    {
        if (!ThrottleWhenInactive) return;
        SetFps(IsWindowMinimized() ? MinimizedFps : IsWindowFocused() ? ActiveFps : UnfocusedFps);
    }

    void SetFps(int fps)
    {
        if (fps == targetFps) return;
        targetFps = fps;
        SetTargetFPS(fps);
    }

    static unsafe void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) throw new IOException($"The screen was read back as {image.Format}.");
            PngWriter.Write(full, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
        }
        finally { UnloadImage(image); }
        DevLog.Info($"Screenshot saved to {full}");
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Audio.Dispose();
        scene.Input.SetClipboard = null;
        CloseWindow();
    }
}
