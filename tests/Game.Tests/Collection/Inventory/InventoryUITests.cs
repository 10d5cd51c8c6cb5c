/*
 * Checks the inventory screen with its count picker and item tooltip, from balances set up
 * beforehand to what a use spends, draws, saves and counts. Most tests go through Opened, which
 * prepares the game manager and then pushes the screen. Some tap through the whole path of slot,
 * picker and question, while others call UseItem directly to reach the spending rules without the
 * picker. Item ids double as EtcType values, so a balance can be read back by the id that was
 * used.
 */
using Tormhaven.Game.Tests.Goals;
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Collection.Inventory;

[Collection("Scene")]
public class InventoryUITests
{
    /// <summary>
    /// The balances are prepared before the inventory is pushed, so its slots are filled from them.
    /// The caller disposes the host.
    /// </summary>
    static MainHost Opened(Action<GameManager> prepare)
    {
        var main = new MainHost();
        prepare(main.Gm);
        main.Rest();
        main.Gm.PushInventory();
        main.Rest();
        return main;
    }

    [Fact]
    public void Five_rare_ally_tickets_used_at_once_draw_five_rare_allies_with_one_result_and_one_save()
    {
        using var main = Opened(gm => gm.SummonTicket_Rare = 5);
        var gm = main.Gm;
        var saves = new List<bool>();
        var quests = new List<(string, int)>();
        var achievements = new AchievementWatch();
        // Subscribed only after the screen is open, so whatever the setup raised stays out of the
        // lists.
        gm.SaveRequested += saves.Add;
        gm.QuestProgressed += (k, n) => quests.Add((k.ToString(), n));
        var ui = gm.inventoryUI!;
        Assert.Equal("5", ui.itemSlots_Useable[0].textItemLevelOrCount.Value);
        Assert.False(ui.itemSlots_Useable[1].Node.ActiveSelf);

        main.Host.Tap("Category_Useable/Contents/ItemSlot_0");
        var picker = gm.itemSelectCountUI!;
        Assert.True(picker.Node.ActiveSelf);
        Assert.Equal("1 / 5", picker.textItemCount.Value);
        // The picker starts at 1, so four taps reach the full balance of 5.
        for (int i = 0; i < 4; i++) main.Host.Tap("Button_Plus");
        Assert.Equal("5 / 5", picker.textItemCount.Value);
        // Lets the tap debounce run out before the picker is confirmed.
        main.Rest();
        main.Host.Tap("ItemSelectCountUI/Window/Button_Ok");
        main.Host.Tap("Button_Yes");

        Assert.Equal(0u, gm.SummonTicket_Rare);
        // Five draws are one use: one save and one quest step of 5, not five of each.
        Assert.Equal([true], saves);
        Assert.Equal([("TrySummonAlly", 5)], quests);
        Assert.Equal([("ally_summon", 5)], achievements.Moved());
        Assert.Equal(5, gm.nCurDailyMissionCount[(int)DailyMissionType.AllySummon_1]);
        Assert.True(gm.summonResultUI!.Node.ActiveSelf);
        Assert.Equal(5, gm.summonResultUI.pooledAllySlots.Count(s => s.Node.ActiveSelf));
        // The slot was showing 5 and goes away once its balance reaches zero.
        Assert.False(ui.itemSlots_Useable[0].Node.ActiveSelf);
    }

    /// <summary>
    /// The epic counter rises by the number of tickets used, not by one per use: three of 91004 add
    /// 3 and leave 7 of the 10. Four of the rare 91002 are spent as well but add nothing.
    /// </summary>
    [Theory]
    [InlineData(91004, 3, 3)]
    [InlineData(92004, 2, 2)]
    [InlineData(91002, 4, 0)]
    public void Each_draw_of_an_epic_ticket_counts_one_epic(int nTicket, int nCount, int nEpics)
    {
        using var main = Opened(gm => SetBalance(gm, nTicket, 10));
        var gm = main.Gm;
        // Read after the setup, so only the use itself can move the difference.
        int nBefore = gm.nEpicGetCount;
        gm.inventoryUI!.UseItem(nTicket, nCount);
        Assert.Equal(nBefore + nEpics, gm.nEpicGetCount);
        Assert.Equal(10u - (uint)nCount, gm.GetBalance((EtcType)nTicket));
    }

    [Fact]
    public void A_use_the_balance_no_longer_covers_is_ignored_whole()
    {
        using var main = Opened(gm => gm.SummonSkinTicket_Rare = 2);
        var gm = main.Gm;
        var saves = new List<bool>();
        gm.SaveRequested += saves.Add;
        // Three are asked for and two are held; the use does not fall back to spending the two.
        // UseItem has to check the balance itself, since this call does not pass through the
        // picker's limit.
        gm.inventoryUI!.UseItem(92002, 3);
        gm.inventoryUI.UseItem(90002, 1);
        Assert.Equal(2u, gm.SummonSkinTicket_Rare);
        Assert.Empty(saves);
        Assert.False(gm.summonResultUI!.Node.ActiveSelf);
    }

    /// <summary>
    /// For the 91 and 92 thousands the last digit sets the rating: 1 normal, 2 rare, 3 unique, 4
    /// epic. An id such as 90005 falls back to normal.
    /// </summary>
    [Theory]
    [InlineData(91001, Rating.Normal)]
    [InlineData(92002, Rating.Rare)]
    [InlineData(92003, Rating.Unique)]
    [InlineData(91004, Rating.Epic)]
    [InlineData(90005, Rating.Normal)]
    public void Rated_tickets_give_their_rating_and_other_ids_normal(int nId, Rating eRating)
    {
        using var main = new MainHost();
        Assert.Equal(eRating, InventoryUI.GetRatingFromSummonTicket(nId));
    }

