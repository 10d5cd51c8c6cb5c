/*
 * Checks how PlayerScanner chooses targets and how AnimationController switches states. Enemies
 * are placed inside the scan radius and the scans return their child nodes, so the tests compare
 * the Parent with the unit. The random draw is scripted to make the circle scan predictable.
 */
using System.Numerics;
using Tormhaven.Game.Tests.Core;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;

namespace Tormhaven.Game.Tests.Battle.Core;

[Collection("Scene")]
public sealed class ScannerAndAnimationTests
{
    [Fact]
    public void The_circle_scan_picks_at_random_and_the_list_scan_returns_all_in_cast_order()
    {
        using var scene = new CoreScene();
        // The scripted draw of 2 picks index 2, the enemy at x = 3, which is the farthest one:
        // GetNearestCircle goes by the draw and not by distance.
        var random = new ScriptedRandom().Ints(2);
        GameRandom.Shared = random;
        var root = scene.Host.Scene.Root;
        var enemies = new[] { TestEnemyUnit.Build(root, "E0", new(1f, 0f)), TestEnemyUnit.Build(root, "E1", new(2f, 0f)), TestEnemyUnit.Build(root, "E2", new(3f, 0f)) };
        var scanner = Scanner(root);
        Assert.Same(enemies[2].Node, scanner.GetNearestCircle(PlayerScanner.fScanRadius)!.Parent);
        Assert.Same(scanner.nearestTarget, enemies[2].Node.GetChild(0));
        // The draw covers 0 up to but not including 3, the number of enemies found.
        Assert.Equal((0, 3), random.IntCalls[^1]);
        Assert.Equal(enemies.Select(e => e.Node), scanner.GetNearestCircle_All(PlayerScanner.fScanRadius)!.Select(n => n.Parent));
    }

    [Fact]
    public void The_lowest_hp_scan_skips_the_dead_and_keeps_the_first_of_a_tie_and_empty_scans_return_null()
    {
        using var scene = new CoreScene();
        var root = scene.Host.Scene.Root;
        var scanner = Scanner(root);
        // With no enemy in the scene yet, each scan gives null, and the list scan does not give an
        // empty list.
        Assert.Null(scanner.GetNearestCircle(PlayerScanner.fScanRadius));
        Assert.Null(scanner.GetNearestCircle_All(PlayerScanner.fScanRadius));
        Assert.Null(scanner.GetLowestHpEnemy(PlayerScanner.fScanRadius));
        // At 0 hit points this unit would win the lowest-HP scan, so only the check for the dead
        // keeps it out. The other two tie at 30, and the one built first is returned.
        var dead = TestEnemyUnit.Build(root, "Dead", new(1f, 0f));
        (dead.fCurHp, dead.bIsDead) = (0f, true);
        var first = TestEnemyUnit.Build(root, "First", new(2f, 0f));
        var second = TestEnemyUnit.Build(root, "Second", new(3f, 0f));
        (first.fCurHp, second.fCurHp) = (30f, 30f);
        Assert.Same(first.Node, scanner.GetLowestHpEnemy(PlayerScanner.fScanRadius)!.Parent);
    }

    [Fact]
    public void An_animation_state_turns_its_bool_on_and_the_others_off()
    {
        using var scene = new CoreScene();
        var node = scene.Host.Scene.Root.AddChild("Unit");
        var animator = AnimationController.AddAnimator(node);
        var anim = node.AddComponent<AnimationController>();
        anim.PlayAttack();
        // No frame runs between the two calls, so the animator must end in the later state with
        // the Attack bool already off.
        anim.PlayDead();
        scene.Host.StepFrame();
        Assert.Equal(("Dead", false, true), (animator.CurrentStateName, animator.GetBool("Attack"), animator.GetBool("Dead")));
        Assert.Equal("Dead", anim.currentState);
    }

    static PlayerScanner Scanner(Node root)
    {
        var node = root.AddChild("Scanner");
        var scanner = node.AddComponent<PlayerScanner>();
        // Both fields take the enemy layer's mask, so every scan looks for the units that
        // TestEnemyUnit builds.
        scanner.targetLayer = scanner.targetEnemyLayer = BattleTags.Mask(BattleTags.nEnemyLayer);
        return scanner;
    }
}
