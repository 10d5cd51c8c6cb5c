/*
 * Checks the panel that lists received items in a fixed grid of slots. Show fills the slots in
 * list order, hides those left over and registers the panel on the back stack; Hide, the OK
 * button, a background tap and the back key close it. ActiveSlots counts what a player would see.
 */
namespace Tormhaven.Game.Tests.Shell;

[Collection("Scene")]
public class ItemResultPanelTests
{
    /// <summary>
    /// Ids cycle through 90000 to 90007 while the count keeps rising, so index 8 gives id 90000
    /// again but with count 9.
    /// </summary>
    static List<ItemData> Items(int nCount)
    {
        var list = new List<ItemData>();
        for (int i = 0; i < nCount; i++) list.Add(new ItemData(90000 + i % 8, i + 1));
        return list;
    }

    static int ActiveSlots(ItemResultPanel panel) => panel.itemSlots.Count(s => s.Node.ActiveSelf);

    [Fact]
    public void ThePanelClosesOnceTheSceneHasStartedAndKnowsItsSlots()
    {
        using var shell = new ShellHost();
        var panel = shell.Gm.itemResultUI;

        Assert.False(panel.Node.ActiveSelf);
        Assert.Equal(ItemResultPanel.nSlotColumns * ItemResultPanel.nSlotRows, panel.itemSlots.Count);
        Assert.NotSame(panel, shell.Gm.itemRewardInfoUI);
    }

    [Fact]
    public void AListLongerThanTheSlotsShowsTheFirstItemsOnly()
    {
        using var shell = new ShellHost();
        var panel = shell.Gm.itemResultUI;
        // Three items more than there are slots: the surplus must be dropped without an error, and
        // the rest must keep their order.
        var items = Items(panel.itemSlots.Count + 3);

        panel.Show(items);

        Assert.True(panel.Node.ActiveSelf);
        Assert.Same(panel, shell.Back.Top);
        Assert.Equal(panel.itemSlots.Count, ActiveSlots(panel));
        for (int i = 0; i < panel.itemSlots.Count; i++) Assert.Same(items[i], panel.itemSlots[i].itemData);
    }

    [Fact]
    public void ShowingAShorterListHidesTheSlotsItDoesNotFill()
    {
        using var shell = new ShellHost();
        var panel = shell.Gm.itemResultUI;
        // Six slots are switched on first, so the later count of two proves that Show turns the
        // other four off.
        panel.Show(Items(6));
        panel.Hide();

        panel.Show(Items(2));

        Assert.Equal(2, ActiveSlots(panel));
        Assert.True(panel.itemSlots[0].Node.ActiveSelf && panel.itemSlots[1].Node.ActiveSelf);
    }

    [Theory]
    [InlineData("Button_OK")]
    [InlineData("Panel")]
    public void TheOkButtonAndTheBackgroundClosePanelAndTheBackKeyToo(string strTarget)
    {
        using var shell = new ShellHost();
        var panel = shell.Gm.itemResultUI;
        panel.Show(Items(1));
        shell.Host.StepFrames(1);

        shell.TapCorner(panel.Node.FindDeep(strTarget)!);
        Assert.False(panel.Node.ActiveSelf);
        Assert.Empty(shell.Back.uiStack);

        panel.Show(Items(1));
        shell.PressBack();
        Assert.False(panel.Node.ActiveSelf);
    }
}
