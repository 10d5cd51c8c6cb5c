/*
 * Checks how an ally spends its gauge and energy, which enemy it strikes and when its extra hit
 * lands. Each test places units on its own BattleField, then either fills the gauge and steps a
 * frame or calls Attack or TeamAttack directly. Ally types are looked up by their traits, so the
 * tests do not depend on a certain character.
 */
using Tormhaven.Game.Tests.Battle.Enemies;

namespace Tormhaven.Game.Tests.Battle.Allies;

[Collection("Scene")]
public sealed class AllyUnitTests
{
    /// <summary>
    /// AllySkillType.Count marks a type without a skill, so it is ruled out here. The cost of 3
    /// matches the energy label checked in the test.
    /// </summary>
    static CharacterType EpicNeedingThree => BattleFieldTypes.First(r => r.eAllyRating == Rating.Epic && r.allySkillData.eType != AllySkillType.Count && r.allySkillData.nNeedEnergy == 3);

    static CharacterType WithoutSkill => BattleFieldTypes.First(r => r.allySkillData.eType == AllySkillType.Count);

    static CharacterType ExtraHit => BattleFieldTypes.First(r => r.ePassiveBonusType == AllyPassiveBonusType.ExtraNormalAttackDamage && !r.bIsRanged);

    [Fact]
    public void An_epic_ally_uses_its_skill_on_its_first_full_gauge()
    {
        using var field = new BattleField();
        field.PlaceEnemy(2, 0, BattleFieldTypes.Normal, Rating.Normal);
        var ally = field.PlaceAlly(0, EpicNeedingThree);
        // The ally starts with 3 energy, which is already the full cost of its skill.
        Assert.Equal("3", ally.textAllyEnergyCount.Value);
        field.Gm.bIsBattleStart = true;
        ally.fAttackGauge = Ally.fAllyMaxGauge;
        field.Host.StepFrames(1);
        // 3 - 3 = 0 shows that the skill was paid for, and the two flags show that its action is
        // still running one frame later.
        Assert.Equal((0, true, true), (ally.nCurEnergyCount, ally.bIsAttacking, field.Gm.bIsSomeoneAttacking));
    }

    [Fact]
    public void An_ally_without_a_skill_shows_no_energy_and_gains_none()
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(2, 0, BattleFieldTypes.Normal, Rating.Normal);
        var ally = field.PlaceAlly(0, WithoutSkill);
        ally.SetTarget(enemy);
        ally.Attack();
        field.FinishAction();
        Assert.True(enemy.fCurHp < enemy.fTotalHp);
        Assert.Equal((false, 0, ""), (ally.bIsCanUseSkill, ally.nCurEnergyCount, ally.textAllyEnergyCount.Value));
    }

    [Fact]
    public void Energy_at_ten_stays_ten_after_a_basic_attack()
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(2, 0, BattleFieldTypes.Normal, Rating.Normal);
        var ally = field.PlaceAlly(0, EpicNeedingThree);
        ally.SetTarget(enemy);
        // Set after placement to put the ally at the cap; a gain past it would read 11.
        ally.nCurEnergyCount = 10;
        ally.Attack();
        field.FinishAction();
        Assert.Equal(10, ally.nCurEnergyCount);
    }

    [Fact]
    public void At_affinity_100_every_basic_attack_strikes_the_heros_target()
    {
        using var field = new BattleField();
        field.PlaceEnemy(0, 0, BattleFieldTypes.Normal, Rating.Normal);
        var aimed = field.PlaceEnemy(1, 0, BattleFieldTypes.Normal, Rating.Normal);
        field.Hero.ChangeTarget(aimed);
        // No target is set by hand, so each Attack has to choose one. With two enemies, an even
        // random pick would pass all three rounds only one time in eight.
        var ally = field.PlaceAlly(0, WithoutSkill, nAffinity: 100);
        for (int i = 0; i < 3; i++)
        {
            ally.Attack();
            Assert.Same(aimed, ally.enemyTarget);
            field.FinishAction();
        }
    }

    [Theory]
    [InlineData(4, false, 1)]
    [InlineData(5, false, 2)]
    [InlineData(5, true, 1)]
    public void The_extra_hit_needs_five_upgrades_and_never_joins_a_team_attack(int nUpgrade, bool bIsTeamAttack, int nHits)
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(2, 0, BattleFieldTypes.Normal, Rating.Normal);
        // A million hit points keep the enemy alive for all 150 frames, while a float of that size
        // still shows ordinary damage.
        enemy.fTotalHp = enemy.fCurHp = 1e6f;
        field.Hero.ChangeTarget(enemy);
        var ally = field.PlaceAlly(0, ExtraHit, nUpgrade);
        ally.SetTarget(enemy);
        if (bIsTeamAttack) ally.TeamAttack();
        else ally.Attack();
        int nSeen = 0;
        float fHp = enemy.fCurHp;
        for (int i = 0; i < 150; i++)
        {
            field.Host.StepFrames(1);
            // Counts frames in which the hit points fell, so two hits in the same frame would
            // count as one.
            if (enemy.fCurHp < fHp) nSeen++;
            fHp = enemy.fCurHp;
        }
        Assert.Equal(nHits, nSeen);
    }
}
