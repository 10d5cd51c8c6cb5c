/*
 * Pins the static price, chance and reward formulas of GameManager with sample values; they depend
 * only on their arguments, so no scene is built.
 */
namespace Tormhaven.Game.Tests.Core;

public sealed class CostTests
{
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 200)]
    [InlineData(2, 925)]
    [InlineData(5, 4350)]
    [InlineData(10, 15473)]
    [InlineData(25, 160928)]
    public void Ally_equipment_gold_cost(int nLevel, int nGold) => Assert.Equal(nGold, GameManager.CalculateUpgradeCost(nLevel));

    /// <summary>
    /// For Normal the chance drops ten points a level down to 10 at level 9, stays there at level
    /// 10 and then loses one point a level. Legendary starts 20 points lower, but its 2 at level 18
    /// lies on the plain late curve.
    /// </summary>
    [Theory]
    [InlineData(0, Rating.Normal, 100f)]
    [InlineData(0, Rating.Legendary, 80f)]
    [InlineData(1, Rating.Normal, 90f)]
    [InlineData(5, Rating.Unique, 40f)]
    [InlineData(9, Rating.Normal, 10f)]
    [InlineData(10, Rating.Normal, 10f)]
    [InlineData(11, Rating.Normal, 9f)]
    [InlineData(18, Rating.Legendary, 2f)]
    public void Hero_equipment_success_chance(int nLevel, Rating eRating, float fChance) =>
        Assert.Equal(fChance, GameManager.CalculateUpgradePer(nLevel, eRating));

    /// <summary>
    /// These values fit rating weight * level squared + 5, for example 8 * 100 + 5 = 805.
    /// </summary>
    [Theory]
    [InlineData(1, Rating.Rare, 7)]
    [InlineData(10, Rating.Rare, 205)]
    [InlineData(10, Rating.Legendary, 805)]
    [InlineData(3, Rating.Normal, 14)]
    public void Rating_stones_to_promote(int nLevel, Rating eRating, int nStones) =>
        Assert.Equal(nStones, GameManager.GetRequiredRatingStone(nLevel, eRating));

    /// <summary>
    /// These fit a tenth of weight * level squared, as in 8 * 625 / 10 = 500, and results below one
    /// still pay 1 stone.
    /// </summary>
    [Theory]
    [InlineData(1, Rating.Normal, 1)]
    [InlineData(10, Rating.Normal, 10)]
    [InlineData(10, Rating.Unique, 35)]
    [InlineData(25, Rating.Legendary, 500)]
    [InlineData(2, Rating.Rare, 1)]
    public void Rating_stones_from_dismantling(int nLevel, Rating eRating, int nStones) =>
        Assert.Equal(nStones, GameManager.GetRatingStoneReward(nLevel, eRating));

    [Fact]
    public void Rating_weights_by_rating() =>
        Assert.Equal([1f, 2f, 3.5f, 5.5f, 8f, 1f], Enumerable.Range(0, 6).Select(r => GameManager.GetRatingWeight((Rating)r)));

    [Fact]
    public void Converting_to_an_int_array_copies() => Assert.Equal([3, 1, 2], GameManager.ConvertToIntArray(new List<int> { 3, 1, 2 }));
}
