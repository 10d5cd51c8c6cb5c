/*
 * Exercises the shop screen in a running scene: the daily and ordeal tabs, purchases through the
 * confirmation box, refusals and the reset countdown. Host enters the main screen and sets the
 * server time, OpenShop shows the screen and selects a tab, and AnswerYes confirms the open
 * question. The server time lives in the shared PlayfabManager instance, and the countdown tests
 * move it by hand between steps.
 */
namespace Tormhaven.Game.Tests.Goals.Shops;

[Collection("Scene")]
public sealed class ShopScreenTests
{
    /// <summary>
    /// One hour before midnight UTC, so the daily countdown starts at 01:00:00.
    /// </summary>
    static readonly DateTime timeServer = new(2025, 3, 14, 23, 0, 0, DateTimeKind.Utc);

    static GoalsHost Host()
    {
        var s = new GoalsHost();
        s.EnterMain();
        PlayfabManager.instance.timeCurTime = timeServer;
        return s;
    }

    static List<PopUpUI> OpenBoxes(GoalsHost s)
    {
        var popups = new List<PopUpUI>();
        s.Gm.popupPoolManager.Node.GetComponentsInChildren(popups);
        return popups.FindAll(popup => popup.bIsActivated);
    }

    /// <summary>
    /// Requires exactly one open box, so a missing question or a second box fails the test here.
    /// </summary>
    static void AnswerYes(GoalsHost s) => Assert.Single(OpenBoxes(s)).PushYes();

    /// <summary>
    /// Tab 0 is the one Show opens by itself, so it is pushed only for another tab. The two frames
    /// let the screen fill before a test reads its rows.
    /// </summary>
    static ShopUI OpenShop(GoalsHost s, int nTab)
    {
        var ui = s.Gm.shopUI!;
        ui.Show();
        s.Host.StepFrames(2);
        if (nTab != 0) ui.PushTab(nTab);
        return ui;
    }

    [Fact]
    public void The_daily_tab_shows_the_countdown_from_the_server_time_and_every_offer()
    {
        using var s = Host();
        var ui = OpenShop(s, 0);
        Assert.Equal("Daily Shop resets in : 01:00:00", ui.textResetTimeText.Value);
        // Inactive slots are filtered out, so this counts the rows on show and not the size of the
        // slot list.
        Assert.Equal(10, ui.shopitemSlots.FindAll(slot => slot.Node.ActiveSelf).Count);
        Assert.False(ui.currencyPanel_Gold.Node.ActiveSelf && !ui.currencyPanel_Ruby.Node.ActiveSelf);
    }

    [Fact]
    public void An_ordeal_offer_with_stock_2_sells_out_on_its_second_purchase()
    {
        using var s = Host();
        s.Gm.unPlayerProofOfOrdeal = 1000;
        // One of two is already bought, so this purchase is the last. The price of 75 takes the
        // balance from 1000 to 925.
        s.Gm.nOrdealShopPurchaseCount[3] = 1;
        var ui = OpenShop(s, 1);
        var row = ui.shopitemSlots[3];
        Assert.Equal("Stock 1/2", row.textStockCount.Value);
        uint unTickets = s.Gm.unSummonTicket_Unique;
        s.Host.Tap("ShopItemSlot_3/Button_Slot");
        AnswerYes(s);
        Assert.Equal(2, s.Gm.nOrdealShopPurchaseCount[3]);
        Assert.Equal(unTickets + 1, s.Gm.unSummonTicket_Unique);
        Assert.Equal(925u, s.Gm.unPlayerProofOfOrdeal);
        Assert.Equal([true], s.Saves);
        Assert.Equal("Stock <color=red>0</color>/2", row.textStockCount.Value);
        Assert.True(row.objectLockPanel.ActiveSelf);
        Assert.False(row.buttonSlot.Interactable);
        // The row's button is disabled by now, so the method is called directly to show that the
        // sold-out check does not depend on the button.
        ui.SelectSlot(3);
        Assert.Equal("Out of stock.", Assert.Single(OpenBoxes(s)).textSentence.Value);
    }

