/*
 * Plays tweens on a headless scene and checks their values, callbacks and handles frame by frame.
 * Each test starts tweens on the node of its own TweenHost, steps a number of frames, then reads
 * the node or the captured variables. A frame lasts 0.125 s, so a tween of 1 s takes 8 steps and
 * the expected values can be worked out by hand. Nothing moves between calls to Step, except where
 * a test kills or completes a tween directly.
 */
using System.Numerics;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Platform.Tests.Tweens;

public class TweenTests
{
    readonly TweenHost t = new();

    [Fact]
    public void Move_follows_its_ease_and_lands_exactly_on_the_end()
    {
        var end = new Vector2(10.3f, -7.1f);
        t.Node.DoMove(end, 1f).SetEase(Ease.Linear);
        // Four frames are 0.5 s, half the duration, so the node is halfway from the origin to the
        // end.
        t.Step(4);
        Assert.Equal(new Vector2(5.15f, -3.55f), t.Node.Position);
        t.Step(4);
        // The comparison is exact, so the last frame must not leave an interpolation error.
        Assert.Equal(end, t.Node.Position);
    }

    [Fact]
    public void Default_ease_is_out_quad()
    {
        t.Node.DoLocalMove(new Vector2(100f, 0f), 1f);
        t.Step(4);
        // Out-quad at half time gives 1 - (1 - 0.5)² = 0.75, where a linear ease would give 50.
        Assert.Equal(75f, t.Node.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        int started = 0;
        t.Node.DoScale(3f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started++);
        // Three frames are 0.375 s, still inside the delay of 0.5 s.
        t.Step(3);
        Assert.Equal(Vector2.One, t.Node.LocalScale);
        Assert.Equal(0, started);
        // Changed during the delay, so the tween must start from 2 and not from the 1 it had when
        // created.
        t.Node.LocalScale = new Vector2(2f);
        t.Step(2);
        Assert.Equal(1, started);
        // At 0.625 s the tween is 0.125 s into its 0.5 s, a quarter of the way from 2 to 3.
        Assert.Equal(2.25f, t.Node.LocalScale.X, 0.0001f);
        t.Step(3);
        Assert.Equal(new Vector2(3f), t.Node.LocalScale);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 90f)]
    [InlineData(LoopType.Restart, 2, 90f)]
    public void Loops_end_where_their_last_loop_ends(LoopType type, int loops, float end)
    {
        int completed = 0;
        t.Node.DoRotate(90f, 0.5f).SetLoops(loops, type).OnComplete(() => completed++);
        // A loop lasts 4 frames, so this stops one frame before the last loop ends.
        t.Step(4 * loops - 1);
        Assert.Equal(0, completed);
        t.Step(1);
        Assert.Equal(1, completed);
        // Yoyo runs back on every second loop, so 2 loops end at 0 and 3 at 90, while Restart ends
        // at 90.
        Assert.Equal(end, t.Node.LocalRotation);
        t.Step(4);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Endless_loops_never_complete_until_killed()
    {
        bool completed = false;
        TweenHandle handle = t.Node.DoRotate(90f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        t.Step(100);
        Assert.True(handle.IsActive);
        Assert.False(completed);
        // Completing by hand ends even an endless tween, and its callback runs within the call.
        handle.Complete();
        Assert.True(completed);
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void Update_fires_every_frame_and_complete_once()
    {
        int updates = 0, completes = 0;
        t.Node.DoValue(() => 0f, _ => { }, 1f, 0.5f).OnUpdate(() => updates++).OnComplete(() => completes++);
        t.Step(10);
        // The tween lasts 4 frames, so the other 6 of the 10 must add no update.
        Assert.Equal(4, updates);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Kill_stops_in_place_and_kill_with_complete_jumps_to_the_end()
    {
        float a = 0f, b = 0f;
        bool aDone = false, bDone = false;
        TweenHandle ha = t.Node.DoValue(() => a, v => a = v, 8f, 1f).SetEase(Ease.Linear).OnComplete(() => aDone = true);
        TweenHandle hb = t.Node.DoValue(() => b, v => b = v, 8f, 1f).SetEase(Ease.Linear).OnComplete(() => bDone = true);
        // Two frames bring both values to 8 × 0.25 = 2, where the plain kill leaves a.
        t.Step(2);
        ha.Kill();
        hb.Kill(complete: true);
        t.Step(8);
        Assert.Equal((2f, false), (a, aDone));
        Assert.Equal((8f, true), (b, bDone));
    }

    [Fact]
    public void A_handle_of_an_ended_tween_cannot_touch_the_tween_that_reuses_it()
    {
        TweenHandle old = t.Node.DoScale(2f, 0.125f);
        t.Step(1);
        Assert.False(old.IsActive);
        TweenHandle fresh = t.Node.DoScale(5f, 1f);
        // The old handle must see that its tween has ended, even if the new tween took over the
        // same pooled object.
        old.Kill();
        Assert.True(fresh.IsActive);
    }

    [Fact]
    public void A_real_time_tween_runs_at_time_scale_zero_and_a_scaled_one_waits()
    {
        float real = 0f, scaled = 0f;
        bool called = false;
        t.Scene.Clock.TimeScale = 0f;
        t.Node.DoValue(() => real, v => real = v, 1f, 0.5f).SetRealTime();
        t.Node.DoValue(() => scaled, v => scaled = v, 1f, 0.5f);
        t.Node.DelayedCall(0.25f, () => called = true).SetRealTime();
        t.Step(4);
        Assert.Equal((1f, 0f, true), (real, scaled, called));
    }

    [Fact]
    public void Destroying_the_owner_kills_its_tweens_without_callbacks()
    {
        int updates = 0;
        bool completed = false;
        TweenHandle handle = t.Node.DoMove(Vector2.One, 1f).OnUpdate(() => updates++).OnComplete(() => completed = true);
        t.Step(1);
        Scene.Destroy(t.Node);
        t.Step(10);
        // The one update comes from the frame before the destruction.
        Assert.Equal(1, updates);
        Assert.False(completed);
        Assert.False(handle.IsActive);
        Assert.Equal(0, TweenSystem.Of(t.Scene).ActiveCount);
    }

    [Fact]
    public void Killing_by_node_ends_only_that_nodes_tweens()
    {
        Node other = null!;
        t.Scene.Build(root => other = root.AddChild("Other"));
        t.Node.DoMove(Vector2.One, 1f);
        t.Node.DoScale(2f, 1f);
        TweenHandle kept = other.DoMove(Vector2.One, 1f);
        // The result counts the tweens ended, and both end values are in place without another
        // step.
        Assert.Equal(2, t.Node.KillTweens(complete: true));
        Assert.Equal(Vector2.One, t.Node.Position);
        Assert.Equal(new Vector2(2f), t.Node.LocalScale);
        Assert.True(kept.IsActive);
    }

    [Fact]
    public void Fade_changes_only_the_alpha()
    {
        var color = new Color(200, 100, 50);
        t.Node.DoFade(() => color, c => color = c, 0f, 0.25f).SetEase(Ease.Linear);
        t.Step(1);
        // Half of 255 is 127.5, which is stored as 128.
        Assert.Equal(new Color(200, 100, 50, 128), color);
        t.Step(1);
        Assert.Equal(new Color(200, 100, 50, 0), color);
    }

    [Fact]
    public void An_overshooting_fade_reaches_its_end()
    {
        var color = new Color(255, 0, 100, 255);
        // OutBack runs past its target before it settles, so the alpha dips below 50 on the way.
        t.Node.DoFade(() => color, c => color = c, 50f / 255f, 0.25f).SetEase(Ease.OutBack);
        t.Step(2);
        Assert.Equal(new Color(255, 0, 100, 50), color);
    }

    [Fact]
    public void Scale_x_leaves_y_alone()
    {
        t.Node.LocalScale = new Vector2(1f, 3f);
        t.Node.DoScaleX(0f, 0.25f);
        t.Step(2);
        Assert.Equal(new Vector2(0f, 3f), t.Node.LocalScale);
    }

    [Fact]
    public void A_tween_started_from_another_ones_completion_plays_on_the_reused_pool()
    {
        t.Node.DoLocalMove(new Vector2(1f, 0f), 0.25f)
            .OnComplete(() => t.Node.DoLocalMove(new Vector2(1f, 5f), 0.25f).SetEase(Ease.Linear));
        // Two frames finish the first move and the third takes the second move halfway, to 2.5 of
        // 5.
        t.Step(3);
        Assert.Equal(new Vector2(1f, 2.5f), t.Node.LocalPosition);
        t.Step(1);
        Assert.Equal(new Vector2(1f, 5f), t.Node.LocalPosition);
        Assert.Equal(0, TweenSystem.Of(t.Scene).ActiveCount);
    }
}
