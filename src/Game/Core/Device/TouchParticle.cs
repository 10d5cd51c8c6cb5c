using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.Particles;

namespace Tormhaven.Game;

/// <summary>
/// A touch spark: plays when handed out and goes back to its pool once its last particle has died. Its burst waits
/// for the end of the frame it was handed out in, so it leaves from the touch the spawner puts it on, not from
/// wherever the spark stood before.
/// </summary>
public sealed class TouchParticle : Component
{
    public ParticleEmitter ps = null!;
    public ParticlePool pool = null!;
    WaitForSeconds waitPlayed = null!;
    bool bIsPlayPending;

    protected override void Awake()
    {
        ps = Node.GetRequired<ParticleEmitter>();
        pool = Node.GetComponentInParent<ParticlePool>() ?? throw new InvalidOperationException("A TouchParticle lives under its ParticlePool.");
        waitPlayed = new WaitForSeconds(ps.PlayLength);
    }

    protected override void OnEnable()
    {
        bIsPlayPending = true;
        StartCoroutine(CoReturnWhenPlayed());
    }

    protected override void LateUpdate()
    {
        if (!bIsPlayPending) return;
        bIsPlayPending = false;
        ps.Play();
    }

    IEnumerator CoReturnWhenPlayed()
    {
        yield return waitPlayed;
        ReturnToPool();
    }

    public void ReturnToPool() => pool.ReturnParticle(Node);
}
