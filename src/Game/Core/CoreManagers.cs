using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>Places the player state and the catalogues in a scene: the catalogues beside the game manager.</summary>
public static class CoreManagers
{
    public static GameManager Build(Node parent)
    {
        var gameNode = parent.AddChild("GameManager");
        var gm = gameNode.AddComponent<GameManager>();
        gameNode.AddComponent<Inventory>();
        parent.AddChild("ItemDatabase").AddComponent<ItemDatabase>();
        parent.AddChild("AllyDatabase").AddComponent<AllyDatabase>();
        parent.AddChild("PlayerSkinDatabase").AddComponent<PlayerSkinDatabase>();
        parent.AddChild("PlayerSkillDatabase").AddComponent<PlayerSkillDatabase>();
        gm.mysteriousHierarchyDatabase = parent.AddChild("MysteriousHierarchyDatabase").AddComponent<MysteriousHierarchyDatabase>();
        return gm;
    }
}
