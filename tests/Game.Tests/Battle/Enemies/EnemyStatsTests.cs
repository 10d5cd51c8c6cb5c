/*
 * Pins the stat formulas of ordinary enemies and bosses by level, without building a unit. Level 0
 * gives the base values, and higher levels check growth, steps and caps. Most expected values are
 * compared exactly, so even a change in float rounding can fail a test.
 */
namespace Tormhaven.Game.Tests.Battle.Enemies;

public class EnemyStatsTests
{
    [Fact]
    public void ALevelZeroEnemyHasTheStartingStats()
    {
        Assert.Equal(50f, EnemyStats.TotalHp(0, false));
        Assert.Equal(10f, EnemyStats.Attack(0, false));
        Assert.Equal(2f, EnemyStats.Defense(0, false));
        Assert.Equal(5f, EnemyStats.CriticalPer(0));
        Assert.Equal(120f, EnemyStats.CriticalDamagePer(0));
        Assert.Equal(50f, EnemyStats.AttackSpeed(0, false));
    }

    [Fact]
    public void ALevel25EnemyTakesTheSecondHpStep() =>
        Assert.Equal(87.5f + 87.5f * MathF.Pow(1.05f, 1.25f), EnemyStats.TotalHp(25, false));

    /// <summary>
    /// Cases sit on both sides of a step where they can: 24 gives 1 and 25 gives 1.5. From 500 on
    /// the multiplier stays at 4.5.
    /// </summary>
    [Theory]
    [InlineData(24, 1f)]
    [InlineData(25, 1.5f)]
    [InlineData(49, 1.5f)]
    [InlineData(50, 2f)]
    [InlineData(100, 2.5f)]
    [InlineData(200, 3f)]
    [InlineData(399, 3.5f)]
    [InlineData(400, 4f)]
    [InlineData(500, 4.5f)]
    [InlineData(5000, 4.5f)]
    public void TheHpMultiplierStepsWithTheLevel(int nLevel, float fMultiplier) =>
        Assert.Equal(fMultiplier, EnemyStats.HpMultiplier(nLevel));

    [Fact]
    public void ALevelZeroBossHasItsOwnFormulas()
    {
        Assert.Equal(800f, EnemyStats.TotalHp(0, true));
        Assert.Equal(40f, EnemyStats.Attack(0, true));
        Assert.Equal(20f, EnemyStats.Defense(0, true));
        Assert.Equal(120f, EnemyStats.AttackSpeed(0, true));
    }

    [Fact]
    public void ABossGrowsFasterThanAnOrdinaryEnemy()
    {
        Assert.Equal(3.5f * 4f + 3600f * MathF.Pow(2.5f, 0.2f), EnemyStats.TotalHp(4, true));
        Assert.Equal(135.6f, EnemyStats.AttackSpeed(3, true), 3);
    }

    /// <summary>
    /// The lower cases fit a rise of 0.05 a level, which would give 45 and 160 at level 800; the
    /// caps hold them at 40 and 150.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 120f)]
    [InlineData(800, 40f, 150f)]
    [InlineData(100, 10f, 125f)]
    public void CriticalStatsAreCapped(int nLevel, float fCri, float fCriDamage)
    {
        Assert.Equal(fCri, EnemyStats.CriticalPer(nLevel));
        Assert.Equal(fCriDamage, EnemyStats.CriticalDamagePer(nLevel));
    }

    /// <summary>
    /// The factor is 1 plus the sum over 100: 20 gives 1.2, while 150 would give 2.5 and -90 would
    /// give 0.1, so both are held at the limits.
    /// </summary>
    [Theory]
    [InlineData(150f, 2f)]
    [InlineData(-90f, 0.3f)]
    [InlineData(20f, 1.2f)]
    public void BuffFactorsAreHeldBetweenThreeTenthsAndTwo(float fSum, float fFactor) =>
        Assert.Equal(fFactor, EnemyStats.BuffFactor(fSum), 5);

    [Fact]
    public void TheBossSpeedIsCappedAt300() => Assert.Equal(300f, EnemyStats.AttackSpeed(40, true));
}
