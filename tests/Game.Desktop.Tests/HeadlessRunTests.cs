using Tormhaven.Backend.Local;
using Tormhaven.Game;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Desktop.Tests;

/// <summary>A headless run steps frames far faster than real time, yet the service's answers reach the game in time.</summary>
[Collection("Scene")]
public sealed class HeadlessRunTests : IDisposable
{
    static readonly Lazy<FontChain> fonts = new(BundledFonts.Load);

    readonly DataFolder folder = new(Path.Combine(Path.GetTempPath(), "tormhaven-headless-" + Guid.NewGuid().ToString("N")));

    public void Dispose()
    {
        try { Directory.Delete(folder.Root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Sweeps the requests past their deadline every frame, as the game's backend manager does.</summary>
    sealed class Sweep(DeadlineBackend deadlines) : ISceneSystem
    {
        public void PostUpdate() => deadlines.Expire();
    }

    [Fact]
    public void A_sign_up_whose_password_hash_takes_real_time_is_answered_not_timed_out()
    {
        var device = new Device(folder);
        var scene = Program.NewScene(folder, device);
        scene.FaultHandler = Scene.RethrowFault;
        // The shipped hashing strength: the answer takes a good part of a second of real time.
        using var service = new LocalBackendService(scene.Dispatcher, LocalBackendOptions.ForDataFolder(folder));
        var deadlines = new DeadlineBackend(service, scene.Clock);
        scene.Services.Set<IBackendService>(deadlines);
        scene.AddSystem(new Sweep(deadlines));
        BackendResult<RegisterResult>? answer = null;
        deadlines.Register("player@example.com", "a long enough secret", "player", "player", result => answer = result);
        using var ending = new RunEnding();

        // 1,200 frames are twenty seconds of game time, twice the deadline.
        Assert.Equal(0, HeadlessRun.Run(scene, fonts.Value, ending, 1200));

        Assert.NotNull(answer);
        Assert.True(answer.IsSuccess, answer.Error?.ToString());
        Assert.False(deadlines.IsAwaitingAnswer);
    }
}
