/*
 * Drives single enemies and bosses through placing, acting, being buffed and being hit, and checks
 * their stats and counters. PlaceEnemy fills a slot; Attack or BossPattern then starts an action
 * that holds the field's action lock, and FinishAction steps the scene until the lock is free.
 * Tests that act several times must finish one action before starting the next. Expected numbers
 * build on the level 0 stats: 50 HP, 10 attack, 2 defence.
 */
using Tormhaven.Game.Tests.Core;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Battle.Enemies;

/// <summary>
/// GameRandom.Shared is one static source that tests replace, so these classes share a collection,
/// which xUnit runs one at a time.
/// </summary>
[Collection("Scene")]
public sealed class EnemyUnitTests
{
    static readonly CharacterType eNormal = BattleFieldTypes.Normal;

    [Fact]
    public void A_level_0_enemy_has_the_base_stats()
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(0, 0, eNormal, Rating.Normal);
        Assert.Equal((50f, 50f, 10f, 2f, 5f, 120f, 50f),
            (enemy.fTotalHp, enemy.fCurHp, enemy.fAttack, enemy.fDefense, enemy.fCriticalPer, enemy.fCriticalDamagePer, enemy.fAttackSpeed));
        // The attack component holds its own copies of these figures, and they must match the
        // enemy's or its hits would use stale ones.
        Assert.Equal((10f, 5f, 120f), (enemy.attack.fDamage, enemy.attack.fCriPer, enemy.attack.fCriDamagePer));
        Assert.True(enemy.Node.ActiveSelf);
        Assert.Equal(field.Gm.transformEnemyPositions[0].Position, enemy.Node.Position);
    }

    [Fact]
    public void A_level_25_enemy_takes_the_one_and_a_half_multiplier()
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(1, 25, eNormal, Rating.Normal);
        // About 180.5, since 1.05 to the power 1.25 is about 1.063; level 0 has 50.
        Assert.Equal(87.5f + 87.5f * MathF.Pow(1.05f, 1.25f), enemy.fTotalHp, 3);
    }

    [Fact]
    public void A_unique_enemy_uses_its_skill_every_third_action_and_a_lost_turn_does_not_count()
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(2, 10, BattleFieldTypes.UniqueDamagingSkill, Rating.Unique);
        var cooldowns = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            // Applied just before the fourth action, right after a skill reset the cool-down to 2.
            // That action leaves the 2 untouched and uses up the stun, so the fifth counts down to
            // 1 as usual.
            if (i == 3) enemy.ApplyBuff(BuffType.Stun, 0f, 1);
            enemy.Attack();
            field.FinishAction();
            cooldowns.Add(enemy.nSkillCoolDown);
        }
        // Basic, basic, skill, a lost turn, basic, basic, skill.
        Assert.Equal([1, 0, 2, 2, 1, 0, 2], cooldowns);
        Assert.False(enemy.bIsStun);
    }

    [Fact]
    public void An_enemy_skill_hits_the_hero()
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(2, 10, BattleFieldTypes.UniqueDamagingSkill, Rating.Unique);
        // Zero makes the next action the skill, without two basic attacks first; the 2 checked at
        // the end shows that the skill ran and reset the counter.
        enemy.nSkillCoolDown = 0;
        float fHp = field.Hero.fCurHp;
        enemy.Attack();
        field.FinishAction();
        Assert.True(field.Hero.fCurHp < fHp);
        Assert.Equal(2, enemy.nSkillCoolDown);
    }

    /// <summary>
    /// The count holds turns already taken, so 4 means the fifth turn is about to start (5 % more),
    /// 9 the tenth (10 % more) and 5 the sixth, which gets nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 1.05f)]
    [InlineData(9, 1.10f)]
    [InlineData(5, 1f)]
    public void A_boss_hits_harder_on_every_fifth_turn_for_that_action_only(int nTurnsTaken, float fFactor)
    {
        using var field = new BattleField();
        var boss = field.PlaceEnemy(2, 3, CharacterType.StoneGolem, Rating.Count, bIsBoss: true);
        float fBase = boss.fAttack;
        boss.nBossTurnCount = nTurnsTaken;
        boss.BossPattern();
        // Checked before the action is finished, because the raise is taken back when it ends. The
        // attack component has to carry the raised value too, or the blow would land at base
        // strength.
        Assert.Equal(fBase * fFactor, boss.fAttack, 3);
        Assert.Equal(boss.fAttack, boss.attack.fDamage);
        field.FinishAction();
        Assert.Equal(fBase, boss.fAttack, 3);
    }

    [Fact]
    public void A_boss_walks_its_four_step_pattern()
    {
        using var field = new BattleField();
        var boss = field.PlaceEnemy(2, 3, CharacterType.MutantRat, Rating.Count, bIsBoss: true);
        var steps = new List<(int, int)>();
        for (int i = 0; i < 5; i++)
        {
            boss.BossPattern();
            field.FinishAction();
            // Taken after the action, so the index is that of the step to come: it wraps from 3 to
            // 0 on the fourth action, and the fifth repeats the first.
            steps.Add((boss.nPatternIndex, boss.listEnemyBuffDatas.Count));
        }
        // The attack-up lands on step 1 and has two turns left after it, so it is gone after the next two actions.
        Assert.Equal([(1, 0), (2, 1), (3, 1), (0, 0), (1, 0)], steps);
    }

    [Fact]
    public void A_boss_ignores_stun_and_an_ordinary_enemy_does_not()
    {
        using var field = new BattleField();
        var boss = field.PlaceEnemy(2, 3, CharacterType.StoneGolem, Rating.Count, bIsBoss: true);
        var enemy = field.PlaceEnemy(0, 3, eNormal, Rating.Normal);
        boss.ApplyBuff(BuffType.Stun, 0f, 1);
        enemy.ApplyBuff(BuffType.Stun, 0f, 1);
        // The boss must not even store the stun: a zero count shows that it was refused, not
        // merely left without effect.
        Assert.Equal((0, false), (boss.listEnemyBuffDatas.Count, boss.bIsStun));
        Assert.Equal((1, true), (enemy.listEnemyBuffDatas.Count, enemy.bIsStun));
    }

    /// <summary>
    /// 150 % up would give 2.5 and is held at 2; 90 % down would give 0.1 and is held at 0.3; 50 %
    /// up gives 1.5, inside the range, and is kept.
    /// </summary>
    [Theory]
    [InlineData(BuffType.AttackBuff, 150f, 2f)]
    [InlineData(BuffType.AttackDown, 90f, 0.3f)]
    [InlineData(BuffType.AttackBuff, 50f, 1.5f)]
    public void Buff_factors_stay_between_a_third_and_double(BuffType eType, float fEffect, float fFactor)
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(0, 0, eNormal, Rating.Normal);
        enemy.ApplyBuff(eType, fEffect, 2);
        Assert.Equal(10f * fFactor, enemy.fAttack, 3);
    }

    [Fact]
    public void Every_icon_shows_while_the_buffs_fill_the_row_and_records_beyond_it_do_not()
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(0, 0, eNormal, Rating.Normal);
        // Casting the index gives a different buff type each time, so each call adds a record and
        // lights one more icon.
        for (int i = 0; i < EnemyBuilder.nBuffIconCount; i++) enemy.ApplyBuff((BuffType)i, 10f, 2);
        Assert.All(enemy.imageBuffIcon, icon => Assert.True(icon.Node.ActiveSelf));
        // One record more than there are icons: it must be kept in the list without reaching past
        // the end of the icon array.
        enemy.ApplyBuff(BuffType.Stun, 0f, 2);
        Assert.Equal(EnemyBuilder.nBuffIconCount + 1, enemy.listEnemyBuffDatas.Count);
        Assert.Equal(EnemyBuilder.nBuffIconCount, enemy.imageBuffIcon.Length);
    }

    [Fact]
    public void A_tiny_hit_still_takes_one_hp_and_hp_never_goes_below_zero()
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(0, 0, eNormal, Rating.Normal);
        // Half a point of attack would take less than 1 HP, so the minimum applies and 50 becomes
        // 49.
        enemy.Hit(0.5f, 0f, 150f, 0f, field.Hero.Node, true);
        Assert.Equal(49f, enemy.fCurHp);
        enemy.Hit(1e6f, 0f, 150f, 0f, field.Hero.Node, true);
        Assert.Equal((0f, true), (enemy.fCurHp, enemy.bIsDead));
        // The node is checked after 1.1 seconds of scene time, not straight after the fatal hit,
        // so leaving the field may take up to that long.
        field.Host.StepSeconds(1.1f);
        Assert.False(enemy.Node.ActiveSelf);
    }

    [Fact]
    public void An_enemy_dying_in_its_own_action_frees_the_lock()
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(0, 0, eNormal, Rating.Normal);
        enemy.Attack();
        Assert.True(field.Gm.bIsSomeoneAttacking);
        enemy.Hit(1e6f, 0f, 150f, 0f, field.Hero.Node, false);
        // No step runs between the attack and this check, so the death itself must release the
        // lock. If it stayed held, a wait such as FinishAction would run into its time limit.
        Assert.Equal((false, false), (field.Gm.bIsSomeoneAttacking, enemy.bIsAttacking));
    }

    [Fact]
    public void A_critical_hit_shows_bigger_but_takes_the_same_hp()
    {
        using var field = new BattleField();
        var enemy = field.PlaceEnemy(0, 0, eNormal, Rating.Normal);
        // The 0 makes the 50 % critical chance succeed and the 1 is the damage roll, which leaves
        // the damage unscaled. Set after placing the enemy, so that draws made there cannot use up
        // the script.
        GameRandom.Shared = new ScriptedRandom().Floats(0f, 1f).Ints(0);
        enemy.Hit(20f, 50f, 200f, 0f, field.Hero.Node, true);
        float fTaken = 50f - enemy.fCurHp;
        // Defence 2 takes off 2 / 152 of the attack, so 20 becomes about 19.74 HP, with no
        // critical factor in it.
        Assert.Equal((1f - 2f / 152f) * 20f, fTaken, 3);
        var number = field.Gm.floatingText.listPoolText.Single(t => t.Node.ActiveSelf);
        // The critical 200 % doubles the displayed number alone: 19.74 becomes 39.47, cut to 39 by
        // the cast.
        Assert.Equal(((long)(fTaken * 2f)).ToString(System.Globalization.CultureInfo.CurrentCulture), number.strText);
    }
}
