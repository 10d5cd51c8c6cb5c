/*
 * Checks that position and scale shakes, stepped for ten frames, draw nothing from
 * GameRandom.Shared, whose state must match the one read before.
 */
using System.Numerics;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Platform.Tests.Tweens;

[Collection("Scene")]
public class ShakeRandomTests
{
    [Fact]
    public void Shakes_leave_the_shared_battle_generator_untouched()
    {
        var t = new TweenHost();
        var before = GameRandom.Shared.State;
        t.Node.DoShakePosition(1f, new Vector2(10f), 30);
        t.Node.DoShakeScale(1f, new Vector2(0.2f), 30);
        t.Step(10);
        Assert.Equal(before, GameRandom.Shared.State);
    }
}
