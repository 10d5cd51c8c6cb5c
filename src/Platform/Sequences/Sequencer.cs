/*
 * Drives coroutines owned by a scene's components. Start runs a routine to its first wait; after
 * that the scene's tick calls ResumeFixed after each fixed step and ResumeFrame once between
 * Update and LateUpdate, and each pass hands the ready ones to Advance. Advance steps the top
 * enumerator of the coroutine's stack until Wait records what it now waits for, or until it ends.
 * During a pass entries are only added or marked done, and Sweep removes finished ones afterwards,
 * so indexes hold even when a routine starts or stops others.
 */
using System.Collections;

namespace Tormhaven.Platform;

/// <summary>
/// Runs the scene's timed sequences. Each resumes in the order it was started; one started while others
/// resume runs at once to its first wait and joins the end of the order.
/// </summary>
public sealed class Sequencer
{
    readonly Scene scene;
    readonly List<Coroutine> running = [];
    bool anyDone;

    internal Sequencer(Scene scene) => this.scene = scene;

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var c in running)
                if (!c.IsDone) n++;
            return n;
        }
    }

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        // The scene stops an owner's sequences when its node is deactivated; one started after
        // that would miss the stop and keep running on an inactive node.
        if (!owner.Node.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a sequence on '{owner.Node.Path}': it is not active.");
        var co = new Coroutine(owner, routine);
        // Listed before its first step, so a StopAll made from inside that step finds it.
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void StopAll(Component owner)
    {
        foreach (var c in running)
            if (c.Owner == owner && !c.IsDone)
            {
                c.Finish();
                anyDone = true;
            }
    }

    internal void ResumeFixed()
    {
        // The count is fixed up front: a sequence started during this pass has already run to its
        // first wait and is left for a later pass.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = running[i];
            if (!c.IsDone && c.kind == WaitKind.FixedStep) Advance(c);
        }
        Sweep();
    }

    internal void ResumeFrame()
    {
        var clock = scene.Clock;
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = running[i];
            if (c.IsDone) continue;
            // FixedStep falls to the last arm, as ResumeFixed handles it. For Other, list order
            // matters: if the awaited sequence stands earlier and ends in this pass, the waiter
            // resumes in the same pass; if it stands later, one frame after.
            bool ready = c.kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.ScaledTime => clock.TimeAsDouble >= c.wakeAt,
                WaitKind.RealTime => clock.RealtimeSinceStartup >= c.wakeAt,
                WaitKind.Until or WaitKind.While => Condition(c),
                WaitKind.Other => c.awaited!.IsDone,
                _ => false,
            };
            if (ready) Advance(c);
        }
        Sweep();
    }

    bool Condition(Coroutine c)
    {
        // Until is ready on true, While on false. A While whose condition gives true compares true
        // with false and so keeps waiting.
        try { return c.condition!() == (c.kind == WaitKind.Until); }
        catch (Exception e)
        {
            Fail(c, e);
            return false;
        }
    }

    // A faulty sequence ends where it threw, as if stopped; the others and the frame go on.
    void Fail(Coroutine co, Exception e)
    {
        // Finished before the report, because the fault handler may rethrow and the sequence must
        // not be resumed after that.
        co.Finish();
        anyDone = true;
        scene.ReportFault(e, $"a timed sequence of {co.Owner.GetType().Name} on '{co.Owner.Node.Path}'");
    }

    void Sweep()
    {
        if (!anyDone) return;
        running.RemoveAll(c => c.IsDone);
        anyDone = false;
    }

    void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            if (co.stack.Count == 0)
            {
                co.Finish();
                anyDone = true;
                return;
            }
            var top = co.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Fail(co, e);
                return;
            }
            if (!more)
            {
                // the sequence may have been stopped from inside its own step
                if (co.IsDone) break;
                // Only the ended enumerator leaves the stack; the loop goes straight on with the
                // one that yielded it, without waiting a frame.
                co.stack.Pop();
                continue;
            }
            if (co.IsDone) break;
            if (Wait(co, top.Current)) return;
        }
        // Reached when the sequence was finished during its own step, which may not have set the
        // flag.
        anyDone = true;
    }

    /// <summary>Sets up the wait for a yielded value; false for a nested sequence, which runs on at once. Every other wait lasts at least until the next check.</summary>
    bool Wait(Coroutine co, object? value)
    {
        var clock = scene.Clock;
        switch (value)
        {
            case null:
                co.kind = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                co.kind = WaitKind.ScaledTime;
                // Yielding 0.5 seconds at time 10.0 gives 10.5, and the first ResumeFrame at or
                // past that time resumes it.
                co.wakeAt = clock.TimeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                co.kind = WaitKind.RealTime;
                co.wakeAt = clock.RealtimeSinceStartup + r.Seconds;
                return true;
            case WaitUntil u:
                co.kind = WaitKind.Until;
                co.condition = u.Condition;
                return true;
            case WaitWhile w:
                co.kind = WaitKind.While;
                co.condition = w.Condition;
                return true;
            case WaitForFixedUpdate:
                co.kind = WaitKind.FixedStep;
                return true;
            case Coroutine other:
                co.kind = WaitKind.Other;
                co.awaited = other;
                return true;
            case IEnumerator nested:
                co.stack.Push(nested);
                return false;
            default:
                co.kind = WaitKind.NextFrame;
                return true;
        }
    }
}
