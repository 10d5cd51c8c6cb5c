/*
 * Pins the numbers and rules of hero skins, skills and relics. The skin lists, the skill catalogue
 * and the relic upgrade are read from a CoreScene through database singletons or its game manager,
 * so the scene must exist before they are touched. The other tests build a single data object by
 * hand and need no scene. Skills and relics follow one pattern: set a type or level, run the
 * update method, then compare the derived fields.
 */
namespace Tormhaven.Game.Tests.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another. The tests share static state such as
/// PlayerSkinDatabase.instance and GameRandom.Shared, which parallel runs would mix up.
/// </summary>
[Collection("Scene")]
public sealed class SkinSkillRelicTests
{
    [Fact]
    public void The_skin_lists_by_rating_and_the_Legendary_first_list()
    {
        using var scene = new CoreScene();
        var db = PlayerSkinDatabase.instance;
        Assert.Equal(42, db.GetListCount());
        // The five rating lists must add up to the full count: 6 + 9 + 9 + 12 + 6 = 42.
        Assert.Equal([6, 9, 9, 12, 6], new[] { db.listSkin_Normal, db.listSkin_Rare, db.listSkin_Unique, db.listSkin_Epic, db.listSkin_Legendary }.Select(l => l.Count));
        Assert.Equal(PlayerSkinType.Player_Rider, db.listSkin_All[0]);
        Assert.Equal(PlayerSkinType.Player_Axe3, db.listSkin_All[^1]);
        // Sorting first makes this a check of content, not order: the enum values 0 to 41 must
        // each occur exactly once.
        Assert.Equal(Enumerable.Range(0, 42).Select(i => (PlayerSkinType)i), db.listSkin_All.Order());
        var lord = db.GetSkinData(PlayerSkinType.Player_Lord3);
        Assert.Equal((Rating.Legendary, 2050f, 240f, 95f, 27f, AllyPassiveType.PlayerDefensePenetration, 10f, "Skin Image/Player_Lord3"),
            (lord.eSkinRating, lord.fEnhanceHp, lord.fEnhanceAttack, lord.fEnhanceDefense, lord.fEnhanceAttackSpeed, lord.eSkinOwnedEffectType, lord.OwnedEffectValue, lord.strSkinIconPath));
        // GetSkinData must hand out a copy. Zeroing the health bonus here may not reach the stored
        // row at index 41, which still has to read 2050.
        lord.fEnhanceHp = 0f;
        Assert.Equal(2050f, db.listPlayerSkinData[41].fEnhanceHp);
    }

    [Fact]
    public void A_random_skin_comes_from_its_rating_list_and_a_bad_rating_gives_no_skin()
    {
        using var scene = new CoreScene();
        // The single scripted draw, 2, settles the Legendary pick. The later call with
        // Rating.Count must return the Count marker without an integer draw, since the queue is
        // empty by then and would throw.
        Tormhaven.Platform.GameRandom.Shared = new ScriptedRandom().Ints(2);
        Assert.Equal(PlayerSkinType.Player_Rider3, PlayerSkinDatabase.instance.GetRandomCharacterByRating(Rating.Legendary));
        Assert.Equal(PlayerSkinType.Count, PlayerSkinDatabase.instance.GetRandomCharacterByRating(Rating.Count));
    }

    [Fact]
    public void Skin_copies_open_then_count_and_spares_are_spent_one_by_one()
    {
        var info = new PlayerSkinInfo();
        info.Init();
        // The first SetOpen only unlocks the skin and leaves the spare count at 0. The second
        // finds it open and adds a spare.
        info.SetOpen();
        Assert.Equal((true, 0), (info.bIsOpen, info.GetSkinCount()));
        info.SetOpen();
        Assert.Equal(1, info.nSkinCount);
        // DesCount reports whether a spare was there to spend: the first call takes the count from
        // 1 to 0, the second is refused and must not push it below 0.
        Assert.True(info.DesCount());
        Assert.False(info.DesCount());
        Assert.Equal(0, info.nSkinCount);
    }

    /// <summary>
    /// Rows for one skill sit at levels where several values change. ClawSlash gains a second use
    /// by level 20, and at 25 its cool-down drops from 3 to 2.
    /// </summary>
    [Theory]
    // skill, level, damage %, cool-down, energy, uses, hits, all targets
    [InlineData(SkillType.ClawSlash, 0, 130f, 3, 2, 1, 1, false)]
    [InlineData(SkillType.ClawSlash, 20, 210f, 3, 2, 2, 1, false)]
    [InlineData(SkillType.ClawSlash, 25, 225f, 2, 2, 2, 1, false)]
    [InlineData(SkillType.BladeDance, 10, 90f, 4, 3, 1, 4, false)]
    [InlineData(SkillType.BladeDance, 25, 130f, 3, 2, 1, 4, false)]
    [InlineData(SkillType.LightningCut, 20, 145f, 4, 2, 1, 1, true)]
    [InlineData(SkillType.LightningCut, 25, 180f, 4, 2, 1, 1, true)]
    [InlineData(SkillType.JudgeSword, 15, 220f, 5, 4, 2, 1, false)]
    [InlineData(SkillType.JudgeSword, 25, 260f, 4, 4, 3, 1, false)]
    [InlineData(SkillType.CurseBrand, 10, 185f, 4, 4, 1, 1, true)]
    [InlineData(SkillType.CurseBrand, 25, 305f, 4, 3, 1, 1, true)]
    public void Hero_skills_by_level(SkillType eType, int nLevel, float fDamage, int nCoolDown, int nEnergy, int nUses, int nHits, bool bIsAll)
    {
        var skill = new PlayerSkillData(eType);
        skill.SetSkillLevel(nLevel);
        // The level has to be set before this call, because the expected damage, cool-down, energy
        // and uses are those of the new level.
        skill.UpdateSkillData();
        Assert.Equal((fDamage, nCoolDown, nEnergy, nUses, nHits, bIsAll),
            (skill.GetSkillDamagePer(), skill.nSkillCoolDown, skill.nNeedEnergyCount, skill.nUseCount, skill.nAttackCount, skill.bIsAllTarget));
    }

