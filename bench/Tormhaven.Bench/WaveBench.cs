using BenchmarkDotNet.Attributes;
using Tormhaven.Game;
using Tormhaven.Platform;

namespace Tormhaven.Bench;

/// <summary>Line-up costs: the tower's 100 floors built at scene start, and one stage's waves at a mode start.</summary>
[MemoryDiagnoser]
public class WaveBench
{
    readonly StageData stageData = new();

    [GlobalSetup]
    public void Setup()
    {
        DevLog.EchoToConsole = false;
        new Scene().Build(root => root.AddChild("AllyDatabase").AddComponent<AllyDatabase>());
    }

    [Benchmark]
    public void BuildTowerFloors()
    {
        var scene = new Scene();
        scene.Build(root => root.AddChild("MysteriousHierarchyDatabase").AddComponent<MysteriousHierarchyDatabase>());
        scene.Tick(1f / 60f);
    }

    [Benchmark]
    public void FillLargestStage() => stageData.SetEnemy(651);
}
