namespace Tormhaven.Platform;

/// <summary>
/// The clock of one host. Fixed steps are fed by scaled time, so time scale 2.5 gives 2.5 times
/// the steps and time scale 0 none; one slow frame catches up at most <see cref="MaxCatchUp"/> seconds of steps.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    float timeScale = 1f;
    double time, unscaledTime, realTime, accumulator;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>The real seconds that one fixed step stands for at the current time scale.</summary>
    public float FixedUnscaledDeltaTime => timeScale > 0f ? FixedDeltaTime / timeScale : FixedDeltaTime;

    /// <summary>The most scaled time one frame may turn into fixed steps.</summary>
    public float MaxCatchUp { get; set; } = 0.25f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)time;
    public double TimeAsDouble => time;
    public float UnscaledTime => (float)unscaledTime;
    public double RealtimeSinceStartup => realTime;
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Starts a frame of <paramref name="unscaledDelta"/> real seconds; returns how many fixed steps it holds.</summary>
    public int BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0f) || !float.IsFinite(unscaledDelta)) unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        realTime += unscaledDelta;
        unscaledTime += unscaledDelta;
        float scaled = MathF.Min(unscaledDelta * timeScale, MaxCatchUp);
        DeltaTime = scaled;
        time += scaled;

        accumulator += scaled;
        double step = FixedDeltaTime;
        int steps = (int)((accumulator + 1e-9) / step);
        int cap = (int)((MaxCatchUp + 1e-9) / step);
        if (steps > cap)
        {
            steps = cap;
            accumulator = 0;
        }
        else
        {
            accumulator -= steps * step;
            if (accumulator < 0) accumulator = 0;
        }
        return steps;
    }
}
