/*
 * Checks the rules behind ally equipment crafting by calling static methods of the synthesis and
 * promotion screens, with no scene open: the chances that three materials give, the rating a roll
 * picks from such chances, and the price of a promotion. Only the roll test touches shared state,
 * and it puts GameRandom.Shared back in a finally block so that a failed assert does not leave the
 * scripted draw behind.
 */
using Tormhaven.Game.Tests.Core;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Collection.AllyEquip;

// The roll replaces the shared random, which the scene tests' battles draw from: run with them, not beside them.
[Collection("Scene")]
public class CraftingRuleTests
{
    [Theory]
    [InlineData(new[] { Rating.Unique, Rating.Unique, Rating.Unique }, new[] { 0f, 0f, 100f, 0f, 0f })]
    [InlineData(new[] { Rating.Normal, Rating.Normal, Rating.Rare }, new[] { 55.6f, 44.4f, 0f, 0f, 0f })]
    [InlineData(new[] { Rating.Normal, Rating.Rare, Rating.Epic }, new[] { 27.1f, 29.2f, 20.8f, 22.9f, 0f })]
    public void TheMaterialsRatingsWeighTheChancesOfTheResult(Rating[] materials, float[] expected)
    {
        var chances = new List<(Rating, float)>();
        AllyEquipSynthesisUI.GetProbabilities(materials, chances);
        Assert.Equal(5, chances.Count);
        for (int k = 0; k < 5; k++)
        {
            Assert.Equal((Rating)k, chances[k].Item1);
            // The expected percentages are rounded to one decimal, hence the tolerance of 0.05.
            Assert.Equal(expected[k], chances[k].Item2, 0.05f);
        }
    }

    /// <summary>
    /// The running totals are 0, 55.6 and 99.9: a draw of 55.5 stops at Rare, 55.7 goes on to
    /// Unique, and 99.95 passes them all.
    /// </summary>
    [Theory]
    [InlineData(0f, Rating.Rare)]
    [InlineData(55.5f, Rating.Rare)]
    [InlineData(55.7f, Rating.Unique)]
    [InlineData(99.95f, Rating.Normal)]
    [InlineData(100f, Rating.Normal)]
    public void TheRollTakesTheFirstRatingWhoseRunningTotalReachesTheDraw(float fDraw, Rating expected)
    {
        var previous = GameRandom.Shared;
        GameRandom.Shared = new ScriptedRandom().Floats(fDraw);
        try
        {
            // Rounded chances that fall short of 100: a draw of 0 never takes Normal, which has none, but a draw past the
            // total falls back to Normal.
            List<(Rating, float)> chances = [(Rating.Normal, 0f), (Rating.Rare, 55.6f), (Rating.Unique, 44.3f), (Rating.Epic, 0f), (Rating.Legendary, 0f)];
            Assert.Equal(expected, AllyEquipSynthesisUI.RollRandomRating(chances));
        }
        finally
        {
            GameRandom.Shared = previous;
        }
    }

    [Theory]
    [InlineData(10, Rating.Epic, 805, 7736)]
    [InlineData(10, Rating.Normal, 205, 3094)]
    [InlineData(1, Rating.Rare, 9, 50)]
    public void PromotionCostsTheNextRatingsStonesAndAShareOfTheLevelsGold(int nLevel, Rating eRating, int nStone, int nGold)
    {
        // Weapon ids start at 80000 for level 1 and rise by one a level, so level 10 is 80009.
        var item = new ItemData(80000 + nLevel - 1, 1) { eRating = eRating };
        Assert.Equal((nStone, nGold), AllyEquipPromoteUI.GetPromoteCost(item));
    }
}
