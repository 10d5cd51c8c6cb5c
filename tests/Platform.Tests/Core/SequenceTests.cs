/*
 * Checks when coroutines started on a component run, wait, resume and stop. Setup builds a scene
 * with one Owner node, a test starts iterators on that owner, and Frames ticks the scene by hand,
 * so time moves in chosen steps. Even the real-time wait is expected to count the dt passed to
 * Tick, only unscaled. Wait is the common iterator: it yields one object and runs a callback on
 * resumption, which lets a flag show whether the wait is over.
 */
using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

public class SequenceTests
{
    sealed class Owner : Component;

    static (Scene scene, Owner owner) Setup()
    {
        var scene = new Scene();
        var owner = scene.Root.AddChild("Owner").AddComponent<Owner>();
        return (scene, owner);
    }

    static void Frames(Scene scene, int n, float dt = 0.1f)
    {
        for (int i = 0; i < n; i++) scene.Tick(dt);
    }

    [Fact]
    public void RunsAtOnceUpToTheFirstWait()
    {
        var (_, owner) = Setup();
        var log = new List<int>();
        owner.StartCoroutine(Steps(log));
        // The 1 is logged with no Tick made, so StartCoroutine itself runs the body to its first
        // yield.
        Assert.Equal([1], log);

        static IEnumerator Steps(List<int> log)
        {
            log.Add(1);
            yield return null;
            log.Add(2);
        }
    }

    [Fact]
    public void AScaledWaitStandsAtTimeScaleZeroWhileARealWaitRuns()
    {
        var (scene, owner) = Setup();
        bool scaled = false, real = false;
        owner.StartCoroutine(Wait(new WaitForSeconds(1f), () => scaled = true));
        owner.StartCoroutine(Wait(new WaitForSecondsRealtime(1f), () => real = true));
        scene.Clock.TimeScale = 0f;
        // 15 frames of 0.1 s make 1.5 s unscaled, past the real wait of 1 s, while the scaled
        // clock gains nothing.
        Frames(scene, 15);
        Assert.False(scaled);
        Assert.True(real);
        scene.Clock.TimeScale = 1f;
        // 11 frames give 1.1 s of scaled time; the extra frame leaves room for rounding in the sum
        // of 0.1f steps.
        Frames(scene, 11);
        Assert.True(scaled);
    }

    [Fact]
    public void AScaledWaitRunsFasterAtAHigherTimeScale()
    {
        var (scene, owner) = Setup();
        bool done = false;
        owner.StartCoroutine(Wait(new WaitForSeconds(1f), () => done = true));
        scene.Clock.TimeScale = 2.5f;
        // Each frame adds 0.05 * 2.5 = 0.125 s: seven make 0.875 s, short of the wait, and the
        // eighth reaches 1 s.
        Frames(scene, 7, 0.05f);
        Assert.False(done);
        Frames(scene, 1, 0.05f);
        Assert.True(done);
    }

    [Fact]
    public void WaitUntilResumesOnTheFrameItsConditionHolds()
    {
        var (scene, owner) = Setup();
        bool flag = false, done = false;
        owner.StartCoroutine(Wait(new WaitUntil(() => flag), () => done = true));
        Frames(scene, 3);
        Assert.False(done);
        flag = true;
        Frames(scene, 1);
        Assert.True(done);
    }

    [Fact]
    public void NestedSequencesRunInsideTheirParentAndCanBeAwaited()
    {
        var (scene, owner) = Setup();
        var log = new List<string>();
        var inner = owner.StartCoroutine(Inner(log, "x"));
        owner.StartCoroutine(Outer(log, inner));
        Frames(scene, 5);
        // n1 comes before x2, so the nested iterator has to start without waiting a frame. x2 in
        // turn comes before n2, so the other coroutine has finished by the time Outer yields it,
        // and awaiting a finished coroutine must let the parent go on.
        Assert.Equal(["x1", "n1", "x2", "n2", "after"], log);

        static IEnumerator Outer(List<string> log, Coroutine other)
        {
            yield return Inner(log, "n");
            yield return other;
            log.Add("after");
        }
    }

    static IEnumerator Inner(List<string> log, string tag)
    {
        log.Add(tag + "1");
        yield return null;
        log.Add(tag + "2");
    }

    [Fact]
    public void DeactivatingTheOwnerStopsItsSequences()
    {
        var (scene, owner) = Setup();
        bool done = false;
        var co = owner.StartCoroutine(Wait(new WaitForSeconds(0.2f), () => done = true));
        // Switching the node back on does not revive the wait: 0.5 s then pass, beyond its 0.2 s,
        // and the callback stays unrun. A stopped coroutine counts as done too.
        owner.Node.SetActive(false);
        owner.Node.SetActive(true);
        Frames(scene, 5);
        Assert.False(done);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void StoppingOneLeavesTheOthers()
    {
        var (scene, owner) = Setup();
        bool a = false, b = false;
        var first = owner.StartCoroutine(Wait(new WaitForSeconds(0.1f), () => a = true));
        owner.StartCoroutine(Wait(new WaitForSeconds(0.1f), () => b = true));
        owner.StopCoroutine(first);
        Frames(scene, 3);
        Assert.False(a);
        Assert.True(b);
    }

    [Fact]
    public void SequencesResumeInTheOrderTheyStarted()
    {
        var (scene, owner) = Setup();
        var log = new List<int>();
        // One wait object is shared by the five sequences, so one sequence's progress must not
        // disturb another's. They fall due on the same frame, which leaves the start order to
        // decide the log.
        var wait = new WaitForSeconds(0.3f);
        for (int i = 0; i < 5; i++) owner.StartCoroutine(Tag(wait, log, i));
        Frames(scene, 5);
        Assert.Equal([0, 1, 2, 3, 4], log);

        static IEnumerator Tag(WaitForSeconds w, List<int> log, int i)
        {
            yield return w;
            log.Add(i);
        }
    }

    [Fact]
    public void AFixedStepWaitResumesAfterTheNextFixedStep()
    {
        var (scene, owner) = Setup();
        bool done = false;
        owner.StartCoroutine(Wait(WaitForFixedUpdate.Instance, () => done = true));
        // At time scale 0 no fixed step comes due, so ordinary frames alone must not release the
        // wait.
        scene.Clock.TimeScale = 0f;
        Frames(scene, 3);
        Assert.False(done);
        scene.Clock.TimeScale = 1f;
        Frames(scene, 1);
        Assert.True(done);
    }

    [Fact]
    public void StartingOnAnInactiveNodeIsRefused()
    {
        var (_, owner) = Setup();
        owner.Node.SetActive(false);
        // Calling Wait runs none of its body, as it is an iterator; the exception comes from
        // StartCoroutine.
        Assert.Throws<InvalidOperationException>(() => owner.StartCoroutine(Wait(null, () => { })));
    }

    static IEnumerator Wait(object? wait, Action then)
    {
        yield return wait;
        then();
    }
}
