using Tormhaven.Game.Testing;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Core;

/// <summary>A scene with the player state and the catalogues, after the creation and the start step; records what it asked of the screens.</summary>
internal sealed class CoreScene : IDisposable
{
    readonly GameRandom previousRandom = GameRandom.Shared;

    public CoreScene(GameRandom? random = null)
    {
        GameRandom.Shared = random ?? new GameRandom(1234);
        Host = new HeadlessHost { RenderFrames = false };
        Host.Scene.Build(root =>
        {
            Gm = CoreManagers.Build(root);
            Hero = HeroBuilder.Build(root.AddChild("World"), root.AddChild("BattleUI"), Gm);
        });
        Gm.MessageShown += Messages.Add;
        Gm.SfxRequested += Sounds.Add;
        Gm.StatisticSent += Statistics.Add;
        Host.StepFrame();
        // The ally formula reads the hero at the base stats of a hero with nothing.
        (Hero.fTotalAttack, Hero.fTotalAttackSpeed, Hero.fTotalCriticalPer, Hero.fTotalCriticalDamgePer) = (10f, 100f, 1f, 120f);
    }

    public HeadlessHost Host { get; }
    public GameManager Gm { get; private set; } = null!;
    public Player Hero { get; private set; } = null!;
    public List<string> Messages { get; } = [];
    public List<string> Sounds { get; } = [];
    public List<string> Statistics { get; } = [];

    public void Dispose()
    {
        try { SceneTeardown.Destroy(Host.Scene); }
        finally { GameRandom.Shared = previousRandom; }
    }
}
