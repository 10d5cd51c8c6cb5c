using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.Particles;

namespace Tormhaven.Game;

/// <summary>A touch spark: plays when handed out and goes back to its pool once its last particle has died.</summary>
public sealed class TouchParticle : Component
{
    public ParticleEmitter ps = null!;
    public ParticlePool pool = null!;
    WaitForSeconds waitPlayed = null!;

    protected override void Awake()
    {
        ps = Node.GetRequired<ParticleEmitter>();
        pool = Node.GetComponentInParent<ParticlePool>() ?? throw new InvalidOperationException("A TouchParticle lives under its ParticlePool.");
        waitPlayed = new WaitForSeconds(ps.PlayLength);
    }

    protected override void OnEnable()
    {
        ps.Play();
        StartCoroutine(CoReturnWhenPlayed());
    }

    IEnumerator CoReturnWhenPlayed()
    {
        yield return waitPlayed;
        ReturnToPool();
    }

    public void ReturnToPool() => pool.ReturnParticle(Node);
}
