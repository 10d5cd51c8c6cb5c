/*
 * Checks how the hero's totals are built from base values, spent points, relics and buffs, and how
 * healing and running-out buffs act on them. Each test makes its own CoreScene and works on that
 * scene's hero. Stat points and relics are put in place before BareHero, because its call to
 * BattleSetting is what works them into the totals. Buffs are applied after it and change the
 * totals at once.
 */
using Tormhaven.Game.Tests.Core;

namespace Tormhaven.Game.Tests.Battle.Hero;

[Collection("Scene")]
public sealed class HeroStatTests
{
    /// <summary>
    /// Strips equipment and skin effects only. Opened relics and spent stat points stay, so a test
    /// that sets them first finds them in the totals.
    /// </summary>
    static Player BareHero(CoreScene scene)
    {
        // Even a slot at its first level gives stats, so a hero with nothing has no slots.
        scene.Gm.itemDataEquip = [];
        var skin = PlayerSkinDatabase.instance.listPlayerSkinData[(int)scene.Gm.ePlayerSkinType_CurEquip];
        (skin.fEnhanceHp, skin.fEnhanceAttack, skin.fEnhanceDefense, skin.fEnhanceAttackSpeed) = (0f, 0f, 0f, 0f);
        // The skin every player owns adds its collection effect to the totals.
        skin.OwnedEffectValue = 0f;
        var hero = scene.Hero;
        // Must come after the sources are cleared, since the totals are worked out here. It also
        // fills current health to the total.
        hero.BattleSetting();
        return hero;
    }

    [Fact]
    public void With_every_source_at_zero_the_hero_has_the_base_stats()
    {
        using var scene = new CoreScene();
        var hero = BareHero(scene);
        Assert.Equal((10f, 2f, 50f, 1f, 120f, 100f, 0f, 0f),
            (hero.fTotalAttack, hero.fTotalDefense, hero.fTotalHp, hero.fTotalCriticalPer, hero.fTotalCriticalDamgePer, hero.fTotalAttackSpeed, hero.fTotalSkillDamage, hero.fTotalDefensePenetration));
        Assert.Equal(50f, hero.fCurHp);
    }

    /// <summary>
    /// Five HP points store 35, so a point is worth 7 health, while ATK and DEF store one for one.
    /// CRI uses up its 4 points but leaves these three counters at zero.
    /// </summary>
    [Theory]
    [InlineData(StatType.HP, 5, 0, 0, 35)]
    [InlineData(StatType.ATK, 3, 3, 0, 0)]
    [InlineData(StatType.DEF, 2, 0, 2, 0)]
    [InlineData(StatType.CRI, 4, 0, 0, 0)]
    [InlineData(StatType.HP, 11, 0, 0, 0)]   // more than the 10 points held: nothing happens
    public void Stat_points_are_spent_by_kind(StatType eType, int nPoints, int nAtk, int nDef, int nHp)
    {
        using var scene = new CoreScene();
        var hero = scene.Hero;
        hero.PlayerLeftStatPoint = 10;
        hero.AddStat(eType, nPoints);
        Assert.Equal((nAtk, nDef, nHp, nPoints > 10 ? 10 : 10 - nPoints), (hero.nAddStatAtk, hero.nAddStatDef, hero.nAddStatHp, hero.nPlayerLeftStatPoint));
    }

    [Fact]
    public void Five_points_on_hp_raise_it_to_85_and_negative_setters_store_zero()
    {
        using var scene = new CoreScene();
        var hero = scene.Hero;
        hero.PlayerLeftStatPoint = 5;
        hero.AddStat(StatType.HP, 5);
        // BareHero runs after the points are spent, so the total is the base 50 plus 5 * 7 = 85.
        hero = BareHero(scene);
        Assert.Equal(85f, hero.fTotalHp);
        hero.AddStatAtk = -3;
        Assert.Equal(0, hero.AddStatAtk);
    }

    [Fact]
    public void Relics_add_to_their_kinds_and_buffs_multiply_without_a_clamp()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        gm.relicDatas[(int)RelicType.CrimsonClaw].OpenRelic();
        gm.relicDatas[(int)RelicType.WindWing].OpenRelic();
        var hero = BareHero(scene);
        float fClaw = gm.relicDatas[(int)RelicType.CrimsonClaw].fRelicCurEffect;
        float fWing = gm.relicDatas[(int)RelicType.WindWing].fRelicCurEffect;
        Assert.Equal((1f + fClaw / 100f) * 10f, hero.fTotalAttack, 4);
        Assert.Equal(fWing + 100f, hero.fTotalAttackSpeed, 4);
        hero.ApplyBuff(BuffType.AttackBuff, 20f, 2);
        hero.ApplyBuff(BuffType.AttackDown, 20f, 2);
        // The two buffs of 20 cancel out exactly: their percentages are summed before multiplying.
        // Applied one after the other they would give 1.2 * 0.8 = 0.96 of the attack.
        Assert.Equal((1f + fClaw / 100f) * 10f, hero.fTotalAttack, 4);
        hero.ApplyBuff(BuffType.SpeedDown, 150f, 2);
        // The total may go below zero, so code that reads the attack speed cannot count on a
        // positive value.
        Assert.True(hero.fTotalAttackSpeed < 0f);
    }

    [Fact]
    public void A_heal_with_the_cookie_is_truncated_and_never_passes_the_maximum()
    {
        using var scene = new CoreScene();
        var cookie = scene.Gm.relicDatas[(int)RelicType.EmergencyCookie];
        cookie.OpenRelic();
        cookie.fRelicCurEffect = 25f;
        var hero = BareHero(scene);
        hero.fCurHp = 10f;
        hero.Heal(10);
        // 10 raised by 25 percent is 12.5. The fraction is dropped, so health goes from 10 to 22.
        Assert.Equal(22f, hero.fCurHp);
        hero.Heal(1000);
        Assert.Equal(hero.fTotalHp, hero.fCurHp);
    }

    [Fact]
    public void A_defense_buff_outlasts_the_heros_own_actions_and_ends_after_the_second_hit()
    {
        using var scene = new CoreScene();
        var hero = BareHero(scene);
        hero.ApplyBuff(BuffType.DefenseBuff, 50f, 2);
        hero.ApplyBuff(BuffType.AttackBuff, 20f, 1);
        // The attack buff has one turn and goes on the first call. The defense buff has two and
        // still survives all five, because DecreaseBuff does not count it down.
        for (int i = 0; i < 5; i++) hero.DecreaseBuff();
        Assert.Equal([BuffType.DefenseBuff], hero.listBuffDatas.Select(b => b.eBuffType));
        // 2 * 1.5 = 3. Once the buff is gone the total is back at 2 without another BattleSetting.
        Assert.Equal(3f, hero.fTotalDefense);
        hero.DecreaseDefenseBuffTurn();
        Assert.Single(hero.listBuffDatas);
        hero.DecreaseDefenseBuffTurn();
        Assert.Empty(hero.listBuffDatas);
        Assert.Equal(2f, hero.fTotalDefense);
    }
}
