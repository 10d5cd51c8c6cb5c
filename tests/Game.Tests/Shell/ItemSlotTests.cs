/*
 * Checks what an item slot draws for an item and when it opens the shared item tooltip. SetSlot
 * supplies the item, and pointer moves sent to the host then drive the tooltip that TooltipManager
 * owns. After each pointer move a frame is stepped before the tooltip is read.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Shell;

[Collection("Scene")]
public class ItemSlotTests
{
    static (ShellHost Shell, ItemSlot Slot) Build()
    {
        var shell = new ShellHost();
        return (shell, shell.Add(layer => ItemSlot.Build(layer, "ItemSlot", 100f, 300f)));
    }

    /// <summary>
    /// Ids of the 90000 range show their count as plain digits, 1500 and not 1,500. Equipment shows
    /// its level plus one: 80005 ends in 5 and reads Lv6, 82024 ends in 24 and reads Lv25. Where
    /// the rating is null, the one ItemData gives itself decides the frame.
    /// </summary>
    [Theory]
    [InlineData(90000, 1500, null, "1500", Rating.Normal)]
    [InlineData(90002, 3, null, "3", Rating.Rare)]
    [InlineData(91004, 1, null, "1", Rating.Epic)]
    [InlineData(80005, 1, null, "Lv6", Rating.Normal)]
    [InlineData(82024, 1, Rating.Legendary, "Lv25", Rating.Legendary)]
    public void TheSlotShowsTheCountOfACurrencyOrTheLevelOfEquipmentAndTheFrameOfItsRating(
        int nItemId, int nCount, Rating? eRating, string strText, Rating eFrame)
    {
        var (shell, slot) = Build();
        using var _ = shell;
        var item = new ItemData(nItemId, nCount);
        if (eRating is { } r) item.eRating = r;
        // Selected beforehand, so the later check shows that SetSlot clears the mark.
        slot.SetSelected(true);

        slot.SetSlot(item);

        Assert.Equal(strText, slot.textItemLevelOrCount.Value);
        for (int i = 0; i < slot.objectAuras.Length; i++) Assert.Equal(i == (int)eFrame, slot.objectAuras[i].ActiveSelf);
        Assert.False(slot.objectSelected!.ActiveSelf);
        Assert.Same(item, slot.GetItemData());
        Assert.Same(GameSprites.Load(shell.Host.Scene, item.strIconPath), slot.imageEquipIcon.Painter);
    }

    [Fact]
    public void TheItemTooltipShowsWhileThePointerIsOnTheSlotAndHidesWhenItLeavesOrTheSlotCloses()
    {
        var (shell, slot) = Build();
        using var _ = shell;
        slot.SetSlot(new ItemData(90001, 5));
        var tooltip = TooltipManager.instance!.itemTooltip;
        var centre = UIGeometry.VisibleScreenRect(slot.Node).Center;

        shell.Host.Host.PointerMove(centre);
        shell.Host.StepFrames(1);
        Assert.True(tooltip.Node.ActiveSelf);
        Assert.Same(slot.itemData, tooltip.itemSlot.itemData);

        shell.Host.Host.PointerMove(new Vector2(5f, 5f));
        shell.Host.StepFrames(1);
        Assert.False(tooltip.Node.ActiveSelf);

        shell.Host.Host.PointerMove(centre);
        shell.Host.StepFrames(1);
        // No frame is stepped after this, so closing the slot has to hide the tooltip at once.
        // Otherwise it would stay open with no slot beneath it.
        slot.Node.SetActive(false);
        Assert.False(tooltip.Node.ActiveSelf);
    }

    [Fact]
    public void ASlotThatMayNotShowTooltipsShowsNone()
    {
        var (shell, slot) = Build();
        using var _ = shell;
        slot.SetSlot(new ItemData(90001, 5));
        // The slot holds the same item as in the test above, so this flag alone keeps the tooltip
        // away.
        slot.bIsCanShowTooltip = false;

        shell.Host.Host.PointerMove(UIGeometry.VisibleScreenRect(slot.Node).Center);
        shell.Host.StepFrames(1);

        Assert.False(TooltipManager.instance!.itemTooltip.Node.ActiveSelf);
    }
}
