using System.Numerics;
using Tormhaven.Game.Tests.Collection;
using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Layout;

[Collection("Scene")]
public class TooltipPlacementTests
{
    static readonly RectF Canvas = new(0f, 0f, 1080f, 1920f);

    // The pointer over an inventory item, as the mouse would rest on it: the tooltip stands just above that item,
    // overlapping it sideways, and stays inside the canvas, for items in the corners as well as in the middle.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(23)]
    public void TheItemTooltipStandsBesideItsItemInsideTheCanvas(int nIndex)
    {
        using var main = new MainHost();
        main.EnterMain();
        main.Rest();
        for (int i = 0; i < 24; i++) main.Gm.inventory.itemList.Add(AllyHost.Piece((AllyEquipType)(i % 3), 1 + i % 10, Rating.Rare));
        main.Host.Tap("Button_Inventory");
        main.Rest();
        var slot = main.Gm.inventoryUI!.itemSlots_AllyEquip[nIndex];
        var item = UIGeometry.VisibleScreenRect(slot.Node);
        Assert.True(item.Width > 0f, "the item is out of view");
        main.Host.Host.PointerMove(item.Center);
        main.Host.StepFrames(2);

        var tooltip = TooltipManager.instance!.itemTooltip.Node;
        Assert.True(tooltip.ActiveInHierarchy);
        var rect = UIGeometry.ScreenRect(tooltip);
        Assert.True(rect.X >= Canvas.X && rect.Y >= Canvas.Y && rect.Right <= Canvas.Right && rect.Bottom <= Canvas.Bottom, $"{rect} leaves the canvas");
        Assert.True(rect.X < item.Right && rect.Right > item.X, $"{rect} is not over {item}");
        float fGap = item.Center.Y - rect.Bottom;
        Assert.InRange(fGap, 0f, 120f);
    }

    [Fact]
    public void ATooltipLargerThanItsParentIsCentredNotAFault()
    {
        using var main = new MainHost();
        var manager = TooltipManager.instance!;
        // A parent narrower and lower than the tooltip.
        var rt = manager.Node.GetRequired<RectTransform>();
        rt.Place(new Vector2(0.5f), new Vector2(300f, 100f));
        var item = AllyHost.Piece(AllyEquipType.Weapon, 3, Rating.Epic);

        manager.ShowItemInfoTooltip(item, new Vector2(1000f, 100f));

        Assert.Equal(Vector2.Zero, manager.itemTooltip.Node.GetRequired<RectTransform>().AnchoredPosition);
    }
}
