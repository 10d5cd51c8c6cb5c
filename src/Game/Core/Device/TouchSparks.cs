using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Particles;

namespace Tormhaven.Game;

/// <summary>Lays out the touch sparks: the pool with its spark template and the spawner that places them, in canvas units.</summary>
public static class TouchSparks
{
    public static ParticlePool Build(Node layer)
    {
        var node = layer.AddChild("TouchParticlePool");
        var template = node.AddChild("TouchParticle");
        template.SetActive(false);
        var emitter = template.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        // Feedback for the finger, so it plays and fades while the game's time stands still (a pause, a tutorial step).
        emitter.UseUnscaledTime = true;
        emitter.Duration = 0.1f;
        emitter.EmissionRate = 0f;
        emitter.BurstCount = 12;
        emitter.Spread = 360f;
        emitter.MinSpeed = 160f;
        emitter.MaxSpeed = 420f;
        emitter.MinLifetime = 0.25f;
        emitter.MaxLifetime = 0.45f;
        emitter.StartSize = 22f;
        emitter.StartColor = Palette.Gold;
        emitter.EndColor = Palette.Gold.WithAlpha(0f);
        template.AddComponent<TouchParticle>();
        var pool = node.AddComponent<ParticlePool>();
        pool.particle = template;
        node.AddComponent<TouchParticleSpawner>().particlePool = pool;
        return pool;
    }
}
