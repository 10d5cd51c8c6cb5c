/*
 * Checks where the scrolling lists of the collection and goal screens stand after being opened,
 * redrawn, switched or flicked. Each test drives a SummonHost by taps, moves a list away from its
 * top, and then reads the position again after the action under test. ScrollDown proves that the
 * list really moved, since otherwise a list too short to scroll would pass every check for the
 * top.
 */
using System.Numerics;
using Tormhaven.Game.Tests.Collection.Summon;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Collection;

// A list opened again, or switched to another tab, starts at its top; a list redrawn in place keeps where it was.
[Collection("Scene")]
public class ListScrollTests
{
    /// <summary>
    /// The normalized position is 1 at the top and 0 at the bottom, whatever the length of the
    /// list.
    /// </summary>
    static float Top(SummonHost host, string strView) => host.Host.Find(strView).GetRequired<ScrollRect>().VerticalNormalizedPosition;

    /// <summary>
    /// Asserts the move as well as making it: the list must end in its lower half.
    /// </summary>
    static void ScrollDown(SummonHost host, string strView)
    {
        host.Host.Scroll(strView, -30f);
        host.Main.Rest();
        Assert.True(Top(host, strView) < 0.5f, strView + " did not scroll");
    }

    [Fact]
    public void AfterASummonTheAllyListOpensAtItsTopWithTheOwnedAlliesInView()
    {
        using var host = new SummonHost();
        host.Gm.nTutorialIndex = 100;
        host.Gm.unPlayerRuby = 5000;
        host.Tap("Button_AllyList");
        ScrollDown(host, "Scroll View_Ally List");
        host.Tap("AllyListUI/Window/Button_OK");

        host.Tap("Button_AllySummon");
        host.Tap("Button_SummonOnce");
        host.Tap("Button_Yes");
        host.Tap("Button_FlipAll");
        host.Host.StepSeconds(0.6f);
        host.Tap("SummonResultUI/Window/Button_OK");
        host.Tap("AllySummonUI/Window/Button_OK");
        // The draw is random, so the drawn ally is taken from the summon screen to be compared
        // with the first cell later.
        var summoned = host.Gm.allySummonUI!.listSummonTypes[0];

        host.Tap("Button_AllyList");
        Assert.Equal(1f, Top(host, "Scroll View_Ally List"));
        // The new ally must come first and unlocked, so the top of the list shows something owned
        // rather than locked entries.
        var first = host.Gm.allyListUI!.loopGridView.CellFor(0)!.GetRequired<AllySlot>();
        Assert.Equal(summoned, first.eCharacterType);
        Assert.False(first.objectLock!.ActiveInHierarchy);
    }

    [Fact]
    public void ATabStartsAtItsTopAndARedrawKeepsThePlace()
    {
        using var host = new SummonHost();
        host.Gm.nTutorialIndex = 100;
        host.Tap("Button_AllyList");
        ScrollDown(host, "Scroll View_Ally List");
        float fScrolled = Top(host, "Scroll View_Ally List");
        // SetData redraws the open list without a tab change or reopening, so the place must
        // survive it.
        host.Gm.allyListUI!.SetData();
        Assert.Equal(fScrolled, Top(host, "Scroll View_Ally List"), 3);

        host.Tap("Button_Tab_Normal");
        Assert.Equal(1f, Top(host, "Scroll View_Ally List"));
    }

    [Theory]
    [InlineData("Button_SkinList", "Scroll View_Skin List", "PlayerSkinUI/Window/Button_Ok")]
    [InlineData("Button_Inventory", "Scroll View_Items", "InventoryUI/Window/Button_Ok")]
    public void AListOpenedAgainStartsAtItsTop(string strOpen, string strView, string strClose)
    {
        using var host = new SummonHost();
        host.Gm.nTutorialIndex = 100;
        // Enough pieces that the inventory scrolls.
        for (int i = 0; i < 40; i++) host.Gm.inventory.itemList.Add(AllyHost.Piece((AllyEquipType)(i % 3), 1 + i % 10, Rating.Normal));
        // The pieces are in the inventory before its screen first opens, so that list is already
        // long enough for ScrollDown.
        host.Tap(strOpen);
        ScrollDown(host, strView);
        host.Tap(strClose);
        host.Tap(strOpen);
        Assert.Equal(1f, Top(host, strView));
    }

    // A flick leaves the list coasting; the screen closed meanwhile must not drift from its top when it opens again.
    [Theory]
    [InlineData("Button_Mission", "MissionUI/Window/Scroll View", "MissionUI/Window/Button_OK")]
    [InlineData("Button_Achievement", "AchievementUI/Window/Scroll View", "AchievementUI/Window/Button_OK")]
    public void AListFlickedAndClosedOpensAgainStandingAtItsTop(string strOpen, string strView, string strClose)
    {
        using var host = new SummonHost();
        host.Gm.nTutorialIndex = 100;
        host.Tap(strOpen);
        var view = UIGeometry.VisibleScreenRect(host.Host.Find(strView));
        host.Host.Drag(view.Center + new Vector2(0f, 150f), view.Center - new Vector2(0f, 150f), steps: 3);
        // The list must still be moving when it is closed, or the test would show nothing about
        // leftover speed.
        Assert.NotEqual(Vector2.Zero, host.Host.Find(strView).GetRequired<ScrollRect>().Velocity);
        host.Host.Tap(strClose);
        host.Main.Rest();
        host.Tap(strOpen);
        // A second of running time gives any speed kept from the flick the chance to carry the
        // list off its top.
        host.Host.StepSeconds(1f);
        Assert.Equal(1f, Top(host, strView));
    }
}
