using Tormhaven.Game;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Desktop.Tests;

/// <summary>The program's own start: the scene built and started beside the opening window.</summary>
[Collection("Scene")]
public sealed class ProgramStartTests : IDisposable
{
    readonly DataFolder folder = new(Path.Combine(Path.GetTempPath(), "tormhaven-start-" + Guid.NewGuid().ToString("N")));

    public void Dispose()
    {
        try { Directory.Delete(folder.Root, recursive: true); }
        catch (IOException) { }
    }

    // The test's thread stands for the window's: it waits for the start as the program does, and is still the same
    // thread when the frames run.
    static T OnThisThread<T>(Task<T> task)
    {
        if (!task.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("The start did not finish in 30 s.");
        return task.Result;
    }

    [Fact]
    public void The_start_beside_the_window_drives_the_sound_device_from_the_main_thread_only()
    {
        var sound = new ThreadBoundAudio();
        var device = new Device(folder);
        var scene = Program.NewScene(folder, device);
        scene.FaultHandler = Scene.RethrowFault;
        var fonts = Task.Run(BundledFonts.Load);
        var options = DesktopOptions.Parse([], out _)!;
        using (OnThisThread(Program.StartScene(scene, options, device, folder, fonts, sound)))
        {
            // What the window's first frames do on the main thread.
            new HeadlessHost(scene, OnThisThread(fonts)).StepFrames(2);
            Assert.Empty(sound.OffThreadCalls);
            Assert.Equal(1 + AudioManager.instance!.nChannels, sound.ChannelsMade);
            Assert.Contains(SoundBank.BgmClips[(int)Bgm.Start], sound.Started);
            Assert.Contains(SoundBank.SfxClips[(int)Sfx.UI_ClosePopUp], sound.Started);
        }
    }
}
