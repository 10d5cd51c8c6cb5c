/*
 * Checks how StageData fills characterTypeList, its list of enemy waves, from a stage number or an
 * ordeal level. SetEnemy picks wave counts and ratings by stage band, SetEnemy_ForOrdeal uses one
 * fixed shape, and both draw the types from a generator seeded by their input. WaveShape turns the
 * waves into text for the tables, while Replay repeats the draws on its own to give the expected
 * types. AllyDatabase supplies the types of a rating, so the filling methods need a CoreScene.
 */
using Tormhaven.Game.Tests.Core;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Battle.Waves;

/// <summary>
/// Shares its collection with the other scene tests, so xUnit does not run them at the same time
/// and the static GameRandom.Shared is not swapped under a running test.
/// </summary>
[Collection("Scene")]
public sealed class StageDataTests
{
    /// <summary>
    /// Rows sit on both sides of each band edge: 25, 50, 75, 100, 200, 300, 400, 500 and 650 are
    /// the last stages of their bands. Zero and negative stages fall into the first band, and the
    /// last one has no upper end. Ratings need not rise from wave to wave: stage 401 ends on a
    /// Unique wave after two Epic ones.
    /// </summary>
    [Theory]
    [InlineData(-5, "Normal")]
    [InlineData(0, "Normal")]
    [InlineData(1, "Normal")]
    [InlineData(9, "Normal")]
    [InlineData(10, "Normal")]
    [InlineData(11, "Normal")]
    [InlineData(25, "Normal")]
    [InlineData(26, "Normal Normal")]
    [InlineData(50, "Normal Normal")]
    [InlineData(51, "Rare Rare | Rare")]
    [InlineData(75, "Rare Rare | Rare")]
    [InlineData(76, "Rare Rare | Rare Rare")]
    [InlineData(100, "Rare Rare | Rare Rare")]
    [InlineData(101, "Rare Rare Rare | Rare Rare")]
    [InlineData(200, "Rare Rare Rare | Rare Rare")]
    [InlineData(201, "Unique Unique | Unique Unique | Unique Unique")]
    [InlineData(300, "Unique Unique | Unique Unique | Unique Unique")]
    [InlineData(301, "Unique Unique Unique | Unique Unique | Epic Epic")]
    [InlineData(400, "Unique Unique Unique | Unique Unique | Epic Epic")]
    [InlineData(401, "Epic Epic Epic | Epic Epic Epic | Unique Unique")]
    [InlineData(500, "Epic Epic Epic | Epic Epic Epic | Unique Unique")]
    [InlineData(501, "Epic Epic Epic | Epic Epic Epic | Epic Epic Epic")]
    [InlineData(650, "Epic Epic Epic | Epic Epic Epic | Epic Epic Epic")]
    [InlineData(651, "Epic Epic Epic | Epic Epic Epic | Legendary Legendary Legendary")]
    [InlineData(int.MaxValue, "Epic Epic Epic | Epic Epic Epic | Legendary Legendary Legendary")]
    public void A_stage_takes_the_waves_counts_and_ratings_of_its_band(int nStage, string strRatings)
    {
        using var scene = new CoreScene();
        var stageData = scene.Gm.stageData;
        stageData.SetEnemy(nStage);
        Assert.Equal(strRatings, WaveShape.Ratings(stageData.characterTypeList));
        AssertPlainEnemiesOfTheirRating(stageData.characterTypeList);
    }

    /// <summary>
    /// Level 2 becomes stage 125 and so lands in the band from 101 to 200. Level 12 gives 625,
    /// still in the band that ends at 650, and level 13 gives 675, just past it.
    /// </summary>
    [Theory]
    [InlineData(0, "Normal")]
    [InlineData(1, "Rare Rare | Rare")]
    [InlineData(2, "Rare Rare Rare | Rare Rare")]
    [InlineData(12, "Epic Epic Epic | Epic Epic Epic | Epic Epic Epic")]
    [InlineData(13, "Epic Epic Epic | Epic Epic Epic | Legendary Legendary Legendary")]
    public void A_memory_shard_level_replays_stage_50_times_level_plus_25(int nLevel, string strRatings)
    {
        using var scene = new CoreScene();
        var stageData = scene.Gm.stageData;
        stageData.SetEnemy(50 * nLevel + 25);
        Assert.Equal(strRatings, WaveShape.Ratings(stageData.characterTypeList));
        // The ratings fed to Replay come from the filled waves themselves, so this line proves the
        // types only; the ratings are proved by the line above.
        Assert.Equal(Replay(50 * nLevel + 25, StageBand.Of(50 * nLevel + 25).nEnemyCounts, Ratings(stageData)), Types(stageData));
    }

    /// <summary>
    /// The added million keeps ordeal seeds apart from those of low stages: ordeal level 1 seeds
    /// 1000001, stage 1 seeds 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void An_ordeal_level_is_three_waves_of_three_Epic_Epic_Legendary_seeded_by_level_plus_a_million(int nLevel)
    {
        using var scene = new CoreScene();
        var stageData = scene.Gm.stageData;
        stageData.SetEnemy_ForOrdeal(nLevel);
        Assert.Equal("Epic Epic Epic | Epic Epic Epic | Legendary Legendary Legendary", WaveShape.Ratings(stageData.characterTypeList));
        AssertPlainEnemiesOfTheirRating(stageData.characterTypeList);
        Assert.Equal(Replay(nLevel + 1000000, [3, 3, 3], Ratings(stageData)), Types(stageData));
    }

