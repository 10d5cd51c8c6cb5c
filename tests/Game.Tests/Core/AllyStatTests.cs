/*
 * Checks the formula that turns a catalogue row, an ally's progress record and the hero's state
 * into the ally's battle totals. Totals fetches a copy of the row and runs UpdateAllyStat on it.
 * The formula also reads the live hero, relics and hero equipment, so a test changes those on the
 * scene before it calls Totals. Most tests empty the hero's equipment first to keep its bonuses
 * out of the expected numbers.
 */
namespace Tormhaven.Game.Tests.Core;

[Collection("Scene")]
public sealed class AllyStatTests
{
    [Fact]
    public void A_Normal_unit_beside_a_hero_at_base_stats_with_no_bonuses_matches_the_worked_example()
    {
        using var scene = new CoreScene();
        ClearHeroEquipment(scene.Gm);
        var ally = Totals(CharacterType.WeakDemon, new AllyInfo());
        Assert.Equal((20f, 30f, 120f, 0f, 0f, 0f), (ally.fTotalAttack, ally.fTotalAttackSpeed, ally.fTotalCriticalDamgePer,
            ally.fTotalSkillDamagePer, ally.fTotalDefensePenetrationPer, ally.fTotalTeamAttackPer));
        // Inheriting 10 % gives a factor of 1.1, and -2 * 1.1 + 3 = 0.8.
        Assert.Equal(0.8f, ally.fTotalCriticalPer, 5);
        Assert.Equal(81.84f, ally.fPower, 4);
    }

    [Theory]
    [InlineData(0, 10f, 20f, 30f)]
    [InlineData(3, 10.6f, 23f, 39f)]
    [InlineData(10, 12f, 30f, 60f)]
    public void Upgrades_raise_inheritance_attack_and_speed(int nUpgrades, float fInherit, float fAttack, float fSpeed)
    {
        using var scene = new CoreScene();
        ClearHeroEquipment(scene.Gm);
        var info = new AllyInfo();
        info.SetUpgradeCount(nUpgrades);
        var ally = Totals(CharacterType.WeakDemon, info);
        Assert.Equal(fInherit, ally.fTotalInheritPer, 4);
        Assert.Equal(fAttack, ally.fTotalAttack, 4);
        Assert.Equal(fSpeed, ally.fTotalAttackSpeed, 4);
        Assert.Equal(nUpgrades, ally.nUpgradeCount);
    }

    [Theory]
    [InlineData(4, 45f + 18f)]          // AlwaysSpeedUp 10 not yet active; 0.4 of the base speed for four upgrades
    [InlineData(5, 49.5f + 22.5f)]      // speed bonus 10 %, and half the base speed for five upgrades
    public void The_extra_bonus_counts_from_five_upgrades(int nUpgrades, float fSpeed)
    {
        using var scene = new CoreScene();
        ClearHeroEquipment(scene.Gm);
        var info = new AllyInfo();
        info.SetUpgradeCount(nUpgrades);
        Assert.Equal(fSpeed, Totals(CharacterType.Golem_Hard, info).fTotalAttackSpeed, 4);
    }

    [Fact]
    public void An_equipped_piece_a_relic_and_the_hero_above_reference_feed_the_totals()
    {
        using var scene = new CoreScene();
        ClearHeroEquipment(scene.Gm);
        var gm = scene.Gm;
        gm.relicDatas[(int)RelicType.DemonHorn].OpenRelic();      // +3 % attack
        gm.relicDatas[(int)RelicType.CrimsonClaw].OpenRelic();    // the hero's, not the ally's
        gm.fAllyOwendTotal[(int)AllyPassiveType.AllyAttackEnhance] = 2f;
        // Belongs to the hero, so these 50 points must not show up in the ally's attack.
        gm.fAllyOwendTotal[(int)AllyPassiveType.PlayerAttackEnhance] = 50f;
        scene.Hero.fTotalAttack = 20f;
        var info = new AllyInfo();
        info.allyEquipInfo[0].SetInfo(ItemIds.EquipId(AllyEquipType.Weapon, 1), Rating.Unique);   // attack 5.1875, 0.21875 % attack, 0.109375 % critical
        info.allyEquipInfo[2].SetInfo(ItemIds.EquipId(AllyEquipType.Necklace, 1), Rating.Unique); // skill damage 1.3828125 %, penetration 0.21875 %, inheritance 0.109375 %
        var ally = Totals(CharacterType.WeakDemon, info);
        // One plus the inheritance of 10.109375 %, which is the unit's own 10 plus 0.109375 from
        // the necklace.
        const float k = 1.10109375f;
        Assert.Equal(10.109375f, ally.fTotalInheritPer, 5);
        // The factor 1.0321875 joins the relic's 3 % and the weapon's 0.21875 %. It covers weapon
        // attack, owned effect and a base of 10, but not the last term, the hero's 10 points above
        // the reference, which are scaled by k. The total is about 38.7517.
        Assert.Equal(10f + 1.0321875f * (5.1875f + 2f + 10f) + 10f * k, ally.fTotalAttack, 4);
        Assert.Equal(0.109375f + (-2f * k + 3f), ally.fTotalCriticalPer, 4);
        Assert.Equal((1.3828125f, 0.21875f, 0f), (ally.fTotalSkillDamagePer, ally.fTotalDefensePenetrationPer, ally.fTotalTeamAttackPer));
    }

    [Fact]
    public void A_malformed_equipment_id_from_stored_data_adds_nothing()
    {
        using var scene = new CoreScene();
        ClearHeroEquipment(scene.Gm);
        var info = new AllyInfo();
        info.allyEquipInfo[1].SetInfo(85000, Rating.Legendary);
        info.allyEquipInfo[2].SetInfo(82099, Rating.Legendary);
        // The result equals that of a unit with empty slots, so both ids are ignored even at
        // Legendary rating.
        Assert.Equal(20f, Totals(CharacterType.WeakDemon, info).fTotalAttack);
    }

    [Fact]
    public void The_hero_equipment_slots_reach_the_allies()
    {
        using var scene = new CoreScene();
        // New slots: the ring gives allies 2 flat attack and the necklace 0.5 speed.
        var ally = Totals(CharacterType.WeakDemon, new AllyInfo());
        // The same unit has 20 attack and 30 speed when the hero's equipment is cleared.
        Assert.Equal(22f, ally.fTotalAttack, 5);
        Assert.Equal(30.5f, ally.fTotalAttackSpeed, 5);
    }

    static AllyData Totals(CharacterType eType, AllyInfo info)
    {
        // The lookup returns a copy, so the totals written by UpdateAllyStat do not reach the
        // catalogue or later tests.
        var ally = AllyDatabase.instance.GetAllyData((int)eType);
        ally.UpdateAllyStat(info, false);
        return ally;
    }

    // The level-0 ring and necklace give allies flat attack and speed; the worked examples assume none.
    static void ClearHeroEquipment(GameManager gm) => gm.itemDataEquip = [];
}
