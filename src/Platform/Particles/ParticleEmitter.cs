using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.Particles;

/// <summary>
/// A small emitter of round particles: a burst at the start of each cycle and a steady rate while it plays,
/// each particle flying out in a cone, falling with gravity, and shrinking and fading over its life.
/// Particles live in a fixed pool (at most <see cref="MaxParticles"/>) and keep their world place when the emitter moves.
/// Draws from its own generator, never the battle's.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    Particle[] particles = new Particle[32];
    GameRandom random = new(0x0A71C1E);
    float time, pending;
    bool emitting;

    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool UseUnscaledTime { get; set; }

    public int BurstCount { get; set; }
    public float EmissionRate { get; set; } = 10f;

    public float MinLifetime { get; set; } = 0.5f;
    public float MaxLifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 2f;

    /// <summary>Degrees, 0 along +x; canvas y points down, so -90 is up.</summary>
    public float Direction { get; set; } = -90f;

    /// <summary>Width of the cone of directions, in degrees (360 for all round).</summary>
    public float Spread { get; set; } = 30f;

    public Vector2 Gravity { get; set; }
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            Array.Resize(ref particles, Math.Max(1, value));
            AliveCount = Math.Min(AliveCount, particles.Length);
        }
    }

    public int AliveCount { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || AliveCount > 0;

    public float LongestLifetime => MaxLifetime;

    /// <summary>How long one play shows: its duration plus the longest life of its last particle.</summary>
    public float PlayLength => Duration + LongestLifetime;

    /// <summary>Starts a cycle from the beginning with its burst; live particles carry on.</summary>
    public void Play()
    {
        emitting = true;
        time = 0f;
        pending = 0f;
        Burst();
    }

    /// <summary>Stops emitting; what is in the air lives out its life.</summary>
    public void Stop() => emitting = false;

    public void Clear() => AliveCount = 0;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void Update()
    {
        float dt = UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        if (emitting) Emit(dt);
        Simulate(dt);
    }

    void Emit(float dt)
    {
        time += dt;
        pending += EmissionRate * dt;
        while (pending >= 1f)
        {
            pending -= 1f;
            Spawn();
        }
        if (time < Duration) return;
        if (!Loop)
        {
            emitting = false;
            return;
        }
        time -= Duration;
        Burst();
    }

    void Burst()
    {
        for (int i = 0; i < BurstCount; i++) Spawn();
    }

    void Spawn()
    {
        if (AliveCount == particles.Length) return;
        float angle = (Direction + random.Range(-Spread / 2f, Spread / 2f)) * (MathF.PI / 180f);
        float speed = random.Range(MinSpeed, MaxSpeed);
        particles[AliveCount++] = new Particle
        {
            Position = Node.Position,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = MathF.Max(1e-4f, random.Range(MinLifetime, MaxLifetime)),
        };
    }

    void Simulate(float dt)
    {
        for (int i = AliveCount - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--AliveCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    public override void Draw(IRenderer renderer)
    {
        for (int i = 0; i < AliveCount; i++)
        {
            ref var p = ref particles[i];
            float life = p.Age / p.Lifetime;
            float size = StartSize + (EndSize - StartSize) * life;
            if (size > 0f) renderer.FillCircle(p.Position, size / 2f, Color.Lerp(StartColor, EndColor, life));
        }
    }

    protected internal override void OnCloned(Component source)
    {
        var template = (ParticleEmitter)source;
        particles = new Particle[template.particles.Length];
        AliveCount = 0;
        emitting = false;
        random = new GameRandom(unchecked((int)template.random.NextUInt()));
    }
}
