/*
 * Checks that the screen-fitting components work on the nodes where the real game views carry
 * them, not just on test boxes. Battle tests enter a stage through ModeHost by tapping its button
 * and waiting for the fight; town tests use MainHost. Expected rectangles are in screen pixels on
 * a 1080 by 1920 screen, with Y growing downwards. One test swaps the screen size and another the
 * safe area while the scene is running.
 */
using System.Numerics;
using Tormhaven.Game.Tests.Battle.Modes;
using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Particles;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Device;

// The screen-fitting pieces where the game's views carry them, in the full scene.
[Collection("Scene")]
public class ScreenFitPlacementTests
{
    [Fact]
    public void TheBattlesLowerPanelCoversTwoFifthsOfTheScreenAndFollowsAResize()
    {
        using var host = new ModeHost();
        host.Tap("Button_Stage");
        host.WaitForFight();
        var panel = host.Host.Find("BattleMaps/BottomPanel");
        Assert.True(panel.ActiveInHierarchy);
        var rect = UIGeometry.ScreenRect(panel);
        // The panel starts at 1920 * 0.6 = 1152 and is 768 high, so it reaches the bottom edge.
        Assert.Equal(new RectF(0f, 1920f * 0.6f, 1080f, 1920f * 0.4f), rect);
        // Over the stage's map, under the fighting units.
        Assert.True(panel.SiblingIndex > host.Gm.mainUIController!.objectMapList[0].SiblingIndex);
        Assert.Equal(0, panel.Parent!.SiblingIndex);

        // A taller screen: on the next frame the panel keeps two fifths of the new height.
        host.Host.Canvas.ScreenSize = new Vector2(1080f, 2400f);
        host.Host.StepFrames(1);
        var scaler = panel.GetRequired<BottomPanelScaler>();
        Assert.Equal(2400, scaler.lastScreenHeight);
        // SizeDelta is in canvas units, not pixels, so the 960 pixels wanted on the taller screen
        // are divided by the canvas scale.
        Assert.Equal(0.4f * 2400f / host.Host.Canvas.ScaleFactor, panel.GetRequired<RectTransform>().SizeDelta.Y, 0.01f);
    }

    [Fact]
    public void TheViewsTopEdgeClearsANotchAndADesktopWindowHasNone()
    {
        using var main = new MainHost();
        var root = main.Host.Find("MainUI");
        Assert.Equal(0f, UIGeometry.ScreenRect(root).Y);
        // The safe area begins 90 pixels down and is 1830 high, so it still ends at 1920 and only
        // the top is cut.
        main.Host.Scene.Services.Set(new Tormhaven.Game.ScreenSafeArea(new RectF(0f, 90f, 1080f, 1830f)));
        // The view was built before the safe area changed, so the test applies the padding again
        // by hand.
        root.GetRequired<SafeAreaTopPadding>().ApplyTopPadding();
        Assert.Equal(90f, UIGeometry.ScreenRect(root).Y, 0.01f);
    }

    [Fact]
    public void TheTownFiguresStandAtTheirViewportPoints()
    {
        using var main = new MainHost();
        main.EnterMain();
        var positioner = main.Host.Find("Main_Idles").GetRequired<MultiCharacterViewportPositioner>();
        Assert.Equal(6, positioner.characters.Count);
        foreach (var character in positioner.characters)
        {
            var centre = UIGeometry.ScreenRect(character.characterTransform!).Center;
            // Viewport points are shares of the screen: an X of 0.5 would put a figure's centre at
            // 540 pixels. Half a pixel of rounding is allowed.
            Assert.Equal(character.viewportPosition.X * 1080f, centre.X, 0.5f);
            Assert.Equal(character.viewportPosition.Y * 1920f, centre.Y, 0.5f);
        }
        var onOff = main.Host.Find("Main_Idles").GetRequired<ObjectOnOff>();
        onOff.SetActiveBlind(true);
        Assert.True(onOff.objectBlind.ActiveSelf);
        onOff.SetActiveBlind(false);
        Assert.False(onOff.objectBlind.ActiveSelf);
    }

    [Fact]
    public void EnergyGainedInAFightSparksOnTheNewestPipAndTheFrameShakesBackInPlace()
    {
        using var host = new ModeHost();
        host.Tap("Button_Stage");
        host.WaitForFight();
        var hero = host.Gm.player!;
        host.Host.WaitUntil(() => hero.nCurEnergyCount > 0, 60f, "the hero's first unit of energy");
        // Energy is counted from 1 and the pips are indexed from 0, so the newest pip is at count
        // - 1. The wait above ensures the count is at least 1, which keeps the index valid.
        var charge = hero.objectEnergy[hero.nCurEnergyCount - 1].GetChild(0);
        Assert.NotNull(charge.GetComponent<ParticlePlayer>());
        Assert.True(charge.GetRequired<ParticleEmitter>().IsPlaying);

        var frame = host.Gm.mainUIController!.imagePlayerSkinIcon_Battle.Node.GetRequired<ShakeEffect>();
        var rest = frame.imageToShake.AnchoredPosition;
        frame.ShakeImage();
        host.Host.StepSeconds(0.2f);
        // The second shake starts while the first is still running. The frame can only end at its
        // rest position if that position is not taken again from the displaced image.
        frame.ShakeImage();
        host.Host.StepSeconds(0.6f);
        Assert.Equal(rest, frame.imageToShake.AnchoredPosition);
    }
}
