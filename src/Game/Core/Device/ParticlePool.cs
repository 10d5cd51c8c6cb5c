/*
 * Keeps effect nodes for reuse in a first-in, first-out queue. Awake fills it, GetParticle takes a
 * node out and activates it, and ReturnParticle deactivates it and queues it again. Copies made
 * when the queue runs dry join it on return, so the pool grows to peak demand.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>Inactive copies of one particle object, handed out oldest first; an empty queue makes one more copy.</summary>
public sealed class ParticlePool : Component
{
    public Node particle = null!;
    public int poolSize = 10;
    public readonly Queue<Node> pool = new();

    protected override void Awake()
    {
        if (particle == null) throw new InvalidOperationException("ParticlePool needs its particle template.");
        for (int i = 0; i < poolSize; i++) pool.Enqueue(MakeCopy());
    }

    public Node GetParticle()
    {
        var obj = pool.Count > 0 ? pool.Dequeue() : MakeCopy();
        obj.SetActive(true);
        return obj;
    }

    /// <summary>
    /// Return a node once per handout; queued twice, it would go to two users.
    /// </summary>
    public void ReturnParticle(Node obj)
    {
        obj.SetActive(false);
        pool.Enqueue(obj);
    }

    Node MakeCopy()
    {
        var copy = Scene.Instantiate(particle, Node);
        copy.SetActive(false);
        return copy;
    }
}
