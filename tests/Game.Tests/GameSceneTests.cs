/*
 * Builds the whole game scene through GameScene.Build, runs one frame and checks that the manager
 * instance, the starting stage, the UI system and the canvas are in place.
 */
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests;

[Collection("Scene")]
public class GameSceneTests
{
    [Fact]
    public void TheSceneStartsWithItsManagersAndLayeredCanvas()
    {
        var host = new HeadlessHost();
        using var teardown = SceneTeardown.Scope(host.Scene);
        var gm = GameScene.Build(host.Scene, new FixedTextMeasure());
        host.StepFrame();
        Assert.Same(gm, GameManager.instance);
        Assert.Equal(1, gm.nCurStage);
        Assert.NotNull(host.Scene.GetSystem<UISystem>());
        var canvas = host.Scene.Root.GetComponentInChildren<Canvas>();
        Assert.NotNull(canvas);
        // Walks the enum itself, so a newly added layer must also be created on the canvas.
        foreach (var layer in Enum.GetValues<UILayer>()) Assert.NotNull(UILayers.Find(canvas, layer));
    }
}
