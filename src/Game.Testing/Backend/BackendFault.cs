namespace Tormhaven.Game.Testing.Backend;

/// <summary>
/// What to do to one operation's requests: answer with an error code (without asking the service), throw from the call,
/// never answer, or hold the answer for a number of further dispatcher drains or for a time of the scene. A delay
/// combines with the others.
/// </summary>
public sealed record BackendFault
{
    public int? ErrorCode { get; init; }

    public Exception? Exception { get; init; }

    public bool Unanswered { get; init; }

    public int DelayDrains { get; init; }

    /// <summary>How long the answer takes, in the scene's real time (the wrapper must be given the scene's clock).</summary>
    public TimeSpan Latency { get; init; }

    public static BackendFault Error(int code) => new() { ErrorCode = code };

    public static BackendFault Throws(Exception exception) => new() { Exception = exception };

    public static BackendFault NoAnswer() => new() { Unanswered = true };

    public static BackendFault Delay(int drains) => new() { DelayDrains = drains };

    public static BackendFault Slow(TimeSpan latency) => new() { Latency = latency };
}
