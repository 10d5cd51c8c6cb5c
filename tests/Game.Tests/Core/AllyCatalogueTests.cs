/*
 * Pins the contents and the lookup behaviour of the ally catalogue. Each test first builds a
 * CoreScene, which brings up the managers, and then reads the catalogue through the static
 * AllyDatabase.instance. Values are taken either from the raw lists or through the lookup methods,
 * and several tests separate lookups that hand out a copy from those that hand out the stored
 * object. The scene also replaces the static GameRandom.Shared until it is disposed, hence the
 * using declaration in each test.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another. The scene swaps static state such as
/// GameRandom.Shared, so a class running in parallel could replace it in the middle of a test.
/// </summary>
[Collection("Scene")]
public sealed class AllyCatalogueTests
{
    [Fact]
    public void Every_unit_skill_follows_from_its_family_as_the_table_prints_it()
    {
        using var scene = new CoreScene();
        var db = AllyDatabase.instance;
        // The list index equals the numeric CharacterType, so entry i of the catalogue and row i
        // of the expected table describe the same unit.
        for (int i = 0; i < 102; i++)
        {
            var skill = db.listAllyData[i].allySkillData;
            var expected = AllySkillColumn.Rows[i];
            Assert.True(expected.eType == skill.eType, $"unit {i}: {skill.eType}");
            // Rows with Count are compared by type alone. The type check stands before this line
            // so that those units are still covered.
            if (expected.eType == AllySkillType.Count) continue;
            Assert.True(Math.Abs(expected.fPercent - skill.fSkillPercent) < 0.0001f, $"unit {i}: {skill.fSkillPercent}");
            Assert.Equal((expected.nHits, expected.nEnergy, expected.bIsAll, expected.nTurns),
                (skill.nAttackCount, skill.nNeedEnergy, skill.bIsAllTargetSkill, skill.nBuffTurnCount));
            Assert.Equal(1, skill.nUseCount);
        }
    }

    [Fact]
    public void Rating_lists_hold_16_31_28_15_12_and_the_joined_list_starts_with_Legendary()
    {
        using var scene = new CoreScene();
        var db = AllyDatabase.instance;
        Assert.Equal(102, db.GetListCount());
        // The sizes add up to the whole catalogue: 16 + 31 + 28 + 15 + 12 = 102.
        Assert.Equal([16, 31, 28, 15, 12],
            new[] { db.listCharacter_Normal, db.listCharacter_Rare, db.listCharacter_Unique, db.listCharacter_Epic, db.listCharacter_Legendary }.Select(l => l.Count));
        // This comparison depends on order: the joined list runs from Legendary down to Normal,
        // and inside each rating it keeps the order of that rating's own list.
        Assert.Equal(db.listCharacter_Legendary.Concat(db.listCharacter_Epic).Concat(db.listCharacter_Unique)
            .Concat(db.listCharacter_Rare).Concat(db.listCharacter_Normal), db.listCharacter_All);
        Assert.Equal(CharacterType.Golem_VeryHard, db.listCharacter_All[0]);
        // Once sorted, the joined list must equal 0 to 101, so no unit is missing or listed twice.
        // The counts alone would not notice one unit standing in for another.
        Assert.Equal(Enumerable.Range(0, 102).Select(i => (CharacterType)i).Order(), db.listCharacter_All.Order());
        Assert.Contains(CharacterType.Bat_VeryHard, db.listCharacter_Rare);
        Assert.Contains(CharacterType.SkeletonMage_VeryHard, db.listCharacter_Unique);
    }

    [Fact]
    public void Ranged_units_are_the_archer_and_crossbow_families()
    {
        using var scene = new CoreScene();
        var ranged = AllyDatabase.instance.listAllyData.Where(a => a.bIsRanged).Select(a => (int)a.eCharacterType);
        // The second argument of Range is a count, so the ranged units are 57 to 68 and 93 to 95,
        // fifteen in list order.
        Assert.Equal(Enumerable.Range(57, 12).Concat(Enumerable.Range(93, 3)), ranged);
    }

    [Fact]
    public void The_three_bosses_exist_and_are_handed_out_as_the_rows_themselves()
    {
        using var scene = new CoreScene();
        var db = AllyDatabase.instance;
        Assert.Equal([CharacterType.StoneGolem, CharacterType.MageSkeleton, CharacterType.MutantRat], db.listBossData.Select(b => b.eCharacterType));
        // Bosses carry Count instead of a real rating.
        Assert.All(db.listBossData, b => Assert.Equal(Rating.Count, b.eAllyRating));
        Assert.Equal([false, true, false], db.listBossData.Select(b => b.bIsRanged));
        // The boss lookup returns the stored object itself, so a caller that writes to the result
        // changes the catalogue, unlike with GetAllyData.
        Assert.Same(db.listBossData[1], db.GetDungeonBossData(CharacterType.MageSkeleton));
        Assert.Null(db.GetDungeonBossData(CharacterType.WeakDemon));
        Assert.Equal("SpriteLibrary/Boss/MutantRat", db.GetCharacterSpriteLibrary_ForDunegeon(CharacterType.MutantRat));
        Assert.Equal("SpriteLibrary/WeakDemon", db.GetCharacterSpriteLibrary(CharacterType.WeakDemon));
        Assert.Null(db.GetCharacterSpriteLibrary(CharacterType.Count));
    }

    [Fact]
    public void A_looked_up_row_is_a_copy_with_its_own_skill()
    {
        using var scene = new CoreScene();
        var copy = AllyDatabase.instance.GetAllyData((int)CharacterType.Golem);
        copy.fAttack = 999f;
        // Writing to the nested skill as well catches a shallow copy, which would share the skill
        // object with the stored row and let this 1 replace its 30.
        copy.allySkillData.fSkillPercent = 1f;
        var row = AllyDatabase.instance.listAllyData[(int)CharacterType.Golem];
        Assert.Equal(50f, row.fAttack);
        Assert.Equal(30f, row.allySkillData.fSkillPercent);
    }

    /// <summary>
    /// After the type and rating come attack and attack speed, then three pairs of effect and value
    /// (party passive, owned effect, extra bonus), and last the inheritance percentage.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.WeakDemon, Rating.Normal, 10f, 30f, AllyPassiveType.PlayerAttackEnhance, 2f, AllyPassiveType.AllyAttackEnhance, 1f, AllyPassiveBonusType.None, 0f, 10f)]
    [InlineData(CharacterType.Demon_VeryHard, Rating.Unique, 34f, 46f, AllyPassiveType.PlayerAttackEnhance_Per, 1f, AllyPassiveType.AllyAttackEnhance_Per, 0.5f, AllyPassiveBonusType.None, 0f, 20f)]
    [InlineData(CharacterType.SkeletonMage_VeryHard, Rating.Unique, 57f, 54f, AllyPassiveType.PlayerSkillDamagePerEnhance, 4.5f, AllyPassiveType.AllySkillDamagePerEnhance, 3.5f, AllyPassiveBonusType.NormalAttackHealForPlayer, 15f, 20f)]
    [InlineData(CharacterType.SkeletonHorse_VeryHard, Rating.Legendary, 160f, 90f, AllyPassiveType.PlayerAttackEnhance, 35f, AllyPassiveType.AllyAttackEnhance, 10f, AllyPassiveBonusType.NormalAttackHealForPlayer, 40f, 35f)]
    [InlineData(CharacterType.Golem_Hard, Rating.Epic, 100f, 45f, AllyPassiveType.PlayerDefenceEnhance_Per, 4f, AllyPassiveType.PlayerDefenceEnhance, 14f, AllyPassiveBonusType.AlwaysSpeedUp, 10f, 25f)]
    public void Rows_carry_the_table_values(CharacterType eType, Rating eRating, float fAttack, float fSpeed, AllyPassiveType eParty, float fParty,
        AllyPassiveType eOwned, float fOwned, AllyPassiveBonusType eBonus, float fBonus, float fInherit)
    {
        using var scene = new CoreScene();
        var row = AllyDatabase.instance.listAllyData[(int)eType];
        Assert.Equal((eRating, fAttack, fSpeed, eParty, fParty, eOwned, fOwned, eBonus, fBonus, fInherit),
            (row.eAllyRating, row.fAttack, row.fAttackSpeed, row.eAllyPassiveType, row.PassiveEffectValue, row.eAllyOwnedEffectType,
                row.OwnedEffectValue, row.ePassiveBonusType, row.fPassiveBonusEffect, row.fDefaultInheritPer));
        // Holds for all five cases, SkeletonMage_VeryHard included.
        Assert.False(row.bIsMage);
        // The icon path ends in the enum member's name, as in "Ally Image/WeakDemon", so renaming
        // a member also changes the path expected here.
        Assert.Equal("Ally Image/" + eType, row.strAllyIconPath);
    }

    [Fact]
    public void Skill_texts_follow_the_kind_of_skill()
    {
        using var scene = new CoreScene();
        var db = AllyDatabase.instance;
        var golem = db.listAllyData[(int)CharacterType.Golem_VeryHard].allySkillData;
        // The text describes a defence buff that lasts for a number of hits taken, yet its length
        // of 4 is held in nBuffTurnCount, the same field that turn-based buffs use.
        Assert.Equal(("일정 피격 횟수동안 플레이어 방어력 증가", "버프 유지 횟수", true, 55f, 4), (golem.strSkillDescript, golem.strAttackCountOrBuffTurn, golem.bIsBuff, golem.fSkillPercent, golem.nBuffTurnCount));
        var axe = db.listAllyData[(int)CharacterType.AxeDemon_VeryHard].allySkillData;
        Assert.Equal(("일정 턴 동안 플레이어 공격력 증가", "버프 유지 턴", true), (axe.strSkillDescript, axe.strAttackCountOrBuffTurn, axe.bIsBuff));
        var heal = db.listAllyData[(int)CharacterType.OrcShaman_VeryHard].allySkillData;
        // A heal scales with the ally's attack and does not count as a buff.
        Assert.Equal(("플레이어의 HP를 동료 공격력의 일정량 만큼 회복", false), (heal.strSkillDescript, heal.bIsBuff));
        var all = db.listAllyData[(int)CharacterType.Archer_Hard].allySkillData;
        Assert.Equal(("고유 스킬을 사용하여 모든 적에게 대미지", "공격 횟수", "SkillIcon/AllySkillIcon/ManaBurn"), (all.strSkillDescript, all.strAttackCountOrBuffTurn, all.strSkillIconPath));
        Assert.Equal("고유 스킬을 사용하여 랜덤한 하나의 적에게 대미지", db.listAllyData[(int)CharacterType.Demon_VeryHard].allySkillData.strSkillDescript);
    }

    [Fact]
    public void A_random_pick_draws_an_index_into_the_rating_list_and_a_bad_rating_names_no_unit()
    {
        using var scene = new CoreScene();
        var random = new ScriptedRandom().Ints(0, 11);
        // Must follow the scene's construction, because the CoreScene constructor installs its own
        // generator. Disposing the scene puts the earlier one back.
        GameRandom.Shared = random;
        var db = AllyDatabase.instance;
        // The first scripted number is 0, so the pick is the first entry of the Epic list.
        Assert.Equal(CharacterType.ClawDemon_VeryHard, db.GetRandomCharacterByRating(Rating.Epic));
        Assert.Equal(db.listCharacter_Legendary[11], db.GetRandomCharacterByRating(Rating.Legendary));
        // Each draw asks for 0 up to the size of the list, 15 for Epic and 12 for Legendary. The
        // upper bound is exclusive, as index 11 is the last Legendary entry.
        Assert.Equal([(0, 15), (0, 12)], random.IntCalls);
        Assert.Equal(CharacterType.Count, db.GetRandomCharacterByRating(Rating.Count));
    }

    [Fact]
    public void A_new_list_by_rating_is_the_callers_own()
    {
        using var scene = new CoreScene();
        var list = AllyDatabase.instance.GetCharacterListByRating(Rating.Legendary);
        // Emptying the returned list must leave the catalogue's 12 Legendary units in place, so
        // the method has to build a new list on each call.
        list.Clear();
        Assert.Equal(12, AllyDatabase.instance.listCharacter_Legendary.Count);
    }
}
