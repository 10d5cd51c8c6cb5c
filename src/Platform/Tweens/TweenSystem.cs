/*
 * Starts, steps and retires tweens through one shared list, running. A new tween comes from its
 * pool, is initialised and listed, then waits for a later PostUpdate to step it, which leaves the
 * caller time to chain its settings. Ending has two stages: Kill marks the tween inactive, and
 * Sweep drops it from the list and returns it to its pool. While updating is set, Sweep is held
 * back until the loop ends, because callbacks fired by Goto may start or kill tweens while the
 * list is being walked.
 */
using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.Tweens;

/// <summary>
/// Runs the scene's tweens after LateUpdate, each on scaled or real frame time. A tween dies with its owner node;
/// ended tweens go back to their pools, so steady play allocates nothing.
/// </summary>
public sealed class TweenSystem : ISceneSystem
{
    internal readonly TweenPool<ValueTween> values = new();
    internal readonly TweenPool<ColorTween> colors = new();
    internal readonly TweenPool<PunchTween> punches = new();
    internal readonly TweenPool<ShakeTween> shakes = new();
    internal readonly TweenPool<PathTween> paths = new();
    internal readonly TweenPool<DelayedCall> calls = new();
    internal readonly TweenPool<Sequence> sequences = new();

    readonly Scene scene;
    /// <summary>
    /// A null slot is a tween that a sequence adopted; the slot stays until Sweep so that the
    /// indices of a loop in progress do not shift.
    /// </summary>
    readonly List<Tween?> running = new(256);
    bool updating, anyGone;

    public TweenSystem(Scene scene) => this.scene = scene;

    /// <summary>Shakes draw from here, never from the battle's shared generator.</summary>
    public GameRandom EffectRandom { get; } = new(0x5EED);

    /// <summary>Tweens running on their own (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in running)
                if (t is { IsActive: true }) n++;
            return n;
        }
    }

    /// <summary>The scene's tween system, added on first use.</summary>
    public static TweenSystem Of(Scene? scene)
    {
        if (scene == null) throw new InvalidOperationException("Tweens need a node that is in a scene.");
        var system = scene.GetSystem<TweenSystem>();
        if (system != null) return system;
        system = new TweenSystem(scene);
        scene.AddSystem(system);
        return system;
    }

    public void PostUpdate()
    {
        var clock = scene.Clock;
        updating = true;
        // The count is fixed before the loop, so tweens that callbacks start during this pass get
        // their first step next frame.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var tween = running[i];
            if (tween == null || !tween.IsActive) continue;
            if (tween.Owner.IsDestroyed)
            {
                Kill(tween, false);
                continue;
            }
            float dt = tween.IsRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
            // Goto has already shown the end and fired OnComplete, so the kill must not complete
            // again. A callback may also have killed the tween inside Goto, hence the second
            // check.
            if (tween.Goto(tween.Elapsed + dt) && tween.IsActive) Kill(tween, false);
        }
        updating = false;
        Sweep();
    }

    public Sequence CreateSequence(Node owner) => Start(sequences, owner, 0f);

    public DelayedCall DelayedCall(Node owner, float delay, Action callback)
    {
        // The delay is passed as the duration and the callback takes the OnComplete slot, so a
        // later OnComplete on this call replaces it.
        var call = Start(calls, owner, delay);
        call.onComplete = callback;
        return call;
    }

    /// <summary>Ends every tween owned by <paramref name="owner"/>; returns how many.</summary>
    public int KillAll(Node owner, bool complete = false)
    {
        int killed = 0;
        // The old flag is restored, not cleared: when a callback inside PostUpdate calls this,
        // sweeping must still wait for that outer loop.
        bool wasUpdating = updating;
        updating = true;
        // Count is read afresh on each turn, so tweens that an OnComplete starts for the same
        // owner are ended as well.
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween is not { IsActive: true } || tween.Owner != owner) continue;
            Kill(tween, complete);
            killed++;
        }
        updating = wasUpdating;
        if (!updating) Sweep();
        return killed;
    }

    internal ValueTween CreateValue(Node owner, TweenTarget target, Vector2 to, float duration)
    {
        var tween = Start(values, owner, duration);
        tween.Set(target, to);
        return tween;
    }

    internal ColorTween CreateFade(Node owner, Func<Color> get, Action<Color> set, float alpha, float duration)
    {
        var tween = Start(colors, owner, duration);
        tween.SetFade(get, set, alpha);
        return tween;
    }

    internal PunchTween CreatePunch(Node owner, TweenTarget target, Vector2 punch, float duration, int vibrato, float elasticity)
    {
        // Start must come before Set, which works out the number of half swings from the tween's
        // Duration.
        var tween = Start(punches, owner, duration);
        tween.Set(target, punch, vibrato, elasticity);
        return tween;
    }

    internal ShakeTween CreateShake(Node owner, TweenTarget target, float duration, Vector2 strength, int vibrato, float randomness, bool fadeOut)
    {
        var tween = Start(shakes, owner, duration);
        tween.Set(target, strength, vibrato, randomness, fadeOut);
        return tween;
    }

    internal PathTween CreatePath(Node owner, TweenTarget target, ReadOnlySpan<Vector2> waypoints, float duration, int resolution)
    {
        var tween = Start(paths, owner, duration);
        tween.Set(target, waypoints, resolution);
        return tween;
    }

    T Start<T>(TweenPool<T> pool, Node owner, float duration) where T : Tween, new()
    {
        ArgumentNullException.ThrowIfNull(owner);
        var tween = pool.Get();
        tween.Init(this, owner, duration);
        running.Add(tween);
        return tween;
    }

    /// <summary>A sequence takes the tween over: the system stops stepping it on its own.</summary>
    internal void Adopt(Tween tween)
    {
        tween.inSequence = true;
        // The search runs from the end because a tween is usually placed soon after it was
        // created, so it sits near there.
        int i = running.LastIndexOf(tween);
        if (i >= 0) running[i] = null;
        anyGone = true;
    }

    internal void Kill(Tween tween, bool complete)
    {
        if (!tween.IsActive || tween.inSequence) return;
        // This runs while the tween is still active and shows its final state even if its delay
        // has not passed.
        if (complete) tween.Goto(tween.Elapsed, forceEnd: true);
        tween.IsActive = false;
        anyGone = true;
        if (!updating) Sweep();
    }

    void Sweep()
    {
        if (!anyGone) return;
        anyGone = false;
        // Compacts in place and keeps the order: with A, null, a dead B and C, A and C move to
        // slots 0 and 1, B goes to its pool, and the last two slots are cut. Adopted tweens are
        // returned by their sequence instead.
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            var tween = running[r];
            if (tween == null) continue;
            if (tween.IsActive) running[w++] = tween;
            else tween.ReturnToPool(this);
        }
        running.RemoveRange(w, running.Count - w);
    }
}
