/*
 * Drives the ally equipment screens by taps, from the picker through equipping, promotion,
 * synthesis and dismantling, and then reads the inventory, the balances and the recorded saves.
 * Each test starts from WithPieces, which gives a host with one owned ally and a known inventory
 * order. The screens share the picker allyEquipSelectUI, whose Show variants decide which pieces
 * it offers. A change normally takes a pick, a tap on Button_SelectDone and, for the costly
 * actions, a Button_Yes in the confirm box.
 */
namespace Tormhaven.Game.Tests.Collection.AllyEquip;

/// <summary>
/// These tests open full scenes, so they run in turn with the other classes of the collection.
/// </summary>
[Collection("Scene")]
public class CraftingScreensTests
{
    /// <summary>
    /// The tests read this ally back at allyInfoList[0], while Own indexes the list by the enum
    /// value, so the type used here has to be the one with value 0.
    /// </summary>
    static readonly CharacterType eAlly = CharacterType.WeakDemon;

    /// <summary>
    /// The pieces enter the inventory in argument order, and the tests rely on that order when they
    /// index itemList and the picker's cells.
    /// </summary>
    static AllyHost WithPieces(params ItemData[] pieces)
    {
        var host = new AllyHost();
        host.Own(eAlly);
        foreach (var piece in pieces) host.Gm.inventory.AddEquipItem(piece);
        return host;
    }

    [Fact]
    public void EquippingIntoAnOccupiedSlotPutsTheOldPieceAtTheEnd()
    {
        using var host = WithPieces(AllyHost.Piece(AllyEquipType.Weapon, 3, Rating.Rare), AllyHost.Piece(AllyEquipType.Ring, 1, Rating.Normal));
        // The ally already wears a level 1 Epic weapon, so equipping has to swap.
        host.Gm.allyInfoList[0].allyEquipInfo[0].SetInfo(80000, Rating.Epic);
        host.Gm.allyInfoUI!.Show(eAlly, false);
        host.Tap("Button_AllyEquip");
        host.Tap("AllyEquipSlot_Weapon");

        var picker = host.Gm.allyEquipSelectUI!;
        // A picker cell keeps the index of its inventory piece: the ring at index 1 is hidden by
        // the weapon filter, and the cells do not close up.
        Assert.True(picker.itemSlots[0].Node.ActiveSelf);
        Assert.False(picker.itemSlots[1].Node.ActiveSelf);
        host.Tap(picker.itemSlots[0].Node);
        host.Tap("Button_SelectDone");

        var items = host.Gm.inventory.itemList;
        Assert.Equal((80002, Rating.Rare), (host.Gm.allyInfoList[0].allyEquipInfo[0].nItemId, host.Gm.allyInfoList[0].allyEquipInfo[0].eRating));
        // The new weapon left index 0, the ring moved up into its place, and the old weapon was
        // appended behind it.
        Assert.Equal([(81000, Rating.Normal), (80000, Rating.Epic)], items.Select(i => (i.nItemId, i.eRating)));
        Assert.True(host.Gm.allyInfoUI.allyEquipSlots[0].itemSlot.Node.ActiveSelf);
    }

    /// <summary>
    /// The callback gets true from the Done button and false from the window's OK button. With no
    /// pick the index is -1 both times, so a true answer alone does not mean that a piece was
    /// chosen.
    /// </summary>
    [Fact]
    public void DoneWithNothingPickedCallsBackTrueWithNoIndexAndChangesNothing()
    {
        using var host = WithPieces(AllyHost.Piece(AllyEquipType.Weapon, 3, Rating.Rare));
        var answers = new List<(bool, int)>();
        var picker = host.Gm.allyEquipSelectUI!;
        // The index is read inside the callback, so it records what a caller sees at the moment of
        // the answer.
        picker.Show(AllyEquipType.Weapon, b => answers.Add((b, picker.nSelectedIndex)));
        host.Tap("Button_SelectDone");
        Assert.Equal([(true, -1)], answers);
        Assert.False(picker.Node.ActiveSelf);

        picker.Show(AllyEquipType.Weapon, b => answers.Add((b, picker.nSelectedIndex)));
        host.Tap("AllyEquipSelectUI/Window/Button_OK");
        Assert.Equal((false, -1), answers[^1]);
    }

