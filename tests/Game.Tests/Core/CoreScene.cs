using Tormhaven.Game.Testing;
using Tormhaven.Game.Tests.Audio;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Core;

/// <summary>
/// A scene with the player state, the catalogues and the audio manager, after the creation and the start step;
/// records what it asked of the screens and the effects the audio output started.
/// </summary>
internal sealed class CoreScene : IDisposable
{
    readonly GameRandom previousRandom = GameRandom.Shared;
    readonly RecordingAudio audio;

    public CoreScene(GameRandom? random = null)
    {
        GameRandom.Shared = random ?? new GameRandom(1234);
        Host = new HeadlessHost { RenderFrames = false };
        audio = new RecordingAudio(Host.Scene.Clock);
        Host.Scene.Services.Set<IAudioService>(audio);
        Host.Scene.Build(root =>
        {
            Gm = CoreManagers.Build(root);
            Audio = root.AddChild("AudioManager").AddComponent<AudioManager>();
            Hero = HeroBuilder.Build(root.AddChild("World"), root.AddChild("BattleUI"), Gm);
        });
        Gm.MessageShown += Messages.Add;
        Gm.StatisticSent += Statistics.Add;
        Host.StepFrame();
        // The ally formula reads the hero at the base stats of a hero with nothing.
        (Hero.fTotalAttack, Hero.fTotalAttackSpeed, Hero.fTotalCriticalPer, Hero.fTotalCriticalDamgePer) = (10f, 100f, 1f, 120f);
    }

    public HeadlessHost Host { get; }
    public GameManager Gm { get; private set; } = null!;
    public Player Hero { get; private set; } = null!;
    public List<string> Messages { get; } = [];
    public AudioManager Audio { get; private set; } = null!;

    /// <summary>The effects the audio output started, by the place of their clip in the sound bank.</summary>
    public List<string> Sounds => audio.Started.ConvertAll(clip => ((Sfx)Array.IndexOf(Audio.sfxClips, clip)).ToString());
    public List<string> Statistics { get; } = [];

    public void Dispose()
    {
        try { SceneTeardown.Destroy(Host.Scene); }
        finally { GameRandom.Shared = previousRandom; }
    }
}
