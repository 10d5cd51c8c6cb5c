namespace Tormhaven.Platform;

/// <summary>The saved state of a <see cref="GameRandom"/>: four words of xoshiro128**.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3);

/// <summary>
/// The game's random generator. Our own algorithm (xoshiro128** seeded by splitmix32),
/// so a seed gives the same draws on every machine and runtime.
/// Integer draws are in [min, max) and return min when max &lt;= min; float draws are in [min, max], both ends reachable.
/// </summary>
public class GameRandom
{
    uint s0, s1, s2, s3;

    /// <summary>The generator that battle, rewards and summons draw from. Hosts replace it when they boot a scene.</summary>
    public static GameRandom Shared { get; set; } = new(Environment.TickCount);

    public GameRandom(int seed) => InitState(seed);

    public void InitState(int seed)
    {
        uint x = unchecked((uint)seed);
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    public RandomState State
    {
        get => new(s0, s1, s2, s3);
        set
        {
            if ((value.S0 | value.S1 | value.S2 | value.S3) == 0)
                throw new ArgumentException("A random state of all zeros is not valid.", nameof(value));
            (s0, s1, s2, s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>A generator for one draw from a given seed, leaving <see cref="Shared"/> untouched.</summary>
    public static GameRandom FromSeed(int seed) => new(seed);

    public virtual uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>An integer in [min, max); min when max &lt;= min.</summary>
    public virtual int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in [min, max]; either end can come up.</summary>
    public virtual float Range(float min, float max)
    {
        float t = (NextUInt() >> 8) / 16777215f;
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    static uint SplitMix(ref uint x)
    {
        uint z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }
}
