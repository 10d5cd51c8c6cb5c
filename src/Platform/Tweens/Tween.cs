namespace Tormhaven.Platform.Tweens;

/// <summary>
/// A change over time owned by a node: delay, then loops of <see cref="Duration"/> seconds.
/// Tweens are pooled and reused once they end, so keep a <see cref="TweenHandle"/> across frames, never the tween.
/// </summary>
public abstract class Tween
{
    internal TweenSystem system = null!;
    internal int version;
    internal bool inSequence;
    internal Action? onStart, onUpdate, onComplete;
    bool started, completeFired;

    public Node Owner { get; private set; } = null!;
    public float Duration { get; internal set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; }
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }

    /// <summary>Runs on unscaled frame time, so it plays while the time scale is 0.</summary>
    public bool IsRealTime { get; internal set; }

    public bool IsActive { get; internal set; }
    public float Elapsed { get; private set; }
    public bool IsInfinite => Loops < 0;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => IsInfinite ? float.PositiveInfinity : Delay + Duration * Loops;

    public TweenHandle Handle => new(this, version);

    public static implicit operator TweenHandle(Tween tween) => tween.Handle;

    protected virtual Ease DefaultEase => Ease.OutQuad;

    protected float Eased(float fraction) => Easing.Evaluate(Ease, fraction);

    internal void Init(TweenSystem owningSystem, Node owner, float duration)
    {
        system = owningSystem;
        Owner = owner;
        Duration = MathF.Max(0f, duration);
        Ease = DefaultEase;
        IsActive = true;
    }

    /// <summary>Moves to <paramref name="time"/> seconds after creation (delay included); true once the last loop has ended.</summary>
    internal bool Goto(float time, bool forceEnd = false)
    {
        Elapsed = time;
        if (!started && time < Delay && !forceEnd) return false;
        if (!started)
        {
            started = true;
            Begin();
            onStart?.Invoke();
        }
        float t = MathF.Max(0f, time - Delay);
        bool done = forceEnd || !IsInfinite && t >= Duration * Loops;
        int loop = 0;
        float fraction = 1f;
        if (done) loop = Math.Max(0, Loops - 1);
        else if (Duration > 0f)
        {
            loop = (int)(t / Duration);
            fraction = (t - loop * Duration) / Duration;
        }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        Apply(fraction, loop);
        onUpdate?.Invoke();
        if (!done)
        {
            completeFired = false;
            return false;
        }
        if (!completeFired)
        {
            completeFired = true;
            onComplete?.Invoke();
        }
        return true;
    }

    /// <summary>Reads the start value when the delay has passed.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows progress <paramref name="fraction"/> (0 to 1, before easing) of loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(float fraction, int loop);

    internal abstract void ReturnToPool(TweenSystem pools);

    /// <summary>Clears everything for reuse; stale handles stop matching.</summary>
    internal virtual void Reset()
    {
        version++;
        inSequence = started = completeFired = false;
        onStart = onUpdate = onComplete = null;
        Owner = null!;
        Duration = Delay = Elapsed = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsRealTime = IsActive = false;
    }
}
