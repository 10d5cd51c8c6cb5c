using Tormhaven.Game.Testing;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Audio;

/// <summary>
/// The game manager beside the audio manager on the silent output, after the creation and start steps. The game
/// manager's start draws its daily shop from the shared random, so the scene brings a seeded one of its own.
/// </summary>
internal sealed class AudioScene : IDisposable
{
    readonly GameRandom previousRandom = GameRandom.Shared;

    public AudioScene(bool bWithGameManager = true)
    {
        GameRandom.Shared = new GameRandom(1234);
        Host = new HeadlessHost { RenderFrames = false };
        Host.Scene.Services.Set<IAudioService>(new SilentAudio(Host.Scene.Clock));
        Host.Scene.Build(root =>
        {
            if (bWithGameManager) Gm = CoreManagers.Build(root);
            Audio = root.AddChild("AudioManager").AddComponent<AudioManager>();
        });
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }
    public GameManager? Gm { get; private set; }
    public AudioManager Audio { get; private set; } = null!;
    public GameClock Clock => Host.Scene.Clock;

    /// <summary>The index of the channel playing the clip of this effect, or -1.</summary>
    public int ChannelOf(Sfx sfx)
    {
        var clip = Audio.sfxClips[(int)sfx];
        return Array.FindIndex(Audio.sfxPlayers, p => p.IsPlaying && p.Clip == clip);
    }

    public int PlayingCount => Audio.sfxPlayers.Count(p => p.IsPlaying);

    public void Dispose()
    {
        try { SceneTeardown.Destroy(Host.Scene); }
        finally { GameRandom.Shared = previousRandom; }
    }
}
