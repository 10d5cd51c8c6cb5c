/*
 * Pins the numbers of GameManager's cost, chance and stone formulas as tables of input and
 * expected result. The methods are called statically and no scene is built, so a failing row
 * points at the formula alone. Rules that take a level and a rating share one theory, which looks
 * the formula up by name.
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
    /// The two stone rules are wrapped in lambdas so their results widen to float and fit one
    /// delegate type with the success chance.
    /// </summary>
    static readonly Dictionary<string, Func<int, Rating, float>> byLevelAndRating = new()
    {
        ["hero equipment success chance"] = GameManager.CalculateUpgradePer,
        ["rating stones to promote"] = (n, r) => GameManager.GetRequiredRatingStone(n, r),
        ["rating stones from dismantling"] = (n, r) => GameManager.GetRatingStoneReward(n, r),
    };

    /// <summary>
    /// The first argument must equal a key of byLevelAndRating, or the lookup throws. Levels 9, 10
    /// and 11 guard the bend in the chance: 10, 10, then 9 percent.
    /// </summary>
    [Theory]
    [InlineData("hero equipment success chance", 0, Rating.Normal, 100f)]
    [InlineData("hero equipment success chance", 0, Rating.Legendary, 80f)]
    [InlineData("hero equipment success chance", 1, Rating.Normal, 90f)]
    [InlineData("hero equipment success chance", 5, Rating.Unique, 40f)]
    [InlineData("hero equipment success chance", 9, Rating.Normal, 10f)]
    [InlineData("hero equipment success chance", 10, Rating.Normal, 10f)]
    [InlineData("hero equipment success chance", 11, Rating.Normal, 9f)]
    [InlineData("hero equipment success chance", 18, Rating.Legendary, 2f)]
    [InlineData("rating stones to promote", 1, Rating.Rare, 7f)]
    [InlineData("rating stones to promote", 10, Rating.Rare, 205f)]
    [InlineData("rating stones to promote", 10, Rating.Legendary, 805f)]
    [InlineData("rating stones to promote", 3, Rating.Normal, 14f)]
    [InlineData("rating stones from dismantling", 1, Rating.Normal, 1f)]
    [InlineData("rating stones from dismantling", 10, Rating.Normal, 10f)]
    [InlineData("rating stones from dismantling", 10, Rating.Unique, 35f)]
    [InlineData("rating stones from dismantling", 25, Rating.Legendary, 500f)]
    [InlineData("rating stones from dismantling", 2, Rating.Rare, 1f)]
    public void By_level_and_rating(string strRule, int nLevel, Rating eRating, float fValue) =>
        Assert.Equal(fValue, byLevelAndRating[strRule](nLevel, eRating));

    /// <summary>
    /// Casts 0 to 5 to Rating in turn, so renumbering the enum breaks this test even when the
    /// weights themselves stay the same.
    /// </summary>
    [Fact]
    public void Rating_weights_by_rating() =>
        Assert.Equal([1f, 2f, 3.5f, 5.5f, 8f, 1f], Enumerable.Range(0, 6).Select(r => GameManager.GetRatingWeight((Rating)r)));

    [Fact]
    public void Converting_to_an_int_array_copies() => Assert.Equal([3, 1, 2], GameManager.ConvertToIntArray(new List<int> { 3, 1, 2 }));
}
