/*
 * Checks that a scene replays exactly: Run drives a Walker through 500 frames of seeded random
 * steps, pointer presses and changing time scale, and returns where it ended. Equal seeds must
 * give equal positions.
 */
using System.Numerics;
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

public class DeterminismTests
{
    /// <summary>Moves by random steps in fixed updates and reacts to the pointer.</summary>
    sealed class Walker : Component
    {
        /// <summary>
        /// Set by Run after the component is added, and needed before the first fixed update.
        /// </summary>
        public GameRandom Random = null!;

        /// <summary>
        /// The int arguments pick the whole-number overload, so both kinds of draw are covered.
        /// </summary>
        protected internal override void FixedUpdate() => Node.LocalPosition += new Vector2(Random.Range(-1f, 1f), Random.Range(0, 3));

        protected internal override void Update()
        {
            foreach (var e in Scene.Input.Events)
                if (e.Kind == InputKind.PointerDown) Node.LocalPosition = e.Position;
        }
    }

    static Vector2 Run(int seed)
    {
        var host = new HeadlessHost { RenderFrames = false };
        var walker = host.Scene.Root.AddChild("W").AddComponent<Walker>();
        walker.Random = new GameRandom(seed);
        for (int i = 0; i < 500; i++)
        {
            // Presses fall on frames 0, 97 and so on up to 485. Each one overwrites the position,
            // so the result reflects the draws made after the last press.
            if (i % 97 == 0) host.PointerDown(new Vector2(i, i * 2));
            // Switching scale every 100 frames varies the number of fixed steps per frame.
            host.Scene.Clock.TimeScale = i % 200 < 100 ? 1f : 2.5f;
            host.StepFrame();
        }
        return walker.Node.LocalPosition;
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameState()
    {
        Assert.Equal(Run(5), Run(5));
        Assert.NotEqual(Run(5), Run(6));
    }
}
