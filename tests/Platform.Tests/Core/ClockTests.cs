/*
 * Checks how GameClock turns frame lengths into scaled time, real time and a number of fixed
 * steps, which BeginFrame returns. A fixed step is 0.02 s of scaled time, so the time scale
 * changes how many steps a real second holds.
 */
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

public class ClockTests
{
    /// <summary>
    /// The expected count is 50 * scale rounded down: 1.75 gives 87.5, so 87.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(1.75f, 87)]
    [InlineData(2.5f, 125)]
    [InlineData(0f, 0)]
    public void FixedStepsPerSecondFollowTheTimeScale(float scale, int expected)
    {
        var clock = new GameClock { TimeScale = scale };
        int steps = 0;
        for (int i = 0; i < 60; i++) steps += clock.BeginFrame(1f / 60f);
        // Sixty float additions of 1/60 can land just either side of a step, so one extra is
        // allowed.
        Assert.InRange(steps, expected, expected + 1);
    }

    [Fact]
    public void OneLongFrameCatchesUpAtMostAQuarterSecond()
    {
        var clock = new GameClock();
        // Of the 5 s only 0.25 s count, and 0.25 / 0.02 = 12.5 gives 12 whole steps.
        Assert.Equal(12, clock.BeginFrame(5f));
        // the backlog is dropped, not carried into the next frames
        Assert.Equal(0, clock.BeginFrame(0.001f));
    }

    [Fact]
    public void RealTimeRunsOnWhileScaledTimeStands()
    {
        var clock = new GameClock { TimeScale = 0f };
        for (int i = 0; i < 30; i++) clock.BeginFrame(0.1f);
        Assert.Equal(0f, clock.Time);
        Assert.Equal(3.0, clock.RealtimeSinceStartup, 5);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(0.1f, clock.UnscaledDeltaTime);
    }

    /// <summary>
    /// Negative values and NaN both become 0, which pauses the game.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(2.5f, 2.5f)]
    public void TimeScaleIsNeverNegative(float set, float expected)
    {
        var clock = new GameClock { TimeScale = set };
        Assert.Equal(expected, clock.TimeScale);
    }

    [Fact]
    public void FixedStepKnowsItsRealLength()
    {
        var clock = new GameClock { TimeScale = 2.5f };
        // A 0.02 s step at scale 2.5 passes in 0.02 / 2.5 = 0.008 s of real time.
        Assert.Equal(0.008f, clock.FixedUnscaledDeltaTime, 5);
    }
}
