/*
 * Checks the hero's skill order, stand-by, energy and the way hits are taken, by calling the
 * Player methods directly. ReadyHero prepares the hero, and tests that depend on chance put
 * scripted rolls into GameRandom.Shared just before the hit. That object is shared, so the scene
 * collection keeps these tests from running side by side.
 */
using Tormhaven.Game.Tests.Battle.Core;
using Tormhaven.Game.Tests.Core;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Battle.Hero;

[Collection("Scene")]
public sealed class HeroActionTests
{
    static Player ReadyHero(CoreScene scene)
    {
        scene.Gm.itemDataEquip = [];
        // Each skill gets level 1 before BattleSetting, so the battle is set up with the skills
        // already learned.
        for (int i = 0; i < (int)SkillType.Count; i++) scene.Gm.nPlayerSkillLevel[i] = 1;
        scene.Hero.BattleSetting();
        return scene.Hero;
    }

    [Fact]
    public void The_auto_order_waits_on_a_skill_on_cool_down_instead_of_skipping_it()
    {
        using var scene = new CoreScene();
        var hero = ReadyHero(scene);
        hero.PushSkillAutoUseButton(2);
        hero.PushSkillAutoUseButton(0);
        hero.nCurEnergyCount = 7;
        // Skill 2 is first in the order and not ready. Skill 0 is, yet nothing is returned and the
        // last used index does not move, so skill 2 keeps its turn.
        hero.listPlayerSkill[2].nCurCoolDown = 1;
        Assert.Equal(Player.nNoSkill, hero.GetNextAutoUsableSkillIndex());
        Assert.Equal(Player.nNoSkill, hero.nAutoSkillLastUsedIndex);
        hero.listPlayerSkill[2].nCurCoolDown = 0;
        // Each successful call moves the order on, which is why the second call gives 0.
        Assert.Equal(2, hero.GetNextAutoUsableSkillIndex());
        Assert.Equal(0, hero.GetNextAutoUsableSkillIndex());
    }

    [Fact]
    public void Putting_the_stand_by_skill_on_auto_releases_the_stand_by()
    {
        using var scene = new CoreScene();
        var hero = ReadyHero(scene);
        scene.Gm.bIsBattleStart = true;
        hero.PushSkillButton(1);
        Assert.Equal(1, hero.nSkillStandbyIndex);
        hero.PushSkillAutoUseButton(1);
        Assert.Equal((Player.nNoSkill, false), (hero.nSkillStandbyIndex, hero.objectSkillStandbyEffect.ActiveSelf));
        Assert.Equal(["자동 1"], hero.listAutoSkillIndices.Select(k => hero.playerSkillSlots[k].textSKillAutoUseIndex.Value));
    }

    [Fact]
    public void Energy_stays_at_seven_and_the_meat_still_heals()
    {
        using var scene = new CoreScene();
        scene.Gm.relicDatas[(int)RelicType.DeliciousMeat].OpenRelic();
        var hero = ReadyHero(scene);
        hero.nCurEnergyCount = 7;
        hero.fCurHp = 10f;
        // The energy is already full, so the point is lost, but the relic's healing must not
        // depend on the energy really rising.
        hero.AddEnergy(1);
        Assert.Equal(7, hero.nCurEnergyCount);
        Assert.True(hero.fCurHp > 10f);
        // A cost above the energy at hand is refused and takes nothing, or the next call could not
        // spend all 7.
        Assert.False(hero.UseEnergy(8));
        Assert.True(hero.UseEnergy(7));
        Assert.Equal(0, hero.nCurEnergyCount);
    }

    [Fact]
    public void A_critical_hit_of_100_costs_150_hp_and_reflects_the_shown_225()
    {
        using var scene = new CoreScene();
        scene.Gm.relicDatas[(int)RelicType.CrownoftheForgottenKing].OpenRelic();
        scene.Gm.relicDatas[(int)RelicType.CrownoftheForgottenKing].fRelicCurEffect = 100f;
        var hero = ReadyHero(scene);
        (hero.fTotalHp, hero.fCurHp, hero.fTotalDefense) = (1000f, 1000f, 0f);
        var enemy = TestEnemyUnit.Build(scene.Host.Scene.Root, "Enemy", new(30f, 0f));
        // The critical roll, then the damage roll of exactly 1.
        GameRandom.Shared = new ScriptedRandom().Floats(0f, 1f);
        hero.Hit(100f, 50f, 150f, 0f, enemy.Node);
        // The critical factor counts once for HP, 100 x 1.5 = 150, and once more for the number
        // shown, 150 x 1.5 = 225. The relic at 100 percent sends back the shown number.
        Assert.Equal(850f, hero.fCurHp);
        Assert.Equal(225f, enemy.Hits.Single().fDamage);
    }

    [Fact]
    public void A_guarded_hit_costs_no_hp_and_no_defense_buff_turn()
    {
        using var scene = new CoreScene();
        var shield = scene.Gm.relicDatas[(int)RelicType.OrdersShield];
        shield.OpenRelic();
        shield.fRelicCurEffect = 50f;
        var hero = ReadyHero(scene);
        hero.ApplyBuff(BuffType.DefenseBuff, 20f, 2);
        float fHp = hero.fCurHp;
        var enemy = TestEnemyUnit.Build(scene.Host.Scene.Root, "Enemy", new(30f, 0f));
        // The roll of 10 lies below the relic's 50, so the guard holds.
        GameRandom.Shared = new ScriptedRandom().Floats(100f, 1f).Ints(10);
        hero.Hit(40f, 0f, 150f, 0f, enemy.Node);
        Assert.Equal(fHp, hero.fCurHp);
        // A blocked hit must leave the buff's turns alone, so both remain.
        Assert.Equal(2, hero.listBuffDatas.Single().nBuffTurnCount);
    }
}
