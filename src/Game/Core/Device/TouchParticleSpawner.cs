/*
 * Looks through each frame's input for a pointer press, takes a spark from the pool and moves it
 * to the press, converted from screen to pool space.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Puts a spark from the pool wherever a touch begins.</summary>
public sealed class TouchParticleSpawner : Component
{
    public ParticlePool particlePool = null!;

    protected override void Update()
    {
        var events = Scene.Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Kind != InputKind.PointerDown) continue;
            SpawnAt(events[i].Position);
            // One spark a frame: further presses in the same frame are ignored.
            return;
        }
    }

    public void SpawnAt(System.Numerics.Vector2 screen)
    {
        var spark = particlePool.GetParticle();
        spark.LocalPosition = UIGeometry.ScreenToChildSpace(particlePool.Node, screen);
    }
}
