/*
 * Checks what is drawn over what in a paused fight by reading the test renderer's list of drawing
 * commands. DrawSpan components put on a few nodes note where each subtree begins and ends in that
 * list: comparing the indices gives the layering, and cutting the list by them isolates the touch
 * sparks. A span keeps the values of the last frame that drew its node, so a frame must be stepped
 * after a change before a span is read.
 */
using System.Numerics;
using Tormhaven.Game.Tests.Battle.Modes;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Battle.Presentation;

// What the player sees of taps and of the battle's effects while the pause screen and its question stop the game's time.
[Collection("Scene")]
public class PausedBattleDrawingTests
{
    /// <summary>Notes which of the frame's drawing calls a node and everything under it made.</summary>
    sealed class DrawSpan : Drawable
    {
        /// <summary>
        /// A half-open range: 40 and 52 mean the twelve commands 40 to 51. Both stay at -1 until
        /// the node is first drawn.
        /// </summary>
        public int nFirst = -1, nEnd = -1;

        public override void Draw(IRenderer renderer) => nFirst = ((RecordingRenderer)renderer).Commands.Count;

        public override void DrawAfterChildren(IRenderer renderer) => nEnd = ((RecordingRenderer)renderer).Commands.Count;
    }

    static List<Vector2> Sparks(ModeHost host, DrawSpan sparks) =>
        host.Host.Host.Renderer.Commands.Skip(sparks.nFirst).Take(sparks.nEnd - sparks.nFirst)
            .Where(c => c.Kind == DrawKind.Circle).Select(c => c.Bounds.Center).ToList();

    /// <summary>
    /// The closing wait is part of the check: sparks must fade although the game's time is stopped,
    /// and the next call needs an empty pool because it rejects any circle 60 or more units from
    /// its own tap.
    /// </summary>
    static void TapAndSeeOneSpark(ModeHost host, DrawSpan sparks, Vector2 tap)
    {
        host.Host.TapAt(tap);
        host.Host.StepFrames(1);
        var drawn = Sparks(host, sparks);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, p => Assert.True(Vector2.Distance(p, tap) < 60f, $"a spark at {p} for the tap at {tap}"));
        host.Host.StepSeconds(0.6f);
        Assert.Empty(Sparks(host, sparks));
    }

    [Fact]
    public void TapsOnThePausedBattleSparkWhereTheyLandAndTheFightsEffectsStayUnderThePanelAndItsQuestion()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.player!.nAddStatHp = 10_000_000; // lives through the wait
        host.Tap("Button_Stage");
        host.WaitForFight();
        // A fight under way: numbers and hit effects on the field.
        host.Host.WaitUntil(() => gm.floatingText!.listPoolText.Any(t => t.Node.ActiveSelf), 30f, "a number on the field");
        var world = host.Host.Layer(UILayer.World).AddComponent<DrawSpan>();
        var sparks = host.Host.Find("TouchParticlePool").AddComponent<DrawSpan>();
        var pause = gm.gamePause.Node.AddComponent<DrawSpan>();

        host.Host.TapAt(UIGeometry.VisibleScreenRect(gm.buttonGamePause!.Node).Center);
        host.Host.StepFrames(1);
        Assert.Equal(0f, host.Host.Scene.Clock.TimeScale);
        // Guards the next check, which a field that was never drawn would pass with its -1.
        Assert.True(world.nEnd > world.nFirst, "the paused field still draws");
        // Later commands paint over earlier ones, so the field's last command must come before the
        // panel's first.
        Assert.True(world.nEnd <= pause.nFirst, "the field draws under the pause panel");
        // Lets the spark of the tap on the pause button fade before sparks are counted.
        host.Host.StepSeconds(0.6f);
        var window = UIGeometry.VisibleScreenRect(gm.gamePause.Node.Find("Window")!);
        TapAndSeeOneSpark(host, sparks, new Vector2(window.X + 40f, window.Y + 30f));
        TapAndSeeOneSpark(host, sparks, new Vector2(window.Right - 40f, window.Bottom - 30f));

        host.Host.Tap("Button_ReturnHome");
        host.Host.StepSeconds(0.6f);
        var box = host.Host.Find("PopUpUI/Window");
        Assert.True(box.ActiveInHierarchy);
        // Put on the window's parent so that whatever the parent draws around the window counts
        // too; nFirst is only valid after the frame stepped next.
        var question = box.Parent!.AddComponent<DrawSpan>();
        host.Host.StepFrames(1);
        Assert.True(world.nEnd <= question.nFirst, "the field draws under the question");
        var rect = UIGeometry.VisibleScreenRect(box);
        TapAndSeeOneSpark(host, sparks, new Vector2(rect.X + 30f, rect.Y + 30f));
        // A tap near the window's corner sparks but must not close the question.
        Assert.True(box.ActiveInHierarchy);
    }
}
