/*
 * Checks sequences, which play tweens, pauses and callbacks on one timeline. Tests build a
 * sequence on the TweenHost's node, step frames of 0.125 s and compare values, counters or the
 * log. Mark adds the scene's clock time to each entry, so one list shows both the order and the
 * moment of callbacks.
 */
using System.Numerics;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Platform.Tests.Tweens;

public class SequenceTests
{
    readonly TweenHost t = new();
    readonly List<string> log = [];

    void Mark(string what) => log.Add($"{what}@{t.Scene.Clock.Time}");

    /// <summary>
    /// Join starts the scale with the move at 0, and the rotation follows at 0.5. Insert places the
    /// delayed call at 0.125, so it fires at 0.125 + 0.125 = 0.25 without moving what is appended
    /// later. The interval runs from 0.75 to 1, where the callback and the completion follow.
    /// </summary>
    [Fact]
    public void Append_join_insert_interval_and_callback_keep_their_times()
    {
        var seq = t.Node.CreateSequence()
            .Append(t.Node.DoMove(new Vector2(10f, 0f), 0.5f).OnComplete(() => Mark("move")))
            .Join(t.Node.DoScale(2f, 0.25f).OnComplete(() => Mark("scale")))
            .Append(t.Node.DoRotate(90f, 0.25f).OnStart(() => Mark("rotate start")).OnComplete(() => Mark("rotate")))
            .Insert(0.125f, t.Node.DelayedCall(0.125f, () => Mark("inserted")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Mark("callback"))
            .OnComplete(() => Mark("done"));
        Assert.Equal(1f, seq.Duration);
        t.Step(10);
        // Entries with equal times keep a fixed order: the move completes before the rotation
        // starts, and the callback runs before the sequence completes.
        Assert.Equal(["scale@0.25", "inserted@0.25", "move@0.5", "rotate start@0.5", "rotate@0.75", "callback@1", "done@1"], log);
        Assert.Equal(new Vector2(10f, 0f), t.Node.Position);
        Assert.Equal(90f, t.Node.LocalRotation);
    }

    /// <summary>
    /// After 0.5 s the second move is halfway through. It reads its start when its turn comes: from
    /// (4, 0) halfway to (4, 8) is (4, 4), whereas a start read while building would give x = 2.
    /// </summary>
    [Fact]
    public void An_appended_tween_starts_from_where_the_one_before_ended()
    {
        t.Node.CreateSequence()
            .Append(t.Node.DoLocalMove(new Vector2(4f, 0f), 0.25f).SetEase(Ease.Linear))
            .Append(t.Node.DoLocalMove(new Vector2(4f, 8f), 0.5f).SetEase(Ease.Linear));
        t.Step(4);
        Assert.Equal(new Vector2(4f, 4f), t.Node.LocalPosition);
    }

    [Fact]
    public void Restart_loops_replay_the_children_and_the_callbacks()
    {
        int calls = 0, completes = 0;
        t.Node.CreateSequence()
            .AppendCallback(() => calls++)
            .Append(t.Node.DoLocalMove(new Vector2(1f, 0f), 0.25f))
            .SetLoops(3)
            .OnComplete(() => completes++);
        // A loop lasts 0.25 s, two frames, so the third frame is in the second loop and the
        // callback has run twice. OnComplete belongs to the whole sequence and runs once, after
        // the third loop.
        t.Step(3);
        Assert.Equal(2, calls);
        t.Step(10);
        Assert.Equal((3, 1), (calls, completes));
        Assert.Equal(new Vector2(1f, 0f), t.Node.LocalPosition);
    }

    [Fact]
    public void A_sequence_delay_postpones_everything_and_kill_with_complete_runs_it_to_the_end()
    {
        bool called = false;
        TweenHandle seq = t.Node.CreateSequence()
            .Append(t.Node.DoScale(3f, 1f))
            .AppendCallback(() => called = true)
            .SetDelay(1f);
        t.Step(4);
        Assert.Equal(Vector2.One, t.Node.LocalScale);
        // The sequence is still in its delay, yet completing it plays all the children: the
        // callback runs and the scale reaches its end.
        seq.Kill(complete: true);
        Assert.True(called);
        Assert.Equal(new Vector2(3f), t.Node.LocalScale);
        Assert.Equal(0, TweenSystem.Of(t.Scene).ActiveCount);
    }

    [Fact]
    public void A_real_time_sequence_plays_while_paused()
    {
        bool called = false;
        t.Scene.Clock.TimeScale = 0f;
        t.Node.CreateSequence().AppendInterval(0.5f).AppendCallback(() => called = true).SetRealTime();
        t.Step(4);
        Assert.True(called);
    }

    /// <summary>
    /// An endless tween has no length, so nothing could be placed after it; Append refuses it at
    /// once.
    /// </summary>
    [Fact]
    public void Endless_tweens_cannot_join_a_sequence()
    {
        var seq = t.Node.CreateSequence();
        Assert.Throws<ArgumentException>(() => seq.Append(t.Node.DoScale(2f, 1f).SetLoops(-1)));
    }
}
