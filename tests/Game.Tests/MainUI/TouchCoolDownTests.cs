/*
 * Pins down the cool-down that CheckCanTouch keeps between taps, in real seconds. An accepted tap
 * starts it, a tap refused because it is still running leaves it alone, and a tap made while input
 * is locked sets it back to full. Tests step the host's clock between calls to land just before or
 * after the 0.3 s limit.
 */
namespace Tormhaven.Game.Tests.MainUI;

[Collection("Scene")]
public class TouchCoolDownTests
{
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.28f, false)]
    [InlineData(0.35f, true)]
    [InlineData(1f, true)]
    public void ASecondTapWaitsOutTheCoolDownOfTheFirst(float fAfter, bool bAccepted)
    {
        using var main = new MainHost();
        main.Rest();
        Assert.True(main.Gm.CheckCanTouch(0.3f));
        main.Host.StepSeconds(fAfter);
        Assert.Equal(bAccepted, main.Gm.CheckCanTouch(0.3f));
    }

    [Fact]
    public void AttemptsWhileLockedRestartTheCoolDown()
    {
        using var main = new MainHost();
        main.Rest();
        main.Gm.bIsCanManipulate = false;
        for (int i = 0; i < 5; i++)
        {
            Assert.False(main.Gm.CheckCanTouch(0.3f));
            Assert.Equal(0.3f, main.Gm.fTouchCoolDown);
            main.Host.StepSeconds(0.2f);
        }
        // This last locked attempt refills the cool-down to 0.3. The next 0.2 s leave 0.1, so the
        // unlocked tap is refused but does not refill it, and another 0.15 s run it out.
        Assert.False(main.Gm.CheckCanTouch(0.3f));
        main.Gm.bIsCanManipulate = true;
        main.Host.StepSeconds(0.2f);
        Assert.False(main.Gm.CheckCanTouch(0.3f));
        main.Host.StepSeconds(0.15f);
        Assert.True(main.Gm.CheckCanTouch(0.3f));
    }

    /// <summary>
    /// At scale 0 a scaled cool-down would never end, and at 2.5 the first 0.2 s would count as 0.5
    /// and let the second tap through too early.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void ARefusedTapLeavesTheCoolDownRunningOnRealTimeAtAnyTimeScale(float fTimeScale)
    {
        using var main = new MainHost();
        main.Rest();
        main.Gm.SetTimeScale(fTimeScale);
        Assert.True(main.Gm.CheckCanTouch(0.3f));
        main.Host.StepSeconds(0.2f);
        Assert.False(main.Gm.CheckCanTouch(0.3f));
        main.Host.StepSeconds(0.15f);
        Assert.True(main.Gm.CheckCanTouch(0.3f));
    }

    [Fact]
    public void TwoQuickTapsOnAMenuButtonOpenItsScreenOnce()
    {
        using var main = new MainHost();
        main.EnterMain();
        main.Rest();
        main.Host.Tap("Button_Inventory");
        // The open inventory covers its button now, so the quick second tap reaches the button's handler directly.
        main.Gm.PushInventory();
        Assert.Equal(["InventoryUI"], main.Screens);
        main.Gm.inventoryUI!.Hide();
        main.Rest();
        main.Host.Tap("Button_Inventory");
        Assert.Equal(["InventoryUI", "InventoryUI"], main.Screens);
    }
}