    [Theory]
    [InlineData(1, 150, 4)]
    [InlineData(2, 327, 9)]
    [InlineData(3, 672, 13)]
    [InlineData(4, 1220, 19)]
    [InlineData(5, 2002, 25)]
    [InlineData(10, 10220, 65)]
    [InlineData(15, 27405, 115)]
    [InlineData(19, 48964, 161)]
    public void Skill_upgrade_costs(int nLevel, int nGold, int nScrolls)
    {
        var skill = new PlayerSkillData(SkillType.BladeDance);
        skill.SetSkillLevel(nLevel);
        // The cost is for the step up from the level the skill has now: at level 1 it is 150 gold
        // and 4 scrolls.
        skill.CalculateUpgradeCost(out int gold, out int scroll);
        Assert.Equal((nGold, nScrolls), (gold, scroll));
    }

    [Fact]
    public void The_skill_catalogue_holds_five_rows_at_level_0_with_their_names_and_milestones()
    {
        using var scene = new CoreScene();
        var list = PlayerSkillDatabase.instance.listPlayerSkillData;
        Assert.Equal(Enumerable.Range(0, 5).Select(i => (SkillType)i), list.Select(s => s.eSkillType));
        Assert.All(list, s => Assert.Equal(0, s.GetSkillLevel()));
        Assert.Equal("심판의 검", list[3].GetDisplayName());
        Assert.Equal("기절 디버프 추가 (보스 미적용)", list[3].strSkillLevelEffectDescripts[1]);
        Assert.Equal("SkillIcon/CurseBrand", list[4].strSkillIconPath);
    }

    [Theory]
    [InlineData(RelicType.CrimsonClaw, 3f, true, "플레이어 공격력 증가(%)")]
    [InlineData(RelicType.WingBone, 1f, false, "동료 속도 증가")]
    [InlineData(RelicType.WindWing, 1f, false, "플레이어 속도 증가")]
    [InlineData(RelicType.DeliciousMeat, 0.1f, true, "플레이어 기력 획득 시 플레이어 HP 회복(%)")]
    [InlineData(RelicType.SealedGrimoire, 1.25f, true, "플레이어 치명타 대미지 증가(%)")]
    public void Relics_carry_their_effect_per_level(RelicType eType, float fEffect, bool bIsPer, string strText)
    {
        var relic = new RelicData();
        relic.SetType((int)eType);
        // The icon number is 80000 plus the enum value, so the relic with value 0 uses "Relic
        // Icon/80000". SetType must also leave the level at 1.
        Assert.Equal((fEffect, bIsPer, strText, 1, "Relic Icon/" + (80000 + (int)eType)), (relic.fRelicEffect, relic.bIsPer, relic.strRelicEffect, relic.nRelicLevel, relic.strIconPath));
        relic.UpdateEffect();
        // At level 1 the current effect equals the effect per level.
        Assert.Equal(fEffect, relic.fRelicCurEffect);
    }

    [Fact]
    public void A_relic_upgrade_costs_its_level_in_fragments_and_stops_at_the_top_or_a_short_balance()
    {
        using var scene = new CoreScene();
        var gm = scene.Gm;
        var relic = gm.relicDatas[(int)RelicType.DeliciousMeat];
        relic.OpenRelic();
        // An open relic still cannot be upgraded on the balance the scene starts with; the
        // fragments come on the next line.
        Assert.False(relic.UpgradeRelic((int)RelicType.DeliciousMeat));
        gm.PlayerRelicFragments = 1000;
        // The loop ends on the first refusal. Each upgrade costs the current level, so going from
        // 1 to 30 takes 1 + 2 + ... + 29 = 435. The 565 fragments left over show that the top
        // level stopped it, not the balance.
        while (relic.UpgradeRelic((int)RelicType.DeliciousMeat)) { }
        Assert.Equal((30, 1000u - 435u), (relic.nRelicLevel, gm.PlayerRelicFragments));
        // 30 levels of 0.1 make 3, compared to five decimals because 0.1 has no exact float value.
        Assert.Equal(3f, relic.fRelicCurEffect, 5);
    }

    [Fact]
    public void A_loaded_open_relic_reports_its_effect_and_a_closed_one_falls_back_to_level_1()
    {
        var claw = new RelicData();
        claw.SetType(0);
        claw.bIsRelicOpened = true;
        claw.nRelicLevel = 4;
        claw.UpdateEffect();
        // Level 4 times 3 per level gives 12.
        Assert.Equal(12f, claw.fRelicCurEffect);
        claw.bIsRelicOpened = false;
        // Updating a closed relic also rewrites its level, so the 4 set above is lost and the
        // effect returns to 3.
        claw.UpdateEffect();
        Assert.Equal((1, 3f), (claw.nRelicLevel, claw.fRelicCurEffect));
    }
}
