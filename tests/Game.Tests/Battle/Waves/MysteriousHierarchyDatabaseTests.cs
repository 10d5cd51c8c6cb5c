/*
 * Checks the hundred floors, numbered 0 to 99, that MysteriousHierarchyDatabase builds: their wave
 * sizes, ratings, levels, enemy types and rewards. Most tests open a CoreScene, ask its game
 * manager's database for a floor and compare the answer with a table, or with the seeding rule
 * worked out again in the test. One test builds a bare scene instead, to see the tables before and
 * after the first tick, and swaps the static GameRandom.Shared while it runs. The rating and boss
 * rules are static and need no scene.
 */
using Tormhaven.Game.Testing;
using Tormhaven.Game.Tests.Core;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Battle.Waves;

/// <summary>
/// Classes in one xUnit collection run one after another, which matters because GameRandom.Shared
/// is static and a test below replaces it.
/// </summary>
[Collection("Scene")]
public sealed class MysteriousHierarchyDatabaseTests
{
    /// <summary>
    /// Ordinary levels rise by 5 a floor from 6, so floor 9 gives 9 × 5 + 6 = 51, and a boss stands
    /// 16 above its floor: 51 + 16 = 67.
    /// </summary>
    [Theory]
    // floor, wave sizes, floor rating, level of the ordinary enemies, boss level (0: no boss)
    [InlineData(0, "3 2", Rating.Normal, 6, 0)]
    [InlineData(4, "3 2", Rating.Normal, 26, 42)]
    [InlineData(6, "3 2", Rating.Normal, 36, 0)]
    [InlineData(7, "3 3", Rating.Normal, 41, 0)]
    [InlineData(9, "3 3", Rating.Normal, 51, 67)]
    [InlineData(10, "3 3", Rating.Normal, 56, 0)]
    [InlineData(11, "3 3", Rating.Rare, 61, 0)]
    [InlineData(14, "3 3 1", Rating.Rare, 76, 92)]
    [InlineData(20, "3 3 1", Rating.Rare, 106, 0)]
    [InlineData(21, "3 3 2", Rating.Unique, 111, 0)]
    [InlineData(40, "3 3 3 1", Rating.Unique, 206, 0)]
    [InlineData(41, "3 3 3 1", Rating.Epic, 211, 0)]
    [InlineData(48, "3 3 3 2", Rating.Epic, 246, 0)]
    [InlineData(49, "3 3 3 3", Rating.Epic, 251, 267)]
    [InlineData(60, "3 3 3 3", Rating.Epic, 306, 0)]
    [InlineData(61, "3 3 3 3", Rating.Legendary, 311, 0)]
    [InlineData(99, "3 3 3 3", Rating.Legendary, 501, 517)]
    public void A_floor_has_its_waves_rating_levels_and_boss(int nFloor, string strSizes, Rating eRating, int nLevel, int nBossLevel)
    {
        using var scene = new CoreScene();
        var waves = scene.Gm.mysteriousHierarchyDatabase.GetFloorEnemies(nFloor)!;
        Assert.Equal(strSizes, string.Join(" ", waves.Select(w => w.Count)));
        var enemies = waves.SelectMany(w => w).ToList();
        // On a boss floor the boss is the last enemy of the last wave, so it is cut off before the
        // ordinary enemies are compared.
        var ordinary = nBossLevel > 0 ? enemies[..^1] : enemies;
        Assert.All(ordinary, e => Assert.Equal((eRating, nLevel), (e.eRating, e.nLevel)));
        if (nBossLevel > 0) Assert.Equal((Rating.Legendary, nBossLevel), (enemies[^1].eRating, enemies[^1].nLevel));
        // The flag stays false even on the boss, which is told apart here only by its place,
        // rating and level.
        Assert.All(enemies, e => Assert.False(e.bIsBoss));
        Assert.All(enemies, e => Assert.Equal(e.eRating, AllyDatabase.instance.GetAllyData((int)e.eEnemyType).eAllyRating));
    }

    /// <summary>
    /// With a generator for each place, changing one enemy's draw cannot shift the types of the
    /// others.
    /// </summary>
    [Fact]
    public void Every_type_is_the_first_draw_of_its_own_generator_seeded_by_floor_wave_and_place()
    {
        using var scene = new CoreScene();
        var db = scene.Gm.mysteriousHierarchyDatabase;
        for (int f = 0; f < 100; f++)
        {
            var waves = db.GetFloorEnemies(f)!;
            for (int k = 0; k < waves.Count; k++)
            {
                for (int i = 0; i < waves[k].Count; i++)
                {
                    bool bIsBoss = (f + 1) % 5 == 0 && k == waves.Count - 1 && i == waves[k].Count - 1;
                    var list = AllyDatabase.instance.GetCharacterListByRating(bIsBoss ? Rating.Legendary : waves[k][i].eRating);
                    // Floor 0, wave 1, place 1 gives 0 + 10 + 1 + 100 = 111; the boss of floor 4
                    // gives 4 × 999 + 999 = 4995.
                    int nSeed = bIsBoss ? f * 999 + 999 : f * 100 + k * 10 + i + 100;
                    Assert.Equal(list[new GameRandom(nSeed).Range(0, list.Count)], waves[k][i].eEnemyType);
                }
            }
        }
    }

