/*
 * Checks the exchange of rubies for gold, from the listed bundles to a purchase made through the
 * confirmation box. The shop is opened on the main screen, a slot is tapped, and OpenBoxes finds
 * the pooled pop-up that asks or refuses.
 */
namespace Tormhaven.Game.Tests.Goals.Shops;

[Collection("Scene")]
public sealed class CashShopTests
{
    /// <summary>
    /// The pool keeps its boxes under one node, so the activated flag is needed to tell open boxes
    /// from idle ones.
    /// </summary>
    static List<PopUpUI> OpenBoxes(GoalsHost s)
    {
        var popups = new List<PopUpUI>();
        s.Gm.popupPoolManager.Node.GetComponentsInChildren(popups);
        return popups.FindAll(popup => popup.bIsActivated);
    }

    [Fact]
    public void The_exchange_lists_five_bundles_priced_in_rubies()
    {
        using var s = new GoalsHost();
        s.EnterMain();
        s.Gm.cashShopUI!.Show();
        var names = s.Gm.cashShopUI.goldItemSlots.ConvertAll(slot => slot.textItemName.Value);
        Assert.Equal(["Gold 1,000", "Gold 5,000", "Gold 10,000", "Gold 30,000", "Gold 100,000"], names);
        Assert.Equal("10,000", s.Gm.cashShopUI.goldItemSlots[4].currencyPanel.textCurCurrency.Value);
        Assert.Equal("", s.Gm.cashShopUI.goldItemSlots[4].textStockCount.Value);
    }

    /// <summary>
    /// The bundle costs 10,000 rubies. With 9,999 nothing is spent or saved and a message appears;
    /// with exactly 10,000 the purchase goes through and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(9_999u, 9_999u, 0u, "Not enough Rubies.", 0)]
    [InlineData(10_000u, 0u, 100_000u, null, 1)]
    public void Buying_the_largest_bundle(uint unRuby, uint unRubyAfter, uint unGoldAdded, string? strMessage, int nSaves)
    {
        using var s = new GoalsHost();
        s.EnterMain();
        s.Gm.unPlayerRuby = unRuby;
        uint unGold = s.Gm.unPlayerGold;
        s.Gm.cashShopUI!.Show();
        s.Host.StepFrames(1);
        s.Host.Tap("GoldItemSlot_4/Button_Slot");
        var question = Assert.Single(OpenBoxes(s));
        Assert.Equal("Gold 100,000\nBuy this item?", question.textSentence.Value);
        question.PushYes();
        Assert.Equal(unRubyAfter, s.Gm.unPlayerRuby);
        Assert.Equal(unGold + unGoldAdded, s.Gm.unPlayerGold);
        Assert.Equal(nSaves, s.Saves.Count);
        // Finding a single open box here also proves that the question closed after Yes.
        if (strMessage != null) Assert.Equal(strMessage, Assert.Single(OpenBoxes(s)).textSentence.Value);
    }
}
