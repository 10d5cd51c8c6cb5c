/*
 * Hands battle plans to Play, which takes each one through BattleRun: enter the mode, fight to one
 * ending, compare the counters with those taken before, and leave the screen. The two fixed
 * theories demand a win or a loss, while the random one accepts either and checks the payouts that
 * belong to it. Plans are passed as functions because the ally catalogue they read exists only
 * once BattleRun has built its scene.
 */
namespace Tormhaven.Game.Tests.Battle.Soak;

/// <summary>
/// Whole battles in every mode, fought by the units in the full game scene. The soak's size and seed come from
/// TORMHAVEN_SOAK_BATTLES (default 30) and TORMHAVEN_SOAK_SEED; the README tells how to run it large.
/// </summary>
[Collection("Scene")]
public sealed class BattleSoakTests
{
    const int nDefaultBattles = 30;
    const int nDefaultSeed = 20261227;

    /// <summary>
    /// A missing or non-numeric variable gives the default. A battle count of 0 is accepted and
    /// yields no random rows.
    /// </summary>
    static int Setting(string strName, int nDefault) =>
        int.TryParse(Environment.GetEnvironmentVariable(strName), out int n) ? n : nDefault;

    /// <summary>
    /// The order matters: FightToTheEnd sets bIsWon, which CheckPayouts and GoOn then read. A null
    /// bExpectWin accepts either ending.
    /// </summary>
    static void Play(Func<BattlePlan> makePlan, bool? bExpectWin = null)
    {
        using var run = new BattleRun(makePlan);
        var plan = run.Plan;
        run.Start();
        run.FightToTheEnd();
        if (bExpectWin is { } bWin) Assert.True(bWin == run.bIsWon, $"{plan}: expected a {(bWin ? "win" : "loss")}");
        run.CheckPayouts();
        run.GoOn();
    }

    // A party that uses every kind of skill: the three buffs, a heal, a damage skill of several hits.
    static CharacterType[] EveryKindOfSkill()
    {
        // First throws when no row matches, so a catalogue that loses one of these skill kinds
        // fails here and not with a smaller party.
        var rows = AllyDatabase.instance.listAllyData;
        CharacterType With(Func<AllySkillData, bool> skill) =>
            rows.First(r => !AllyData.IsBoss(r.eCharacterType) && r.eAllyRating >= Rating.Unique && skill(r.allySkillData)).eCharacterType;
        return
        [
            With(s => s.eType == AllySkillType.AttackBuff),
            With(s => s.eType == AllySkillType.DefenseBuff),
            With(s => s.eType == AllySkillType.SpeedBuff),
            With(s => s.eType == AllySkillType.Heal),
            With(s => s is { eType: > AllySkillType.Heal and not AllySkillType.Count, bIsBuff: false, nAttackCount: > 1 }),
        ];
    }

    static readonly (RelicType, int)[] reflectAndMore =
        [(RelicType.CrownoftheForgottenKing, 5), (RelicType.EmergencyCookie, 3), (RelicType.OrdersShield, 2), (RelicType.MagicStone, 4)];

    // Level 10 brings every hero skill's debuff: AttackDown, DefenseDown, Stun and SpeedDown.
    static readonly int[] allSkills = [10, 10, 10, 10, 10];

    /// <summary>
    /// The columns are mode, level, boss and strength. Strength is multiplied by 20 below: 20
    /// becomes 400, which BattleRun turns into 4000 added attack, 800 defence and 20000 HP.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.Stage, 1, 0, 20)]
    [InlineData(DungeonType.Stage, 240, 0, 3000)]
    [InlineData(DungeonType.Dungeon, 0, 0, 20)]
    [InlineData(DungeonType.Dungeon, 9, 2, 3000)]
    [InlineData(DungeonType.Ordeal, 0, 0, 200)]
    [InlineData(DungeonType.Ordeal, 9, 9, 5000)]
    [InlineData(DungeonType.MysteriousHierachy, 0, 0, 20)]
    [InlineData(DungeonType.MysteriousHierachy, 99, 0, 20000)]
    [InlineData(DungeonType.MemoryShard, 0, 0, 300)]
    [InlineData(DungeonType.MemoryShard, 5, 0, 6000)]
    public void Every_mode_is_won_by_a_strong_party_that_uses_every_kind_of_skill(DungeonType eMode, int nLevel, int nBoss, int nStrength) =>
        Play(() => new BattlePlan(eMode, nLevel, nBoss, EveryKindOfSkill(), reflectAndMore, nStrength * 20, allSkills, 3), bExpectWin: true);