    [Fact]
    public void UnequippingIntoAFullInventoryKeepsThePieceOnTheAlly()
    {
        using var host = WithPieces();
        // The rings take up every slot the inventory has, so the released necklace finds no room.
        for (int i = 0; i < host.Gm.inventory.nSlotCnt; i++) host.Gm.inventory.AddEquipItem(AllyHost.Piece(AllyEquipType.Ring, 1, Rating.Normal));
        // Index 2 is the necklace slot, and 82004 is a necklace of level 5: 80000 + 2 × 1000 + 5 -
        // 1.
        host.Gm.allyInfoList[0].allyEquipInfo[2].SetInfo(82004, Rating.Unique);
        host.Gm.allyInfoUI!.Show(eAlly, false);
        host.Tap("Button_AllyEquip");
        host.Tap("AllyEquipSlot_Necklace/Item Slot/Button_Release");

        Assert.Equal(["인벤토리가 부족합니다."], host.Messages);
        Assert.Equal(82004, host.Gm.allyInfoList[0].allyEquipInfo[2].nItemId);
        Assert.Equal(200, host.Gm.inventory.itemList.Count);
    }

    /// <summary>
    /// The plain picker hides a level 25 piece, while the promotion picker offers it as long as its
    /// rating can still rise; the Legendary one stays hidden there.
    /// </summary>
    [Fact]
    public void ALevelTwentyFivePieceIsOfferedByThePromotionPickerOnly()
    {
        using var host = WithPieces(AllyHost.Piece(AllyEquipType.Weapon, 25, Rating.Rare), AllyHost.Piece(AllyEquipType.Weapon, 25, Rating.Legendary));
        var picker = host.Gm.allyEquipSelectUI!;
        picker.Show(AllyEquipType.Weapon, _ => { });
        Assert.False(picker.itemSlots[0].Node.ActiveSelf);
        picker.Show_ForPromote(_ => { });
        Assert.True(picker.itemSlots[0].Node.ActiveSelf);
        Assert.False(picker.itemSlots[1].Node.ActiveSelf);
    }

    [Fact]
    public void PromotionSpendsStonesAndGoldAndRaisesTheRatingInPlace()
    {
        using var host = WithPieces(AllyHost.Piece(AllyEquipType.Weapon, 10, Rating.Epic));
        host.Gm.PlayerGold = 10000;
        host.Gm.PlayerRatingStone = 900;
        // The reference is kept to show later that promotion changes this very object at its index
        // and does not put a new one in its place.
        var target = host.Gm.inventory.itemList[0];
        host.Gm.allyEquipPromoteUI!.Show();
        host.Tap("AllyEquipPromoteUI/Window/AllyEquipSlot");
        host.Tap(host.Gm.allyEquipSelectUI!.itemSlots[0].Node);
        host.Tap("Button_SelectDone");
        host.Tap("Button_Promote");
        host.Tap("Button_Yes");

        Assert.Equal(Rating.Legendary, target.eRating);
        Assert.Same(target, host.Gm.inventory.itemList[0]);
        // A level 10 Epic piece costs 7736 gold and 805 stones, which leaves 2264 and 95.
        Assert.Equal((10000u - 7736u, 900u - 805u), (host.Gm.PlayerGold, host.Gm.PlayerRatingStone));
        Assert.Equal(1, host.Gm.nCurDailyMissionCount[(int)DailyMissionType.AllyEquipPromote_1]);
        Assert.Equal([true], host.Saves);
        Assert.Null(host.Gm.allyEquipPromoteUI.itemData_Target);
        // The changes above are checked right after the confirm; the result panel is looked for
        // only once four more seconds have run.
        host.Main.Host.StepSeconds(4f);
        Assert.True(host.Gm.itemResultUI.Node.ActiveSelf);
    }

    /// <summary>
    /// A stone count of 0 in the table stands for a sufficient 900. The first row is thus short of
    /// gold only, 100 against 7736, and the second short of stones only, 100 against 805.
    /// </summary>
    [Theory]
    [InlineData(100u, 0u)]
    [InlineData(10000u, 100u)]
    public void PromotionShortOfGoldOrStonesSpendsNothing(uint nGold, uint nStone)
    {
        using var host = WithPieces(AllyHost.Piece(AllyEquipType.Weapon, 10, Rating.Epic));
        host.Gm.PlayerGold = nGold;
        host.Gm.PlayerRatingStone = nStone == 0 ? 900u : nStone;
        var promote = host.Gm.allyEquipPromoteUI!;
        promote.Show();
        // The target is set directly, which skips the picker and leaves only the payment under
        // test.
        promote.itemData_Target = host.Gm.inventory.itemList[0];
        host.Tap("Button_Promote");
        host.Tap("Button_Yes");

        Assert.Equal(Rating.Epic, host.Gm.inventory.itemList[0].eRating);
        Assert.Equal((nGold, nStone == 0 ? 900u : nStone), (host.Gm.PlayerGold, host.Gm.PlayerRatingStone));
        Assert.Empty(host.Saves);
    }

