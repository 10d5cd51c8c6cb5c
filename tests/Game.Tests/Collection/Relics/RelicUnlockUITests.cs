/*
 * Follows the relic unlock overlay with the time scale at zero: the relic appears by 1.05 seconds
 * and the overlay has finished and hidden itself by 3.05, so its animation must not depend on the
 * scaled clock.
 */
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Collection.Relics;

[Collection("Scene")]
public class RelicUnlockUITests
{
    [Fact]
    public void The_overlay_opens_the_box_then_shows_the_relic_and_finishes_while_the_clock_stands_still()
    {
        using var main = new MainHost();
        var overlay = main.Gm.relicUnlockUI!;
        Assert.False(overlay.Node.ActiveSelf);
        // Stops the clock before Show, so no part of the animation runs on scaled time.
        main.Gm.SetTimeScale(0f);

        overlay.Show(GameSprites.Load(main.Host.Scene, "Relic Icon/80000"), "Relic");
        Assert.True(overlay.Node.ActiveSelf);
        Assert.False(overlay.objectRelic.ActiveSelf);
        Assert.Equal("Relic", overlay.textRelicName.Value);

        main.Host.StepSeconds(1.05f);
        Assert.True(overlay.objectRelic.ActiveSelf);
        Assert.False(overlay.bIsFinished);

        main.Host.StepSeconds(2f);
        Assert.True(overlay.bIsFinished);
        Assert.False(overlay.Node.ActiveSelf);
    }
}
