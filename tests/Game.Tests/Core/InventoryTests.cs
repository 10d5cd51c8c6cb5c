/*
 * Tests the inventory of a fresh scene: its limit of 200 pieces, how pieces are found and removed,
 * and the notice sent when the slot count changes. Refusals are seen both in the returned bool and
 * in the messages the scene collects.
 */
namespace Tormhaven.Game.Tests.Core;

[Collection("Scene")]
public sealed class InventoryTests
{
    [Fact]
    public void Room_is_checked_at_199_and_200_pieces()
    {
        using var scene = new CoreScene();
        var inventory = scene.Gm.inventory;
        for (int i = 0; i < 199; i++) Assert.True(inventory.AddEquipItem(new ItemData(80000, 1)));
        // CheckInventory asks whether that many more pieces fit: 199 + 1 reaches 200 and passes,
        // 199 + 2 does not and posts the message.
        Assert.True(inventory.CheckInventory(1));
        Assert.False(inventory.CheckInventory(2));
        Assert.Equal([Inventory.strInventoryFull], scene.Messages);
        Assert.True(inventory.AddEquipItem(new ItemData(80000, 1)));
        Assert.False(inventory.AddEquipItem(new ItemData(80001, 1)));
        Assert.Equal(200, inventory.itemList.Count);
        Assert.False(inventory.CheckInventory(1));
        // The refused add and the refused check at 200 pieces bring only one further message
        // between them.
        Assert.Equal(2, scene.Messages.Count);
    }

    [Fact]
    public void A_piece_is_kept_itself_and_removed_only_by_a_valid_position()
    {
        using var scene = new CoreScene();
        var inventory = scene.Gm.inventory;
        var piece = new ItemData(81003, 1) { eRating = Rating.Epic };
        inventory.AddEquipItem(piece);
        // The list keeps the caller's own object, so later changes to the piece show in the
        // inventory. A lookup must match both id and rating.
        Assert.Same(piece, inventory.GetItemData(81003, Rating.Epic));
        Assert.Null(inventory.GetItemData(81003, Rating.Normal));
        // With one piece held, -1 and 1 lie just outside the list; both are ignored without an
        // exception.
        inventory.DestroyItem(-1);
        inventory.DestroyItem(1);
        Assert.Single(inventory.itemList);
        inventory.DestroyItem(0);
        Assert.Empty(inventory.itemList);
    }

    [Fact]
    public void Setting_the_capacity_tells_the_listener()
    {
        using var scene = new CoreScene();
        var inventory = scene.Gm.inventory;
        int nTold = 0;
        inventory.onSlotCountChange = n => nTold = n;
        // The setter passes the new value to the callback and leaves nMaxSlotCount at 200.
        inventory.SlotCnt = 150;
        Assert.Equal((150, 150, 200), (nTold, inventory.nSlotCnt, inventory.nMaxSlotCount));
    }
}
