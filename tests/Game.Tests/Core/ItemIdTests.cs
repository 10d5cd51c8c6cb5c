/*
 * Checks how an ItemData derives its type, level, rating, name, icon and validity from the item id
 * alone, and how equipment stats then follow from level and rating. The constructor does the
 * decoding; UpdateItemStat is a separate call that uses the rating the item has at that moment, so
 * the tests set the rating first. Malformed ids still produce an object, marked by bIsValid, and
 * their level stays within 25.
 */
namespace Tormhaven.Game.Tests.Core;

public sealed class ItemIdTests
{
    /// <summary>
    /// For equipment the thousands give the type and the rest plus one gives the level: 81024 is a
    /// ring of level 24 + 1 = 25. For 82099 the sum is 100, which is held at 25. In 85000 and 89999
    /// the thousands match no type, so the type is Count and the name empty. Currencies and tickets
    /// have type Count and level 0, and some bring a rating of their own.
    /// </summary>
    [Theory]
    // id, type, level, rating, name, valid
    [InlineData(80000, AllyEquipType.Weapon, 1, Rating.Normal, "동료 무기", true)]
    [InlineData(80024, AllyEquipType.Weapon, 25, Rating.Normal, "동료 무기", true)]
    [InlineData(81000, AllyEquipType.Ring, 1, Rating.Normal, "동료 반지", true)]
    [InlineData(81024, AllyEquipType.Ring, 25, Rating.Normal, "동료 반지", true)]
    [InlineData(82000, AllyEquipType.Necklace, 1, Rating.Normal, "동료 목걸이", true)]
    [InlineData(82024, AllyEquipType.Necklace, 25, Rating.Normal, "동료 목걸이", true)]
    [InlineData(90000, AllyEquipType.Count, 0, Rating.Normal, "골드", true)]
    [InlineData(90001, AllyEquipType.Count, 0, Rating.Normal, "루비", true)]
    [InlineData(90002, AllyEquipType.Count, 0, Rating.Rare, "장비 강화석", true)]
    [InlineData(90003, AllyEquipType.Count, 0, Rating.Rare, "스킬 스크롤", true)]
    [InlineData(90004, AllyEquipType.Count, 0, Rating.Unique, "동료 승급서", true)]
    [InlineData(90005, AllyEquipType.Count, 0, Rating.Unique, "유물 파편", true)]
    [InlineData(90006, AllyEquipType.Count, 0, Rating.Rare, "등급석", true)]
    [InlineData(90007, AllyEquipType.Count, 0, Rating.Rare, "시련의 증명", true)]
    [InlineData(91000, AllyEquipType.Count, 0, Rating.Unique, "동료 소환서", true)]
    [InlineData(91001, AllyEquipType.Count, 0, Rating.Normal, "Normal 동료 소환서", true)]
    [InlineData(91004, AllyEquipType.Count, 0, Rating.Epic, "Epic 동료 소환서", true)]
    [InlineData(92000, AllyEquipType.Count, 0, Rating.Unique, "형상 소환서", true)]
    [InlineData(92003, AllyEquipType.Count, 0, Rating.Unique, "Unique 형상 소환서", true)]
    [InlineData(92004, AllyEquipType.Count, 0, Rating.Epic, "Epic 형상 소환서", true)]
    [InlineData(90008, AllyEquipType.Count, 0, Rating.Normal, "", false)]
    [InlineData(12345, AllyEquipType.Count, 0, Rating.Normal, "", false)]
    // Malformed equipment: no equipment type past 2, no level past 25.
    [InlineData(82099, AllyEquipType.Necklace, 25, Rating.Normal, "동료 목걸이", false)]
    [InlineData(80025, AllyEquipType.Weapon, 25, Rating.Normal, "동료 무기", false)]
    [InlineData(85000, AllyEquipType.Count, 1, Rating.Normal, "", false)]
    [InlineData(89999, AllyEquipType.Count, 25, Rating.Normal, "", false)]
    public void Ids_name_type_level_rating_and_validity(int nId, AllyEquipType eType, int nLevel, Rating eRating, string strName, bool bIsValid)
    {
        var item = new ItemData(nId, 7);
        // The count of 7 is checked too, to show that it is carried over even for an invalid id.
        Assert.Equal((nId, eType, nLevel, eRating, strName, bIsValid, 7), (item.nItemId, item.eType, item.nItemLevel, item.eRating, item.strItemName, item.bIsValid, item.nItemCount));
        // The icon folder depends on the id range rather than on the type.
        Assert.Equal(ItemIds.IsInEquipRange(nId) ? "Ally Equip/" + nId : "Icon/" + nId, item.strIconPath);
    }