    /// <summary>
    /// Each repeat cuts the wait to nine tenths, 0.27 then 0.243, down to a floor of 0.05 seconds.
    /// The checks fall on both sides of each repeat, with room for waits that end on whole 0.02
    /// second frames: still 1 after 0.28 seconds, 2 by 0.36, still 2 at 0.58 and 3 by 0.66.
    /// </summary>
    [Fact]
    public void Holding_plus_repeats_ever_faster_and_stops_at_the_maximum()
    {
        using var main = Opened(gm => gm.SummonTicket = 40);
        var gm = main.Gm;
        main.Host.Tap("Category_Useable/Contents/ItemSlot_0");
        var picker = gm.itemSelectCountUI!;
        var plus = main.Host.Find("Button_Plus");
        var at = Tormhaven.Platform.UI.UIGeometry.VisibleScreenRect(plus).Center;
        // One frame per fixed step, so the frame time the hold adds up is the fixed step.
        main.Host.Host.FrameDelta = 0.02f;
        main.Host.Host.PointerMove(at);
        main.Host.Host.PointerDown(at);
        main.Host.StepSeconds(0.28f);
        Assert.True(picker.isHoldingPlus);
        Assert.Equal(1, picker.nCurCount);
        main.Host.StepSeconds(0.08f);
        Assert.Equal(2, picker.nCurCount);
        Assert.Equal(0.27f, picker.holdInterval, 3);
        main.Host.StepSeconds(0.22f);
        Assert.Equal(2, picker.nCurCount);
        main.Host.StepSeconds(0.08f);
        Assert.Equal(3, picker.nCurCount);
        Assert.Equal(0.243f, picker.holdInterval, 3);
        // The remaining 37 repeats need roughly three seconds at these shrinking waits, so ten
        // seconds also shows that the count stays at the balance of 40.
        main.Host.StepSeconds(10f);
        Assert.Equal(40, picker.nCurCount);
        Assert.Equal(0.05f, picker.holdInterval, 3);
        main.Host.Host.PointerUp(at);
        // The release is read a frame later, after the picker has had a chance to handle it.
        main.Host.StepFrames(1);
        Assert.False(picker.isHoldingPlus);
    }

    [Fact]
    public void The_back_key_passes_the_picker_and_reaches_the_inventory()
    {
        using var main = Opened(gm => gm.SummonTicket = 3);
        main.Host.Tap("Category_Useable/Contents/ItemSlot_0");
        main.Rest();
        // The picker is the screen opened last, yet the back key closes the inventory beneath it
        // and leaves the picker up.
        main.Host.Back();
        main.Host.StepSeconds(0.2f);
        Assert.False(main.Gm.inventoryUI!.Node.ActiveSelf);
        Assert.True(main.Gm.itemSelectCountUI!.Node.ActiveSelf);
    }

    [Fact]
    public void Tabs_show_their_group_and_all_shows_every_group()
    {
        using var main = Opened(gm => gm.PlayerUpgradeStone = 3);
        var ui = main.Gm.inventoryUI!;
        Assert.All(ui.objectCategory, g => Assert.True(g.ActiveSelf));
        main.Host.Tap("Button_Tab_Currency");
        Assert.Equal([false, false, true], ui.objectCategory.Select(g => g.ActiveSelf));
        // The tab buttons run one ahead of the groups: currency is group 2 but button 3. The
        // current tab's button cannot be pressed.
        Assert.False(ui.buttonTabs[3].Interactable);
        Assert.Equal("3", ui.itemSlots_Currency[0].textItemLevelOrCount.Value);
    }

    [Fact]
    public void The_tooltip_shows_a_ticket_balance_and_an_equipment_piece_level_and_non_zero_values()
    {
        using var main = Opened(gm => gm.SummonTicket = 7);
        var tooltip = main.Host.Find("ItemTooltip").GetRequired<ItemTooltip>();
        var ticket = ItemDatabase.instance.GetItemData(91000)!;
        // The item's own count is set apart from the balance of 7, which shows that the tooltip
        // reads a ticket's number from the game manager.
        ticket.nItemCount = 1;
        tooltip.SetItemTooltip(ticket);
        Assert.EndsWith(" 7", tooltip.textItemLevelOrCount.Value);
        Assert.All(tooltip.statSlots, s => Assert.False(s.Node.ActiveSelf));

        var piece = ItemDatabase.instance.GetItemData(80004)!;
        piece.eRating = Rating.Unique;
        // The stats are worked out again after the rating changes, so the values counted below
        // belong to the unique piece.
        piece.UpdateItemStat();
        tooltip.SetItemTooltip(piece);
        Assert.EndsWith(" Lv 5", tooltip.textItemLevelOrCount.Value);
        float[] values = [piece.fItemAttack, piece.fItemAttack_Per, piece.fItemCriDamage_Per, piece.fItemCri_Per, piece.fItemDefensePenetration_Per,
            piece.fItemInherit_Per, piece.fItemSkillDamage_Per, piece.fItemSpeed, piece.fItemTeamAttack_Per];
        Assert.Equal(values.Count(v => v != 0f), tooltip.statSlots.Count(s => s.Node.ActiveSelf));
    }

    /// <summary>
    /// AddItem adds the item's count to the balance, so the result equals n only when the balance
    /// starts at zero.
    /// </summary>
    static void SetBalance(GameManager gm, int nId, int n)
    {
        var item = ItemDatabase.instance.GetItemData(nId)!;
        item.nItemCount = n;
        gm.AddItem(item);
    }
}
