/*
 * Builds the whole game scene on a headless host, steps one frame and checks that the panels the
 * game manager holds, and the tooltip manager, hang directly under the canvas layer meant for
 * them.
 */
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Shell;

[Collection("Scene")]
public class ShellPanelsTests
{
    [Fact]
    public void TheGameSceneHandsTheSharedPanelsToTheGameManagerUnderTheirLayers()
    {
        var host = new HeadlessHost();
        using var teardown = SceneTeardown.Scope(host.Scene);
        var gm = GameScene.Build(host.Scene, new FixedTextMeasure());
        host.StepFrame();
        var canvas = host.Scene.Root.GetComponentInChildren<Canvas>()!;

        Assert.NotNull(BackButtonManager.Instance);
        Assert.Same(UILayers.Find(canvas, UILayer.MessageBoxes), gm.popupPoolManager.Node.Parent);
        Assert.Same(UILayers.Find(canvas, UILayer.SharedPanels), gm.itemResultUI.Node.Parent);
        Assert.Same(UILayers.Find(canvas, UILayer.SharedPanels), gm.itemRewardInfoUI.Node.Parent);
        Assert.Same(UILayers.Find(canvas, UILayer.SharedPanels), gm.helpUI.Node.Parent);
        Assert.Same(UILayers.Find(canvas, UILayer.Tooltips), TooltipManager.instance!.Node.Parent);
        // Fails if either panel is already open after the first frame.
        Assert.False(gm.itemResultUI.Node.ActiveSelf || gm.helpUI.Node.ActiveSelf);
    }
}
