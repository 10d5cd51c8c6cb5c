/*
 * Checks two supports of the test suite: the guard that finds game statics still pointing at a
 * destroyed scene, and the seeded shuffle that sets the test order. The teardown tests boot real
 * scenes and touch process-wide statics, so they belong to the Scene collection. The seed tests
 * use only pure functions and need no scene.
 */
using Tormhaven.Game.Testing;
using Tormhaven.Game.Tests.Ordering;
using Tormhaven.Game.Tests.Walk;

namespace Tormhaven.Game.Tests;

[Collection("Scene")]
public sealed class SceneTeardownTests
{
    [Fact]
    public void A_disposed_full_scene_leaves_no_game_static_on_it()
    {
        GameManager gm;
        Platform.Scene scene;
        using (var walk = new WalkHost())
        {
            walk.EnterMain();
            (gm, scene) = (walk.Gm, walk.Host.Scene);
            // Shows that the search does find a reference while the scene lives; otherwise the
            // empty result after disposal would prove nothing.
            Assert.Contains("GameManager.instance", SceneTeardown.StaticsReferringTo(scene));
        }
        Assert.Empty(SceneTeardown.StaticsReferringTo(scene));
        Assert.Null(GameManager.instance);
        Assert.True(gm.IsDestroyed);
    }

    [Fact]
    public void The_guard_names_the_static_that_still_holds_a_destroyed_scene()
    {
        var host = new TestHost();
        GameManager gm = null!;
        host.Scene.Build(root => gm = CoreManagers.Build(root));
        host.Dispose();
        try
        {
            // Disposal has already cleared the static, so the leak is staged by pointing it back
            // at the destroyed manager. The finally block must clear it again, or later tests
            // would meet a dead instance.
            GameManager.instance = gm;
            Assert.Equal(["GameManager.instance"], SceneTeardown.StaticsReferringTo(host.Scene));
            var e = Assert.Throws<InvalidOperationException>(() => SceneTeardown.Destroy(host.Scene));
            Assert.Contains("GameManager.instance", e.Message);
        }
        finally { GameManager.instance = null!; }
    }
}

public sealed class TestOrderSeedTests
{
    static readonly string[] names = [.. Enumerable.Range(0, 40).Select(i => $"Tests{i}")];

    [Theory]
    [InlineData("7", 7)]
    [InlineData("-3", -3)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("reverse", null)]
    public void The_seed_is_a_whole_number_or_absent(string? strValue, int? expected) => Assert.Equal(expected, TestOrderSeed.Parse(strValue));

    [Fact]
    public void A_seed_gives_one_permutation_and_another_seed_another()
    {
        var first = TestOrderSeed.Shuffle(names, n => n, 1);
        // Reversed input must give the same order, because the sort depends on the hash and then
        // the name, not on the order of arrival.
        Assert.Equal(first, TestOrderSeed.Shuffle(names.Reverse(), n => n, 1));
        Assert.Equal(names.Order(), first.Order());
        Assert.NotEqual(first, TestOrderSeed.Shuffle(names, n => n, 2));
        Assert.NotEqual(names, first);
    }
}
