using BenchmarkDotNet.Attributes;
using Tormhaven.Game;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;

namespace Tormhaven.Bench;

/// <summary>
/// One fixed step of the hero's gauge and turn: charging, and with a full gauge the target scan that finds no enemy.
/// Budget: no allocation.
/// </summary>
[MemoryDiagnoser]
public class HeroTurnBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameDelta: 0.02f) { RenderFrames = false };
        GameManager gm = null!;
        host.Scene.Build(root =>
        {
            gm = CoreManagers.Build(root);
            HeroBuilder.Build(root.AddChild("World"), root.AddChild("BattleUI"), gm);
        });
        host.StepFrame();
        gm.player!.BattleSetting();
        gm.bIsBattleStart = true;
        host.StepFrames(400);
    }

    [GlobalCleanup]
    public void Cleanup() => SceneTeardown.Destroy(host.Scene);

    [Benchmark]
    public void FixedStep() => host.StepFrame();
}
