/*
 * Checks that SpriteLibrary draws through whichever painter was set last, passing it the state and
 * phase of the Animator on the same node. Recorder stands in as the painter: it logs what it is
 * asked to paint and fills a unit square, so the renderer's recorded bounds show where the node's
 * transform put the drawing.
 */
using System.Numerics;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.Tests.Animation;

public class SpriteLibraryTests
{
    sealed class Recorder(string name, List<string> log) : ISpritePainter
    {
        public void Paint(IRenderer renderer, string state, float phase)
        {
            log.Add($"{name} {state} {phase}");
            renderer.FillRect(new RectF(0f, 0f, 1f, 1f), Color.White);
        }
    }

    [Fact]
    public void The_painter_changes_with_the_library_and_draws_the_animator_state_where_the_node_is()
    {
        var host = new HeadlessHost(frameDelta: 0.125f);
        var log = new List<string>();
        SpriteLibrary look = null!;
        host.Scene.Build(root =>
        {
            var unit = root.AddChild("Unit");
            unit.LocalPosition = new Vector2(10f, 20f);
            unit.AddComponent<Animator>().AddState("Idle", 1f);
            look = unit.AddComponent<SpriteLibrary>();
        });
        look.SetLibrary("SpriteLibrary/Player/0", new Recorder("plain", log));
        host.StepFrames(2);
        // Swapping the painter leaves the animator's time alone, so the phase runs on from 0.25 to
        // 0.375 instead of starting over.
        look.SetLibrary("SpriteLibrary/Player/7", new Recorder("gold", log));
        host.StepFrame();
        Assert.Equal(["plain Idle 0.125", "plain Idle 0.25", "gold Idle 0.375"], log);
        Assert.Equal("SpriteLibrary/Player/7", look.Key);
        // The painter fills from (0, 0) in its own space, so the node's position must have been
        // applied around it.
        Assert.Equal(new RectF(10f, 20f, 1f, 1f), host.Renderer.Commands[0].Bounds);
    }

    [Fact]
    public void Flipping_mirrors_the_look()
    {
        var host = new HeadlessHost();
        SpriteLibrary look = null!;
        host.Scene.Build(root => look = root.AddChild("Unit").AddComponent<SpriteLibrary>());
        look.SetLibrary("a", new Recorder("a", []));
        look.FlipX = true;
        host.StepFrame();
        // The square spans 0 to 1 across; mirrored about the node's origin it spans -1 to 0.
        Assert.Equal(new RectF(-1f, 0f, 1f, 1f), host.Renderer.Commands[0].Bounds);
    }
}
