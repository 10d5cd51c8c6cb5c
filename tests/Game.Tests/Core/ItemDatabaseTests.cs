/*
 * Checks the item catalogue that ItemDatabase holds once a scene exists: its content and order,
 * lookups by id, and the coloured names shown to the player. The catalogue entries are shared
 * templates, so a lookup has to hand out a copy that the caller may change.
 */
namespace Tormhaven.Game.Tests.Core;

[Collection("Scene")]
public sealed class ItemDatabaseTests
{
    [Fact]
    public void The_catalogue_holds_every_template_in_order()
    {
        using var scene = new CoreScene();
        var ids = ItemDatabase.instance.listItem.Select(i => i.nItemId).ToList();
        int[] expected =
        [
            .. Enumerable.Range(80000, 25), .. Enumerable.Range(81000, 25), .. Enumerable.Range(82000, 25),
            .. Enumerable.Range(90000, 8), .. Enumerable.Range(91000, 5), .. Enumerable.Range(92000, 5),
        ];
        Assert.Equal(expected, ids);
        Assert.All(ItemDatabase.instance.listItem, i => Assert.Equal(1, i.nItemCount));
        // The first 75 entries are the three equipment types with 25 levels each. The currencies
        // and tickets after them take their rating from the id, so they are left out.
        Assert.All(ItemDatabase.instance.listItem.Take(75), i => Assert.Equal(Rating.Normal, i.eRating));
        // Templates already carry their stats: this is the attack of a level 1 Normal weapon.
        Assert.Equal(4.4375f, ItemDatabase.instance.listItem[0].fItemAttack);
    }

    [Fact]
    public void A_lookup_is_a_copy_and_an_unknown_id_gives_none()
    {
        using var scene = new CoreScene();
        var gold = ItemDatabase.instance.GetItemData(90000)!;
        Assert.Equal(("골드", 1), (gold.strItemName, gold.nItemCount));
        gold.nItemCount = 500;
        // The count of 500 was set on the first copy, so a second lookup must still give 1.
        Assert.Equal(1, ItemDatabase.instance.GetItemData(90000)!.nItemCount);
        // 82099 lies in the necklace thousand but past its 25 levels, and is treated like an
        // unknown id.
        Assert.Null(ItemDatabase.instance.GetItemData(82099));
        Assert.Null(ItemDatabase.instance.GetItemData(95000));
    }

    [Theory]
    [InlineData(90000, Rating.Normal, "골드")]
    [InlineData(90002, Rating.Rare, "<color=cyan>장비 강화석</color>")]
    [InlineData(80000, Rating.Unique, "<color=magenta>동료 무기</color>")]
    [InlineData(80000, Rating.Epic, "<color=lime>동료 무기</color>")]
    [InlineData(80000, Rating.Legendary, "<color=red>동료 무기</color>")]
    public void The_display_name_is_coloured_by_rating(int nId, Rating eRating, string strExpected)
    {
        using var scene = new CoreScene();
        // The initializer runs after the constructor and replaces the rating derived from the id.
        // Normal gets no colour tag.
        var item = new ItemData(nId, 1) { eRating = eRating };
        Assert.Equal(strExpected, item.DisplayItemName());
    }
}
