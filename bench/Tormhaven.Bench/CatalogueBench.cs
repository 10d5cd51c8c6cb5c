using BenchmarkDotNet.Attributes;
using Tormhaven.Game;
using Tormhaven.Platform;

namespace Tormhaven.Bench;

/// <summary>Start-up cost of the catalogues alone (their creation step) and of the game manager's creation and start step on top.</summary>
[MemoryDiagnoser]
public class CatalogueBench
{
    [Benchmark]
    public void BuildCatalogues()
    {
        var scene = new Scene();
        scene.Build(root =>
        {
            root.AddChild("ItemDatabase").AddComponent<ItemDatabase>();
            root.AddChild("AllyDatabase").AddComponent<AllyDatabase>();
            root.AddChild("PlayerSkinDatabase").AddComponent<PlayerSkinDatabase>();
            root.AddChild("PlayerSkillDatabase").AddComponent<PlayerSkillDatabase>();
        });
    }

    [Benchmark]
    public void CreateAndStartGameManager()
    {
        DevLog.EchoToConsole = false;
        var scene = new Scene();
        scene.Build(root => CoreManagers.Build(root));
        scene.Tick(1f / 60f);
    }
}
