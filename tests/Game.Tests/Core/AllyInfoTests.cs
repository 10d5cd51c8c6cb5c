/*
 * Checks the saved progress record of a single ally: whether it is open, its duplicates, upgrades,
 * affinity and equipment slots. The record is created directly and needs no scene, so these tests
 * touch no static state. Gains, upgrades and loading follow different limits, and each test pins
 * one of them.
 */
namespace Tormhaven.Game.Tests.Core;

public sealed class AllyInfoTests
{
    [Fact]
    public void Copies_open_the_ally_then_add_duplicates_up_to_ten()
    {
        var info = new AllyInfo();
        info.SetOpen();
        Assert.Equal((true, 0), (info.bIsOpen, info.nAllyDuplicateCount));
        // The first copy only opened the ally. Of these twelve further copies ten are kept as
        // duplicates and the last two are lost.
        for (int i = 0; i < 12; i++) info.SetOpen();
        Assert.Equal(10, info.GetDuplicateCount());
    }

    [Fact]
    public void Upgrades_spend_duplicates_and_stop_at_ten()
    {
        var info = new AllyInfo();
        // Without a duplicate to spend, an upgrade silently does nothing.
        info.Upgrade();
        Assert.Equal(0, info.nUpgradeCount);
        info.SetDuplicate(12);
        // Ten of the twelve calls succeed and spend one duplicate each, leaving 12 - 10 = 2. Calls
        // at the cap spend nothing.
        for (int i = 0; i < 12; i++) info.Upgrade();
        Assert.Equal((10, 2, true), (info.nUpgradeCount, info.nAllyDuplicateCount, info.CheckMax()));
        info.AddUpgradeCount();
        Assert.Equal(10, info.GetUpgradeCount());
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(100, 100)]
    [InlineData(250, 100)]
    public void Affinity_stays_in_0_to_100(int nValue, int nExpected)
    {
        var info = new AllyInfo();
        info.SetAffinity(nValue);
        Assert.Equal(nExpected, info.GetAffinity());
        // Starting again from 50 tests adding apart from setting: -5 gives 45, while 250 would
        // give 300 and is held at 100.
        info.SetAffinity(50);
        info.AddAffinity(nValue);
        Assert.Equal(Math.Clamp(50 + nValue, 0, 100), info.nAffinity);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(4, 4)]
    [InlineData(11, 10)]
    public void Loaded_upgrades_are_clamped_and_duplicates_kept(int nValue, int nExpected)
    {
        var info = new AllyInfo();
        info.SetUpgradeCount(nValue);
        // Duplicates are stored as given, even -3 or 11, while the same values end up as 0 and 10
        // upgrades.
        info.SetDuplicate(nValue);
        Assert.Equal((nExpected, nValue), (info.nUpgradeCount, info.nAllyDuplicateCount));
    }

    [Fact]
    public void Spending_a_duplicate_needs_one()
    {
        var info = new AllyInfo();
        Assert.False(info.DesDuplicate());
        info.SetDuplicate(1);
        Assert.True(info.DesDuplicate());
        Assert.Equal(0, info.nAllyDuplicateCount);
    }

    [Fact]
    public void Adding_a_duplicate_directly_stops_below_the_cap()
    {
        var info = new AllyInfo();
        info.SetUpgradeCount(8);
        Assert.True(info.AddDuplicate());
        // With 8 upgrades and 1 duplicate the next one is refused, so upgrades count towards this
        // limit too.
        Assert.False(info.AddDuplicate());
        Assert.Equal(1, info.nAllyDuplicateCount);
    }

    [Fact]
    public void A_new_record_has_three_empty_slots()
    {
        var info = new AllyInfo();
        info.allyEquipInfo[0].SetInfo(new ItemData(80003, 1) { eRating = Rating.Rare });
        Assert.Equal((80003, Rating.Rare), (info.allyEquipInfo[0].nItemId, info.allyEquipInfo[0].eRating));
        info.Init();
        // An empty slot is item id 0 with Rating.Normal.
        Assert.All(info.allyEquipInfo, s => Assert.Equal((0, Rating.Normal), (s.nItemId, s.eRating)));
        Assert.Same(info, info.GetInfo());
    }
}