    /// <summary>
    /// Pins literal names for the first and last floor. The seed test reads its lists from
    /// AllyDatabase, so a reordered list could change the tower and still pass there, but not here.
    /// </summary>
    [Fact]
    public void The_floors_stay_as_built_so_every_build_climbs_the_same_tower()
    {
        using var scene = new CoreScene();
        var db = scene.Gm.mysteriousHierarchyDatabase;
        Assert.Equal("SkeletonMage Demon OrcMace | SkeletonArcher AxeDemon", WaveShape.Types(db.GetFloorEnemies(0)!));
        Assert.Equal(
            "SkeletonHorse InfernoWolf OrcWolfRider | SkeletonHorse SkeletonScyther_VeryHard SkeletonScyther_VeryHard | Golem_VeryHard OrcLeader_VeryHard SkeletonHorse | OrcLeader_VeryHard InfernoWolf_Hard SkeletonScyther_VeryHard",
            WaveShape.Types(db.GetFloorEnemies(99)!));
    }

    /// <summary>
    /// The kind of reward repeats every five floors and its count grows each round: floors 0, 5 and
    /// 10 pay 500, 1000 and 1500 of item 90000, and floor 96, in round 19 counted from 0, pays 10 +
    /// 19 × 5 = 105 of item 90002.
    /// </summary>
    [Theory]
    [InlineData(0, "90000×500")]
    [InlineData(1, "90002×10")]
    [InlineData(2, "90005×1")]
    [InlineData(3, "90001×100")]
    [InlineData(4, "91000×1")]
    [InlineData(5, "90000×1000")]
    [InlineData(9, "91000×2 91001×1")]
    [InlineData(10, "90000×1500")]
    [InlineData(19, "91000×4 91002×1")]
    [InlineData(29, "91000×6 91003×1")]
    [InlineData(59, "91000×12 91003×1")]
    [InlineData(69, "91000×14 91004×1")]
    [InlineData(96, "90002×105")]
    [InlineData(98, "90001×1050")]
    [InlineData(99, "91000×20 91004×1")]
    public void A_floor_pays_its_cycled_reward_and_every_tenth_floor_a_rated_ticket(int nFloor, string strRewards)
    {
        using var scene = new CoreScene();
        var db = scene.Gm.mysteriousHierarchyDatabase;
        var rewards = db.GetFloorRewards(nFloor)!;
        Assert.Equal(strRewards, string.Join(" ", rewards.Select(i => $"{i.nItemId}×{i.nItemCount}")));
        // Inside the tower both getters hand out the same list object, so a change made through
        // one shows through the other.
        Assert.Same(rewards, db.GetRewardsForFloor(nFloor));
        Assert.All(rewards, i => Assert.True(i.bIsValid));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(-1)]
    public void A_floor_outside_the_tower_has_no_waves_and_no_rewards(int nFloor)
    {
        using var scene = new CoreScene();
        var db = scene.Gm.mysteriousHierarchyDatabase;
        Assert.Null(db.GetFloorEnemies(nFloor));
        Assert.Null(db.GetFloorRewards(nFloor));
        var empty = db.GetRewardsForFloor(nFloor);
        Assert.Empty(empty);
        // Outside the tower each call returns a new empty list instead of null, so a caller that
        // adds to one does not affect the next.
        Assert.NotSame(empty, db.GetRewardsForFloor(nFloor));
    }

    [Fact]
    public void The_floors_are_built_when_the_scene_starts_without_touching_the_shared_sequence()
    {
        var previous = GameRandom.Shared;
        try
        {
            GameRandom.Shared = new GameRandom(99);
            var scene = new Scene();
            using var teardown = SceneTeardown.Scope(scene);
            MysteriousHierarchyDatabase db = null!;
            scene.Build(root =>
            {
                root.AddChild("AllyDatabase").AddComponent<AllyDatabase>();
                db = root.AddChild("MysteriousHierarchyDatabase").AddComponent<MysteriousHierarchyDatabase>();
            });
            Assert.Empty(db.dictFloorEnemies);
            Assert.Empty(db.dictFloorRewards);
            // Building the scene leaves both tables empty; the first tick fills them.
            scene.Tick(1f / 60f);
            Assert.Equal(Enumerable.Range(0, 100), db.dictFloorEnemies.Keys.Order());
            Assert.Equal(Enumerable.Range(0, 100), db.dictFloorRewards.Keys.Order());
            // A fresh generator with the same seed has the state of one that was never drawn from,
            // so a single draw from the shared one during the build would fail here.
            Assert.Equal(new GameRandom(99).State, GameRandom.Shared.State);
        }
        finally
        {
            GameRandom.Shared = previous;
        }
    }

    /// <summary>
    /// The rows sit on the edges of the rating bands, whose upper floors are inclusive: 10 is still
    /// Normal and 11 is Rare. A boss floor is one where (floor + 1) divides by 5, such as 4 and 99.
    /// </summary>
    [Theory]
    [InlineData(0, Rating.Normal, false)]
    [InlineData(4, Rating.Normal, true)]
    [InlineData(10, Rating.Normal, false)]
    [InlineData(11, Rating.Rare, false)]
    [InlineData(20, Rating.Rare, false)]
    [InlineData(21, Rating.Unique, false)]
    [InlineData(40, Rating.Unique, false)]
    [InlineData(41, Rating.Epic, false)]
    [InlineData(60, Rating.Epic, false)]
    [InlineData(61, Rating.Legendary, false)]
    [InlineData(99, Rating.Legendary, true)]
    public void The_rating_and_boss_rules_by_floor(int nFloor, Rating eRating, bool bIsBossFloor)
    {
        Assert.Equal(eRating, MysteriousHierarchyDatabase.GetRatingByFloor(nFloor));
        Assert.Equal(bIsBossFloor, MysteriousHierarchyDatabase.IsBossFloor(nFloor));
    }
}
