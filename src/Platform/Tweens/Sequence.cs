namespace Tormhaven.Platform.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline: Append after the end, Join beside the last placed tween,
/// Insert at a time. The sequence owns its tweens; kill or complete the sequence, not them.
/// Callbacks fire when the timeline passes them going forward.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> tweens = [];
    readonly List<float> starts = [];
    readonly List<Action> callbacks = [];
    readonly List<float> callbackTimes = [];
    float lastStart, position = -1f;
    int currentLoop = -1;

    protected override Ease DefaultEase => Ease.Linear;

    public Sequence Append(Tween tween) => Place(tween, Duration);

    public Sequence Join(Tween tween) => Place(tween, lastStart);

    public Sequence Insert(float time, Tween tween) => Place(tween, time);

    // Delays and calls between tweens belong to what a sequence does, though the game's own sequences use neither.
    public Sequence AppendInterval(float seconds)
    {
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        callbacks.Add(callback);
        callbackTimes.Add(time);
        Duration = MathF.Max(Duration, time);
        return this;
    }

    Sequence Place(Tween tween, float start)
    {
        if (tween.IsInfinite) throw new ArgumentException("A tween with endless loops cannot join a sequence.", nameof(tween));
        if (tween.inSequence || tween == this) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        system.Adopt(tween);
        tweens.Add(tween);
        starts.Add(start);
        lastStart = start;
        Duration = MathF.Max(Duration, start + tween.FullDuration);
        return this;
    }

    protected override void Apply(float fraction, int loop)
    {
        float to = Eased(fraction) * Duration;
        if (loop != currentLoop)
        {
            if (currentLoop >= 0 && LoopType == LoopType.Restart) Rewind();
            currentLoop = loop;
        }
        Run(to);
    }

    // Finishes the loop that just ended, then puts every started tween back at its start, latest first.
    void Rewind()
    {
        Run(Duration);
        for (int i = tweens.Count - 1; i >= 0; i--)
            if (tweens[i].Elapsed > 0f) tweens[i].Goto(0f);
        position = -1f;
    }

    void Run(float to)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            float local = to - starts[i];
            if (tween.Owner.IsDestroyed || local < 0f && tween.Elapsed <= 0f) continue;
            tween.Goto(Math.Clamp(local, 0f, tween.FullDuration));
        }
        if (to > position)
            for (int i = 0; i < callbacks.Count; i++)
                if (callbackTimes[i] > position && callbackTimes[i] <= to) callbacks[i]();
        position = to;
    }

    internal override void ReturnToPool(TweenSystem pools)
    {
        foreach (var tween in tweens) tween.ReturnToPool(pools);
        pools.sequences.Return(this);
    }

    internal override void Reset()
    {
        base.Reset();
        tweens.Clear();
        starts.Clear();
        callbacks.Clear();
        callbackTimes.Clear();
        lastStart = 0f;
        position = -1f;
        currentLoop = -1;
    }
}