    /// <summary>
    /// The three stages give one, two and three waves. With several waves, a generator restarted at
    /// each wave would fail here, since the replay runs one through to the end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(51)]
    [InlineData(651)]
    public void The_draws_come_wave_by_wave_from_the_generator_seeded_with_the_stage(int nStage)
    {
        using var scene = new CoreScene();
        var stageData = scene.Gm.stageData;
        stageData.SetEnemy(nStage);
        Assert.Equal(Replay(nStage, StageBand.Of(nStage).nEnemyCounts, Ratings(stageData)), Types(stageData));
    }

    /// <summary>
    /// Replay uses the game's own generator and ally lists, so it would agree with a change in
    /// either one. The written names catch such a change.
    /// </summary>
    [Fact]
    public void The_line_ups_stay_as_built_so_every_build_fights_the_same_enemies()
    {
        using var scene = new CoreScene();
        var stageData = scene.Gm.stageData;
        stageData.SetEnemy(651);
        Assert.Equal("WarriorDemon_VeryHard OrcShaman_VeryHard ExecutionerDemon_VeryHard | OrcShaman_VeryHard ExecutionerDemon_VeryHard OrcShaman_VeryHard | InfernoWolf_Hard SkeletonScyther_VeryHard OrcLeader_VeryHard", WaveShape.Types(stageData.characterTypeList));
        stageData.SetEnemy_ForOrdeal(0);
        Assert.Equal("SkeletonScyther_Hard OrcArcher_VeryHard UndeadWolf_VeryHard | ClawDemon_VeryHard Golem_Hard ElfArcher_VeryHard | InfernoWolf_Hard SkeletonHorse_Hard SkeletonHorse_VeryHard", WaveShape.Types(stageData.characterTypeList));
    }

    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 0)]
    [InlineData(true, 42)]
    public void Filling_twice_gives_the_same_types_and_leaves_the_shared_sequence_as_it_was(bool bIsOrdeal, int nInput)
    {
        using var scene = new CoreScene();
        var stageData = scene.Gm.stageData;
        GameRandom.Shared = new GameRandom(777);
        var reference = new GameRandom(777);
        // One draw on each side shows that the two generators run in step, and leaves the shared
        // one in mid-sequence, so a fill that merely reseeded it with 777 would be noticed too.
        Assert.Equal(reference.Range(0, 1000), GameRandom.Shared.Range(0, 1000));

        Fill(stageData, bIsOrdeal, nInput);
        string strFirst = WaveShape.Types(stageData.characterTypeList);
        Fill(stageData, bIsOrdeal, nInput);

        Assert.Equal(strFirst, WaveShape.Types(stageData.characterTypeList));
        Assert.Equal(reference.State, GameRandom.Shared.State);
        Assert.Equal(reference.Range(0, 1000), GameRandom.Shared.Range(0, 1000));
    }

    [Fact]
    public void Every_fill_replaces_the_waves_of_the_mode_before()
    {
        using var scene = new CoreScene();
        var stageData = scene.Gm.stageData;
        Assert.Empty(stageData.characterTypeList);
        // The ordeal leaves three waves of three, so anything kept from it would show beside the
        // single enemy of stage 1.
        stageData.SetEnemy_ForOrdeal(3);
        stageData.SetEnemy(1);
        Assert.Equal("Normal", WaveShape.Ratings(stageData.characterTypeList));
    }

    [Fact]
    public void A_shallow_copy_shares_the_waves()
    {
        var stageData = new StageData();
        var copy = stageData.ShallowCopy();
        Assert.NotSame(stageData, copy);
        // The copy holds the same list object, so a wave added through one of the two appears in
        // the other.
        Assert.Same(stageData.characterTypeList, copy.characterTypeList);
    }

    static void Fill(StageData stageData, bool bIsOrdeal, int nInput)
    {
        if (bIsOrdeal) stageData.SetEnemy_ForOrdeal(nInput);
        else stageData.SetEnemy(nInput);
    }

    /// <summary>
    /// Stage and ordeal enemies keep level 0 and no boss flag, unlike tower enemies, which carry a
    /// level of their own. The type must also belong to the rating written on the enemy.
    /// </summary>
    static void AssertPlainEnemiesOfTheirRating(List<List<EnemyInfo>> waves) =>
        Assert.All(waves.SelectMany(w => w), e =>
        {
            Assert.Equal((0, false), (e.nLevel, e.bIsBoss));
            Assert.Equal(e.eRating, AllyDatabase.instance.GetAllyData((int)e.eEnemyType).eAllyRating);
        });

    /// <summary>
    /// Reads the first enemy of each wave for the whole wave, which holds because a wave has a
    /// single rating. An empty wave would throw here.
    /// </summary>
    static List<Rating> Ratings(StageData stageData) => stageData.characterTypeList.Select(w => w[0].eRating).ToList();

    /// <summary>
    /// Flattens the waves in fighting order, the order in which Replay adds its draws.
    /// </summary>
    static List<CharacterType> Types(StageData stageData) => stageData.characterTypeList.SelectMany(w => w).Select(e => e.eEnemyType).ToList();

    // One generator seeded with the input, one draw in [0, n) per enemy over the types of the wave's rating.
    static List<CharacterType> Replay(int nSeed, int[] nCounts, List<Rating> waveRatings)
    {
        var random = new GameRandom(nSeed);
        var types = new List<CharacterType>();
        for (int i = 0; i < nCounts.Length; i++)
        {
            var list = AllyDatabase.instance.GetCharacterListByRating(waveRatings[i]);
            // The loop order is part of the expectation. For stage 51, draws one and two fill the
            // first wave and draw three the second.
            for (int j = 0; j < nCounts[i]; j++) types.Add(list[random.Range(0, list.Count)]);
        }
        return types;
    }
}
