using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tormhaven.Game;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Bench;

/// <summary>
/// A battle frame's effects once the pools are warm: hit effects, a skill object, flying and rising numbers and an
/// HP bar update, then the frame itself. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PresentationBench
{
    TestHost host = null!;
    GameManager gm = null!;
    Node attacker = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(text: new FixedTextMeasure());
        host.Host.RenderFrames = false;
        host.Scene.Build(root => gm = GameScene.BuildInto(root, host.Canvas));
        host.StepFrames(2);
        attacker = gm.floatingText.Node.Parent!.AddChild("Attacker");
        for (int i = 0; i < 120; i++) EffectsFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void EffectsFrame()
    {
        gm.poolManager.GetAttackEffect().Position = new Vector2(2f, 1f);
        gm.poolManager.GetAllySkill((int)AllySkillType.Thunder).Position = new Vector2(3f, 1f);
        gm.floatingText.FloatingHit(new Vector2(2f, 1f), attacker, 1234f, true);
        gm.floatingText.FloatingHeal(new Vector2(-2f, 1f), 40);
        host.StepFrames(1);
    }
}
