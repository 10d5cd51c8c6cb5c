using Tormhaven.Platform;
using Tormhaven.Platform.Particles;

namespace Tormhaven.Game;

/// <summary>A particle effect that shows only when asked, not each time its object appears.</summary>
public sealed class ParticlePlayer : Component
{
    public ParticleEmitter particle = null!;

    protected override void Awake() => particle = Node.GetRequired<ParticleEmitter>();

    protected override void OnEnable()
    {
        particle.Stop();
        particle.Clear();
    }

    public void PlayParticle() => particle.Play();
}
