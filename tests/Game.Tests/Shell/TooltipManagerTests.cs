/*
 * Checks where the two tooltips of TooltipManager appear and what the item tooltip says. The item
 * tooltip is kept inside its parent, while the plain text tooltip is not. Positions are read as
 * screen rectangles after one stepped frame, and the manager is reached through its static
 * instance, which belongs to the scene the ShellHost has just built.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Shell;

[Collection("Scene")]
public class TooltipManagerTests
{
    [Fact]
    public void BothTooltipsAreHiddenOnceTheSceneIsBuilt()
    {
        using var shell = new ShellHost();
        var tooltips = TooltipManager.instance!;

        Assert.False(tooltips.objectTooltipPanel.ActiveSelf);
        Assert.False(tooltips.itemTooltip.Node.ActiveSelf);
    }

    [Fact]
    public void AnItemTooltipNearTheCornerIsPushedBackInsideItsParent()
    {
        using var shell = new ShellHost();
        var tooltips = TooltipManager.instance!;

        // A tooltip above a pointer at the origin would stick out to the left and the top, so
        // being pushed back makes both edges meet the parent's.
        tooltips.ShowItemInfoTooltip(new ItemData(80000, 1), Vector2.Zero);
        shell.Host.StepFrames(1);

        var screen = UIGeometry.VisibleScreenRect(tooltips.Node);
        var rect = UIGeometry.VisibleScreenRect(tooltips.itemTooltip.Node);
        Assert.Equal(screen.X, rect.X, 0.01f);
        Assert.Equal(screen.Y, rect.Y, 0.01f);
    }

    [Fact]
    public void AnItemTooltipInTheMiddleSitsAboveThePointer()
    {
        using var shell = new ShellHost();
        var tooltips = TooltipManager.instance!;
        var centre = UIGeometry.VisibleScreenRect(tooltips.Node).Center;

        tooltips.ShowItemInfoTooltip(new ItemData(80000, 1), centre);
        shell.Host.StepFrames(1);

        var rect = UIGeometry.VisibleScreenRect(tooltips.itemTooltip.Node);
        Assert.Equal(centre.X, rect.Center.X, 0.01f);
        // Y grows downwards, so lying above the pointer means that the bottom edge has the smaller
        // value.
        Assert.True(rect.Bottom < centre.Y);
    }

    [Fact]
    public void ATextTooltipIsPlacedAboveThePointerWithoutBeingKeptInside()
    {
        using var shell = new ShellHost();
        var tooltips = TooltipManager.instance!;

        // The same pointer position as in the corner test, but here the panel must stay past both
        // edges.
        tooltips.ShowTooltip("Stun", Vector2.Zero);
        shell.Host.StepFrames(1);

        var screen = UIGeometry.VisibleScreenRect(tooltips.Node);
        var rect = UIGeometry.VisibleScreenRect(tooltips.objectTooltipPanel);
        Assert.Equal("Stun", tooltips.textTooltip.Value);
        Assert.True(rect.X < screen.X && rect.Y < screen.Y);
    }

    /// <summary>
    /// The item is given a count of 7, which must not appear. The currency row shows the player's
    /// balance of 1234 as 1,234, and 80004 shows level 4 plus one.
    /// </summary>
    [Theory]
    [InlineData(90002, 1234, "소지 수", " 1,234")]
    [InlineData(80004, 1, "아이템", " Lv 5")]
    public void TheItemTooltipShowsTheBalanceOfACurrencyOrTheLevelOfEquipment(int nItemId, uint nBalance, string strKey, string strRest)
    {
        using var shell = new ShellHost();
        // This is the balance behind id 90002; the equipment row sets it too but does not show it.
        shell.Gm.PlayerUpgradeStone = nBalance;
        var tooltip = TooltipManager.instance!.itemTooltip;

        tooltip.SetItemTooltip(new ItemData(nItemId, 7));

        Assert.Equal(shell.Gm.GetLocaleString(strKey) + strRest, tooltip.textItemLevelOrCount.Value);
        Assert.Equal(new ItemData(nItemId, 7).DisplayItemName(), tooltip.textItemName.Value);
    }
}
