/*
 * Checks punches, shakes and paths: motions that leave the start and must finish on an exact
 * value. Tests start them on the TweenHost's node or through a getter and setter, step 0.125 s
 * frames and watch the values in between. The ends are compared without tolerance, because a small
 * error left by each effect would add up when effects repeat.
 */
using System.Numerics;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Platform.Tests.Tweens;

public class PunchShakePathTests
{
    readonly TweenHost t = new();

    /// <summary>
    /// The columns are vibrato, elasticity and duration. The durations include 0.1 s, shorter than
    /// one frame, and 0.15 s, which ends in the second; the 12 frames stepped make 1.5 s and
    /// outlast them all.
    /// </summary>
    public static TheoryData<int, float, float> Punches => new()
    {
        { 1, 5f, 0.1f },
        { 4, 0.5f, 0.15f },
        { 10, 1f, 0.3f },
        { 10, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Punches))]
    public void Punches_end_exactly_where_they_started(int vibrato, float elasticity, float duration)
    {
        // Floats cannot hold numbers such as 0.37 and -12.9 exactly, so adding an offset and
        // taking it away again may not restore them. The tween has to write back the start value.
        var start = new Vector2(0.37f, -12.9f);
        t.Node.LocalPosition = start;
        t.Node.LocalScale = new Vector2(0.15f);
        t.Node.LocalRotation = 33.3f;
        t.Node.DoPunchPosition(new Vector2(0.125f, 0f), duration, vibrato, elasticity);
        t.Node.DoPunchScale(new Vector2(0.015f), duration, vibrato, elasticity);
        t.Node.DoPunchRotation(10f, duration, vibrato, elasticity);
        bool moved = false;
        for (int i = 0; i < 12; i++)
        {
            t.Step();
            moved |= t.Node.LocalPosition != start;
        }
        // A punch of 0.1 s is over within the first frame, so no movement can be seen; longer ones
        // must show some.
        Assert.True(moved || duration < TweenHost.Frame);
        Assert.Equal(start, t.Node.LocalPosition);
        Assert.Equal(new Vector2(0.15f), t.Node.LocalScale);
        Assert.Equal(33.3f, t.Node.LocalRotation);
    }

    [Fact]
    public void A_punch_kicks_towards_its_direction_first()
    {
        t.Node.DoPunchPosition(new Vector2(8f, 0f), 1f, vibrato: 1);
        t.Step(1);
        Assert.True(t.Node.LocalPosition.X > 0f);
        Assert.Equal(0f, t.Node.LocalPosition.Y);
    }

    /// <summary>
    /// The limit holds for each axis on its own, 20 across and 5 down. The margin of 0.001 covers
    /// the rounding from subtracting start values in the hundreds.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10, 90f, true)]
    [InlineData(0.15f, 50, 180f, false)]
    [InlineData(1f, 3, 0f, true)]
    public void Shakes_stay_within_their_strength_and_end_exactly_where_they_started(float duration, int vibrato, float randomness, bool fadeOut)
    {
        var start = new Vector2(540.5f, 960.25f);
        t.Node.LocalPosition = start;
        var strength = new Vector2(20f, 5f);
        t.Node.DoShakePosition(duration, strength, vibrato, randomness, fadeOut);
        bool moved = false;
        for (int i = 0; i < 10; i++)
        {
            t.Step();
            var offset = t.Node.LocalPosition - start;
            moved |= offset != Vector2.Zero;
            Assert.InRange(MathF.Abs(offset.X), 0f, strength.X + 0.001f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, strength.Y + 0.001f);
        }
        // Without this, a shake that did nothing would pass the limits above.
        Assert.True(moved);
        Assert.Equal(start, t.Node.LocalPosition);
    }

    [Fact]
    public void A_shake_through_a_getter_and_setter_ends_on_its_start()
    {
        var anchored = new Vector2(3f, 4f);
        // The tween knows the value only through the two delegates. Two frames are half of the 0.5
        // s, when it must be off its start; two more end it.
        t.Node.DoShake(() => anchored, v => anchored = v, 0.5f, new Vector2(5f), vibrato: 10);
        t.Step(2);
        Assert.NotEqual(new Vector2(3f, 4f), anchored);
        t.Step(2);
        Assert.Equal(new Vector2(3f, 4f), anchored);
    }

    /// <summary>
    /// Positions are sampled in OnUpdate, once per frame, so the path need only come within 0.1 of
    /// the middle point. The height limit lets the curve rise a little above 1, as both later
    /// points lie at that height.
    /// </summary>
    [Fact]
    public void A_path_passes_near_its_middle_point_and_ends_on_its_last()
    {
        t.Node.Position = new Vector2(0f, 0f);
        var mid = new Vector2(0.25f, 1f);
        var end = new Vector2(0.5f, 1f);
        float highest = float.MinValue, nearest = float.MaxValue;
        t.Node.DoPath([mid, end], 1f).SetEase(Ease.Linear).OnUpdate(() =>
        {
            highest = MathF.Max(highest, t.Node.Position.Y);
            nearest = MathF.Min(nearest, Vector2.Distance(mid, t.Node.Position));
        });
        t.Step(8);
        Assert.Equal(end, t.Node.Position);
        Assert.InRange(nearest, 0f, 0.1f);
        Assert.InRange(highest, 0.99f, 1.2f);
    }
}
