using Tormhaven.Game.Tests.Battle.Modes;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Layout;

// The defeat box dims the whole battle: nothing of the battle draws over it or catches the pointer through it.
[Collection("Scene")]
public class DefeatBoxOrderTests
{
    // Shown nodes that draw something, in draw order (depth first, child order).
    static void DrawOrder(Node node, List<Node> order)
    {
        if (!node.ActiveInHierarchy) return;
        foreach (var c in node.Components)
            if (c is Drawable { Enabled: true }) { order.Add(node); break; }
        foreach (var child in node.Children) DrawOrder(child, order);
    }

    [Fact]
    public void TheFallenHerosBoxDrawsAndCatchesTapsAboveEveryBattleEffect()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        host.Tap("Button_Stage");
        host.WaitForFight();
        var hero = gm.player!;
        host.Host.WaitUntil(() =>
        {
            // Only a scratch of health left, and the energy full so the skill frame and charges show.
            hero.fCurHp = Math.Min(hero.fCurHp, 1f);
            if (hero.nCurEnergyCount < Player.nPlayerMaxEnergy) hero.AddEnergy(Player.nPlayerMaxEnergy);
            hero.objectSkillStandbyEffect.SetActive(true);
            return host.Failed.Node.ActiveSelf;
        }, 120f, "the hero to fall");
        host.Host.StepFrames(5);
        Assert.True(hero.objectSkillStandbyEffect.ActiveInHierarchy && hero.objectEnergy[0].ActiveInHierarchy);

        var order = new List<Node>();
        DrawOrder(host.Host.Scene.Root, order);
        var dim = host.Failed.Node.Find("Panel")!;
        int nDim = order.IndexOf(dim);
        Assert.True(nDim >= 0);
        var above = order.Skip(nDim + 1).Where(n => !n.IsDescendantOf(host.Failed.Node)).Select(n => n.Path).ToList();
        Assert.True(above.Count == 0, "drawn over the defeat box:\n" + string.Join("\n", above));
        foreach (var point in new[] { new System.Numerics.Vector2(540f, 1700f), new(200f, 1800f), new(540f, 200f) })
            Assert.True(host.Host.UI.RaycastAll(point) is [var first, ..] && first.IsDescendantOf(host.Failed.Node), $"a tap at {point} reaches past the box");
    }
}