    [Fact]
    public void SynthesisRemovesExactlyItsThreeMaterialsAndAppendsTheResult()
    {
        var pieces = new ItemData[8];
        // Odd indexes hold rings and even ones weapons, so the picks 3, 5 and 7 below are three
        // rings of one level and rating.
        for (int i = 0; i < pieces.Length; i++) pieces[i] = AllyHost.Piece(i % 2 == 1 ? AllyEquipType.Ring : AllyEquipType.Weapon, 4, Rating.Normal);
        using var host = WithPieces(pieces);
        host.Gm.PlayerGold = 100000;
        var synthesis = host.Gm.allyEquipSynthesisUI!;
        host.Gm.synthesisSelectUI!.Show();
        foreach (var (nSlot, nPiece) in new[] { (0, 3), (1, 5), (2, 7) })
        {
            // No cost line, not an empty one, until the three materials are in.
            Assert.False(synthesis.needItemSlot.Node.ActiveInHierarchy);
            host.Tap("AllyEquipSlot_" + nSlot);
            host.Tap(host.Gm.allyEquipSelectUI!.itemSlots[nPiece].Node);
            host.Tap("Button_SelectDone");
        }
        // Three Normal materials give Normal a chance of 100 percent, which makes the result
        // certain without scripting the random draw.
        Assert.Equal(100f, synthesis.currentProbabilities[0].fPercent);
        Assert.True(synthesis.needItemSlot.Node.ActiveInHierarchy);
        Assert.Equal(GameManager.CalculateUpgradeCost(4).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), synthesis.needItemSlot.textNeedCount.Value);
        host.Tap("Button_Synthesis");
        host.Tap("Button_Yes");

        var items = host.Gm.inventory.itemList;
        Assert.Equal(6, items.Count);
        // Taking out index 3 moves the later pieces down by one, so removal by stale indexes would
        // take the wrong ones. Checking the three objects themselves catches that.
        Assert.DoesNotContain(pieces[3], items);
        Assert.DoesNotContain(pieces[5], items);
        Assert.DoesNotContain(pieces[7], items);
        // The materials are level 4 rings, id 81003, and the result is the level 5 ring, 81004. It
        // comes last, and the count is 8 - 3 + 1 = 6.
        Assert.Equal((81004, Rating.Normal), (items[^1].nItemId, items[^1].eRating));
        Assert.Equal(100000u - (uint)GameManager.CalculateUpgradeCost(4), host.Gm.PlayerGold);
        Assert.Equal([true], host.Saves);
    }

    [Theory]
    [InlineData(Rating.Epic, true)]
    [InlineData(Rating.Unique, false)]
    public void DismantlingAsksFirstOnlyForHighRatings(Rating eRating, bool bIsAsked)
    {
        using var host = WithPieces(AllyHost.Piece(AllyEquipType.Ring, 1, Rating.Normal), AllyHost.Piece(AllyEquipType.Ring, 2, eRating));
        var picker = host.Gm.allyEquipSelectUI!;
        picker.ShowDismantleMode();
        host.Tap(picker.itemSlots[0].Node);
        host.Tap(picker.itemSlots[1].Node);
        host.Tap("Button_SelectDone");
        // For an Epic piece nothing is removed until the box is answered; for Unique and below, as
        // the other row shows, Done dismantles at once.
        if (bIsAsked)
        {
            Assert.Equal(2, host.Gm.inventory.itemList.Count);
            host.Tap("Button_Yes");
        }

        // The 1 is what the level 1 Normal ring yields; the second ring's share depends on its
        // rating.
        int nExpected = 1 + GameManager.GetRatingStoneReward(2, eRating);
        Assert.Empty(host.Gm.inventory.itemList);
        Assert.Equal((uint)nExpected, host.Gm.PlayerRatingStone);
        Assert.Equal([false], host.Saves);
        Assert.False(picker.Node.ActiveSelf);
        Assert.True(host.Gm.itemResultUI.Node.ActiveSelf);
    }

    /// <summary>
    /// Done with no pick opens a box with a notice and leaves the inventory as it was.
    /// </summary>
    [Fact]
    public void DismantlingNothingOnlyTellsSo()
    {
        using var host = WithPieces(AllyHost.Piece(AllyEquipType.Ring, 1, Rating.Normal));
        host.Gm.allyEquipSelectUI!.ShowDismantleMode();
        host.Tap("Button_SelectDone");
        Assert.Equal(host.Gm.GetLocaleString("선택된 장비가 없습니다."), host.Main.Host.TextOf("Text_Sentence"));
        Assert.Single(host.Gm.inventory.itemList);
    }
}