    /// <summary>
    /// No allies, no added stats and a single skill at level 1. Boss 2 only selects the dungeon;
    /// for the ordeal the larger of 9 and 2 keeps the clear level at 9.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.Stage, 240)]
    [InlineData(DungeonType.Dungeon, 9)]
    [InlineData(DungeonType.Ordeal, 9)]
    [InlineData(DungeonType.MysteriousHierachy, 99)]
    [InlineData(DungeonType.MemoryShard, 5)]
    public void Every_mode_is_lost_by_a_weak_hero_against_a_high_level(DungeonType eMode, int nLevel) =>
        Play(() => new BattlePlan(eMode, nLevel, 2, [], [(RelicType.CrownoftheForgottenKing, 1)], 0, [1, 0, 0, 0, 0], 2), bExpectWin: false);

    public static TheoryData<int> SoakSeeds()
    {
        var data = new TheoryData<int>();
        // Seeds are consecutive, so a failing plan can be drawn again alone by setting the seed to
        // its number and the battle count to 1.
        int nSeed = Setting("TORMHAVEN_SOAK_SEED", nDefaultSeed);
        for (int i = 0; i < Setting("TORMHAVEN_SOAK_BATTLES", nDefaultBattles); i++) data.Add(nSeed + i);
        return data;
    }

    [Theory]
    [MemberData(nameof(SoakSeeds))]
    public void A_random_battle_ends_once_with_its_mode_s_payouts(int nSeed) => Play(() => RandomPlan(new Random(nSeed)));

    /// <summary>
    /// Everything is drawn from r in a fixed order, so adding or moving a draw changes the plan
    /// behind existing seeds. Strength runs from 10^0 - 1 = 0 to about 316,000, just under 10^5.5.
    /// </summary>
    static BattlePlan RandomPlan(Random r)
    {
        // The upper bound of Next is exclusive, hence the + 1 that lets MemoryShard be drawn.
        var eMode = (DungeonType)r.Next((int)DungeonType.Stage, (int)DungeonType.MemoryShard + 1);
        int nLevel = eMode switch
        {
            DungeonType.Stage => r.Next(1, 300),
            DungeonType.MysteriousHierachy => r.Next(0, MysteriousHierarchyDatabase.nFloorCount),
            DungeonType.Dungeon => r.Next(0, 10),
            DungeonType.Ordeal => r.Next(0, 10),
            _ => r.Next(0, 6),
        };
        var units = AllyDatabase.instance.listAllyData.Where(a => !AllyData.IsBoss(a.eCharacterType)).Select(a => a.eCharacterType).ToArray();
        // Up to five draws; repeats are dropped, so no ally fills two slots and the party may be
        // smaller than drawn.
        var party = Enumerable.Range(0, r.Next(0, 6)).Select(_ => units[r.Next(units.Length)]).Distinct().ToArray();
        var relics = Enumerable.Range(0, (int)RelicType.Count).Where(_ => r.Next(3) == 0).Select(i => ((RelicType)i, r.Next(1, 6))).ToArray();
        // From a hero with nothing to one far past the level, on a log scale.
        int nStrength = (int)Math.Pow(10, r.NextDouble() * 5.5) - 1;
        // The first skill is at least level 1, so the hero has one to use; a 0 leaves that skill
        // out of the automatic list.
        int[] skills = [r.Next(1, 21), r.Next(0, 21), r.Next(0, 21), r.Next(0, 21), r.Next(0, 21)];
        // The boss also matters for an ordeal: level 0 with boss 2 gives a clear level of 2, a
        // replay whose win must not raise it.
        return new BattlePlan(eMode, nLevel, r.Next(0, 3), party, relics, nStrength, skills, r.Next(1, 4));
    }
}
