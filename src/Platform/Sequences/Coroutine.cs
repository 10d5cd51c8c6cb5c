using System.Collections;

namespace Tormhaven.Platform;

/// <summary>A running timed sequence; yield it from another sequence to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind kind;
    internal double wakeAt;
    internal Func<bool>? condition;
    internal Coroutine? awaited;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    internal void Finish()
    {
        IsDone = true;
        stack.Clear();
        condition = null;
        awaited = null;
    }

    /// <summary>Ends the sequence where it waits; it never resumes.</summary>
    public void Stop() => Finish();
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Until,
    While,
    FixedStep,
    Other,
}