    [Fact]
    public void A_malformed_id_never_yields_stats_past_level_25()
    {
        // 82099 keeps the necklace type and is held at level 25, so at equal rating it must have
        // the same skill damage as 82024, the true top piece.
        var malformed = new ItemData(82099, 1) { eRating = Rating.Legendary };
        var top = new ItemData(82024, 1) { eRating = Rating.Legendary };
        malformed.UpdateItemStat();
        top.UpdateItemStat();
        Assert.Equal(top.fItemSkillDamage_Per, malformed.fItemSkillDamage_Per);
        // 87010 has no equipment type, so UpdateItemStat has nothing to fill in and the stats stay
        // at 0.
        var noType = new ItemData(87010, 1);
        noType.UpdateItemStat();
        Assert.Equal(0f, noType.fItemAttack + noType.fItemSpeed + noType.fItemSkillDamage_Per);
    }

    /// <summary>
    /// The rating decides how many stats a piece has: Normal has the first only, Rare adds the
    /// second, and the Unique and Legendary rows have all three. The rating also raises the first
    /// stat, as the two rows for 82024 show: 50.98 at Normal, 52.62 at Rare.
    /// </summary>
    [Theory]
    // id, rating, the stats by type: first, second, third
    [InlineData(80000, Rating.Normal, 4.4375f, 0f, 0f)]
    [InlineData(80024, Rating.Legendary, 260.9375f, 18.59375f, 9.296875f)]
    [InlineData(81009, Rating.Unique, 12.90625f, 3.875f, 4.84375f)]
    [InlineData(82024, Rating.Normal, 50.9765625f, 0f, 0f)]
    [InlineData(82024, Rating.Rare, 52.6171875f, 15.78125f, 0f)]
    public void Equipment_stats_follow_level_and_rating(int nId, Rating eRating, float fFirst, float fSecond, float fThird)
    {
        var item = new ItemData(nId, 1) { eRating = eRating };
        // This must follow the rating, since the stats are worked out from the rating held at the
        // time of the call.
        item.UpdateItemStat();
        // The fields are put in the order of the row's three numbers; the last arm serves the
        // necklace.
        float[] stats = item.eType switch
        {
            AllyEquipType.Weapon => [item.fItemAttack, item.fItemAttack_Per, item.fItemCri_Per],
            AllyEquipType.Ring => [item.fItemSpeed, item.fItemCriDamage_Per, item.fItemTeamAttack_Per],
            _ => [item.fItemSkillDamage_Per, item.fItemDefensePenetration_Per, item.fItemInherit_Per],
        };
        Assert.Equal(fFirst, stats[0], 3);
        Assert.Equal(fSecond, stats[1], 3);
        Assert.Equal(fThird, stats[2], 3);
    }

    [Fact]
    public void A_currency_has_no_stats_and_a_copy_is_independent()
    {
        var gold = new ItemData(90000, 5);
        gold.UpdateItemStat();
        // Changing the count of the copy must leave the original at 5, as shops and lookups hand
        // out items whose counts differ.
        var copy = gold.ShallowCopy();
        copy.nItemCount = 9;
        Assert.Equal((5, 0f), (gold.nItemCount, gold.fItemAttack));
    }
}
