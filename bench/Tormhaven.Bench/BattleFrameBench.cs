using BenchmarkDotNet.Attributes;
using Tormhaven.Game;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Bench;

/// <summary>
/// One frame's update of a full battle in the whole game scene: the hero and five allies against the largest wave
/// (three Legendary-band enemies), with hits, skills, numbers and bars running. Every unit is made too tough to fall,
/// so the fight goes on for as long as the benchmark runs. Budget: under 0.05 ms, no allocation.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBench
{
    const int LargestWaveStage = 651;

    TestHost host = null!;
    GameManager gm = null!;

    [GlobalSetup]
    public void Setup()
    {
        DevLog.EchoToConsole = false;
        host = new TestHost(text: new FixedTextMeasure());
        host.Host.RenderFrames = false;
        host.Scene.Build(root => gm = GameScene.BuildInto(root, host.Canvas));
        host.StepFrames(1);
        // Stat points in the hero's health: the totals are worked out again as buffs come and go, so they must hold it.
        var hero = (Player)gm.player!;
        hero.AddStatHp = 100_000_000;
        if (HeadlessStage.Start(host.Host, gm, LargestWaveStage, [0, 1, 2, 3, 4]) is { } error) throw new InvalidOperationException(error);
        if (!HeadlessStage.StepUntil(host.Host, () => gm.bIsBattleStart && gm.bIsCanManipulate, 30f))
            throw new InvalidOperationException("The fight did not begin.");
        foreach (var unit in gm.enemyList)
            if (unit is Enemy enemy) (enemy.fTotalHp, enemy.fCurHp) = (1e7f, 1e7f);
        host.StepSeconds(20f);
        int fighting = 0;
        foreach (var unit in gm.enemyList)
            if (unit is Enemy { Node.ActiveInHierarchy: true }) fighting++;
        int allies = 0;
        foreach (var ally in gm.allyBattleEntryList)
            if (ally is Ally { Node.ActiveInHierarchy: true }) allies++;
        if (fighting != 3 || allies != 5 || !gm.bIsBattleStart) throw new InvalidOperationException($"The battle is not full: {fighting} enemies, {allies} allies.");
        // Both sides must still be landing blows.
        float enemyHp = EnemyHp(), heroHp = hero.fCurHp;
        host.StepSeconds(15f);
        if (EnemyHp() >= enemyHp || hero.fCurHp >= heroHp) throw new InvalidOperationException($"The fight has stalled: enemies {enemyHp} to {EnemyHp()}, hero {heroHp} to {hero.fCurHp}, attacking {gm.bIsSomeoneAttacking}.");

    }

    float EnemyHp()
    {
        float hp = 0f;
        foreach (var unit in gm.enemyList)
            if (unit is Enemy enemy) hp += enemy.fCurHp;
        return hp;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void BattleFrame() => host.Host.StepFrame();
}
