/*
 * Checks the synthesis rules as plain functions, without a game scene: chance by rating, the
 * comparison of a roll with that chance, the coloured rating labels and the gathering of bulk
 * materials. The screens' own tests rely on the same figures.
 */
namespace Tormhaven.Game.Tests.Collection.Synthesis;

public class SynthesisRulesTests
{
    [Theory]
    [InlineData(Rating.Normal, 50f)]
    [InlineData(Rating.Rare, 30f)]
    [InlineData(Rating.Unique, 15f)]
    [InlineData(Rating.Epic, 10f)]
    public void TheChanceFallsAsTheMaterialRatingRises(Rating eMaterial, float fChance) =>
        Assert.Equal(fChance, SynthesisRules.GetChance(eMaterial));

    /// <summary>
    /// The same four chances seen from the other end: the rating produced is one above the
    /// material, so Rare gives the 50 that GetChance gives for Normal.
    /// </summary>
    [Theory]
    [InlineData(Rating.Rare, 50f)]
    [InlineData(Rating.Unique, 30f)]
    [InlineData(Rating.Epic, 15f)]
    [InlineData(Rating.Legendary, 10f)]
    public void SuccessPerIsKeyedByTheRatingProduced(Rating eProduced, float fChance) =>
        Assert.Equal(fChance, SynthesisRules.SuccessPer(eProduced));

    /// <summary>
    /// A single synthesis accepts a roll up to and including the chance, a bulk one only below it.
    /// For Rare material the two differ at exactly 30.
    /// </summary>
    [Theory]
    [InlineData(30f, true, false)]
    [InlineData(29.99f, true, true)]
    [InlineData(30.01f, false, false)]
    public void ARollEqualToTheChanceSucceedsSinglyAndFailsInBulk(float x, bool bIsSingle, bool bIsBulk)
    {
        Assert.Equal(bIsSingle, SynthesisRules.IsSingleSuccess(x, Rating.Rare));
        Assert.Equal(bIsBulk, SynthesisRules.IsBulkSuccess(x, Rating.Rare));
    }

    [Theory]
    [InlineData(Rating.Normal, "Normal")]
    [InlineData(Rating.Rare, "<color=cyan>Rare</color>")]
    [InlineData(Rating.Unique, "<color=magenta>Unique</color>")]
    [InlineData(Rating.Epic, "<color=lime>Epic</color>")]
    [InlineData(Rating.Legendary, "<color=red>Legendary</color>")]
    public void TheBulkQuestionNamesTheRatingInItsColour(Rating eRating, string strLabel) =>
        Assert.Equal(strLabel, SynthesisRules.GetRatingLabel(eRating));

    [Fact]
    public void BulkMaterialsListEachAllyOfTheRatingOncePerSpareDuplicateInCatalogueOrder()
    {
        var infos = Enumerable.Range(0, (int)CharacterType.Count).Select(_ => new AllyInfo()).ToArray();
        var rares = Enumerable.Range(0, (int)CharacterType.Count).Where(i => AllyTable.Rows[i].eRating == Rating.Rare).ToList();
        // The second rare gets its copies before the first, so the expected order can only come
        // from the catalogue.
        infos[rares[1]].nAllyDuplicateCount = 3;
        infos[rares[0]].nAllyDuplicateCount = 4;
        // Spare copies of another rating must not leak into the list.
        infos[Enumerable.Range(0, (int)CharacterType.Count).First(i => AllyTable.Rows[i].eRating == Rating.Normal)].nAllyDuplicateCount = 5;

        var list = SynthesisRules.GetAllyMaterials(infos, Rating.Rare);

        Assert.Equal(Enumerable.Repeat((CharacterType)rares[0], 4).Concat(Enumerable.Repeat((CharacterType)rares[1], 3)), list);
    }
}