    [Fact]
    public void An_equipment_offer_with_a_full_inventory_spends_nothing()
    {
        using var s = Host();
        // Both balances are large, so a refusal cannot come from a lack of either; no slots at all
        // leaves the inventory as the reason.
        s.Gm.unPlayerGold = s.Gm.unPlayerRuby = 1_000_000;
        s.Gm.inventory.nSlotCnt = 0;
        var ui = OpenShop(s, 0);
        ui.SelectSlot(0);
        AnswerYes(s);
        // The question has closed, and the one box left is the refusal. Balances, purchase count
        // and saves must then be untouched.
        Assert.Equal("Your inventory is full.", Assert.Single(OpenBoxes(s)).textSentence.Value);
        Assert.Equal((1_000_000u, 1_000_000u), (s.Gm.unPlayerGold, s.Gm.unPlayerRuby));
        Assert.Equal(0, s.Gm.listDailyShopItems[0].nPurchaseCount);
        Assert.Empty(s.Saves);
    }

    [Fact]
    public void A_daily_purchase_pays_a_copy_and_counts_on_the_offer()
    {
        using var s = Host();
        s.Gm.unPlayerGold = s.Gm.unPlayerRuby = 1_000_000;
        var ui = OpenShop(s, 0);
        var offer = s.Gm.listDailyShopItems[0];
        ui.SelectSlot(0);
        AnswerYes(s);
        Assert.Equal(1, offer.nPurchaseCount);
        var piece = Assert.Single(s.Gm.inventory.itemList);
        // The piece must be a separate object with the same item id; were it shared, a change to
        // the owned piece would also change the offer on sale.
        Assert.NotSame(offer.itemData, piece);
        Assert.Equal(offer.itemData.nItemId, piece.nItemId);
    }

    /// <summary>
    /// Index 10 is one past the ten daily rows, and -1 is below the first. Neither may open a
    /// question or save.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(1, -1)]
    public void A_row_index_beyond_the_tab_does_nothing(int nTab, int nIndex)
    {
        using var s = Host();
        var ui = OpenShop(s, nTab);
        ui.SelectSlot(nIndex);
        Assert.Empty(OpenBoxes(s));
        Assert.Empty(s.Saves);
    }

    [Fact]
    public void The_countdown_ends_in_a_day_check_and_a_new_fill()
    {
        using var s = Host();
        var ui = OpenShop(s, 0);
        // A server answer of 23:59:59.
        PlayfabManager.instance.timeCurTime = timeServer.AddSeconds(3599);
        // Slightly over a second is enough for the label to tick once and pick up the time just
        // set.
        s.Host.StepSeconds(1.1f);
        Assert.Equal("Daily Shop resets in : 00:00:01", ui.textResetTimeText.Value);
        s.Host.StepSeconds(0.5f);
        // The day check's answer: midnight.
        PlayfabManager.instance.timeCurTime = timeServer.AddHours(1);
        s.Host.StepSeconds(1.1f);
        // The loading overlay marks the day check in progress; it has to be gone again after the
        // following wait.
        Assert.True(s.Ui.objectServerLoading.ActiveSelf);
        s.Host.StepSeconds(2.1f);
        Assert.False(s.Ui.objectServerLoading.ActiveSelf);
        // The new day's countdown, the server clock having run on through the check.
        Assert.Matches("^Daily Shop resets in : 23:59:5[5-9]$", ui.textResetTimeText.Value);
    }

    [Fact]
    public void The_countdown_runs_against_the_server_time_whatever_the_device_clock_says()
    {
        using var s = new GoalsHost();
        s.EnterMain();
        // The device's own clock is far ahead of this server time.
        PlayfabManager.instance.timeCurTime = timeServer;
        var ui = OpenShop(s, 0);
        s.Host.StepSeconds(1.1f);
        // A countdown measured by the device clock would find this reset long past and start the
        // day check, which would raise the overlay.
        Assert.False(s.Ui.objectServerLoading.ActiveSelf);
        Assert.Matches("^Daily Shop resets in : 00:59:5[89]$", ui.textResetTimeText.Value);
    }

    [Fact]
    public void The_OK_button_closes_the_shop()
    {
        using var s = Host();
        var ui = OpenShop(s, 0);
        s.Host.Tap("ShopUI/Window/Button_OK");
        Assert.False(ui.Node.ActiveSelf);
    }
}
