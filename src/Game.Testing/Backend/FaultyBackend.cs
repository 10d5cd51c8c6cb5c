/*
 * Stands between a caller and a real backend, counting requests per operation and spoiling those
 * that have a fault set. The request methods all go through Route, which passes the request on
 * untouched, throws, drops it, answers with an error, or wraps the callback so that the answer
 * comes late. Late answers and injected errors travel through the dispatcher, so they arrive only
 * while it is being drained. A test sets a fault before the request it is meant for, because Route
 * looks it up at the moment of the call.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game.Testing.Backend;

/// <summary>
/// Wraps a backend and injects faults per operation, so every failure path of the game can be driven from a test.
/// A latency in seconds needs the clock of the scene whose frames deliver the answers.
/// </summary>
public sealed class FaultyBackend(IBackendService inner, MainThreadDispatcher dispatcher, GameClock? clock = null) : IBackendService
{
    /// <summary>
    /// Holds one fault per operation: a second Inject replaces the first. A fault is not used up by
    /// a request but applies until it is cleared or replaced.
    /// </summary>
    readonly Dictionary<BackendOperation, BackendFault> faults = [];
    /// <summary>
    /// Clearing faults leaves these counts alone, so they cover the wrapper's whole life.
    /// </summary>
    readonly Dictionary<BackendOperation, int> calls = [];

    public void Inject(BackendOperation operation, BackendFault fault) => faults[operation] = fault;

    public void Clear(BackendOperation operation) => faults.Remove(operation);

    public void ClearAll() => faults.Clear();

    /// <summary>Requests that will never be answered: dropped, or thrown from the call.</summary>
    public int Dropped { get; private set; }

    /// <summary>How many requests of the operation were made, faulted or not.</summary>
    public int Calls(BackendOperation operation) => calls.GetValueOrDefault(operation);

    /// <summary>
    /// This and ForgetCredentials have no answer to spoil, so they go straight to the wrapped
    /// backend and are neither counted nor faulted.
    /// </summary>
    public bool IsSignedIn => inner.IsSignedIn;

    public void ForgetCredentials() => inner.ForgetCredentials();

    public void LoginWithEmail(string email, string password, Action<BackendResult<LoginResult>> onAnswer) =>
        Route(BackendOperation.LoginWithEmail, onAnswer, cb => inner.LoginWithEmail(email, password, cb));

    public void LoginWithSignInToken(string signInToken, Action<BackendResult<LoginResult>> onAnswer) =>
        Route(BackendOperation.LoginWithSignInToken, onAnswer, cb => inner.LoginWithSignInToken(signInToken, cb));

    public void SignOut(Action<BackendResult<Acknowledged>> onAnswer) =>
        Route(BackendOperation.SignOut, onAnswer, inner.SignOut);

    public void Register(string email, string password, string userName, string displayName, Action<BackendResult<RegisterResult>> onAnswer) =>
        Route(BackendOperation.Register, onAnswer, cb => inner.Register(email, password, userName, displayName, cb));

    public void UpdateDisplayName(string displayName, Action<BackendResult<string>> onAnswer) =>
        Route(BackendOperation.UpdateDisplayName, onAnswer, cb => inner.UpdateDisplayName(displayName, cb));

    public void GetPlayerProfile(string playerId, Action<BackendResult<PlayerProfile>> onAnswer) =>
        Route(BackendOperation.GetPlayerProfile, onAnswer, cb => inner.GetPlayerProfile(playerId, cb));

    public void GetUserData(string playerId, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) =>
        Route(BackendOperation.GetUserData, onAnswer, cb => inner.GetUserData(playerId, cb));

    public void UpdateUserData(IReadOnlyDictionary<string, string?> records, UserDataPermission permission, Action<BackendResult<Acknowledged>> onAnswer) =>
        Route(BackendOperation.UpdateUserData, onAnswer, cb => inner.UpdateUserData(records, permission, cb));

    public void ClaimMail(string mailKey, Action<BackendResult<string?>> onAnswer) =>
        Route(BackendOperation.ClaimMail, onAnswer, cb => inner.ClaimMail(mailKey, cb));

    public void GetUserReadOnlyData(string playerId, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) =>
        Route(BackendOperation.GetUserReadOnlyData, onAnswer, cb => inner.GetUserReadOnlyData(playerId, cb));

    public void RecordDeviceId(string deviceId, Action<BackendResult<Acknowledged>> onAnswer) =>
        Route(BackendOperation.RecordDeviceId, onAnswer, cb => inner.RecordDeviceId(deviceId, cb));

    public void CreateAccessFlags(Action<BackendResult<Acknowledged>> onAnswer) =>
        Route(BackendOperation.CreateAccessFlags, onAnswer, inner.CreateAccessFlags);

    public void GetTitleData(IReadOnlyList<string>? keys, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) =>
        Route(BackendOperation.GetTitleData, onAnswer, cb => inner.GetTitleData(keys, cb));

    public void UpdateStatistic(string statisticName, int value, Action<BackendResult<Acknowledged>> onAnswer) =>
        Route(BackendOperation.UpdateStatistic, onAnswer, cb => inner.UpdateStatistic(statisticName, value, cb));

    public void GetLeaderboard(string statisticName, int startPosition, int maxCount, Action<BackendResult<IReadOnlyList<LeaderboardEntry>>> onAnswer) =>
        Route(BackendOperation.GetLeaderboard, onAnswer, cb => inner.GetLeaderboard(statisticName, startPosition, maxCount, cb));

    public void GetLeaderboardAroundPlayer(string statisticName, int maxCount, Action<BackendResult<IReadOnlyList<LeaderboardEntry>>> onAnswer) =>
        Route(BackendOperation.GetLeaderboardAroundPlayer, onAnswer, cb => inner.GetLeaderboardAroundPlayer(statisticName, maxCount, cb));

    public void ExecuteFunction(string functionName, Action<BackendResult<string>> onAnswer) =>
        Route(BackendOperation.ExecuteFunction, onAnswer, cb => inner.ExecuteFunction(functionName, cb));

    /// <summary>
    /// The order of the checks sets which fault wins: an exception beats no answer, and both beat
    /// an error code and make any delay pointless. Only the error code and the plain answer are
    /// combined with delays.
    /// </summary>
    void Route<T>(BackendOperation operation, Action<BackendResult<T>> onAnswer, Action<Action<BackendResult<T>>> send)
    {
        // Counted before the fault is looked up, so requests that throw or are dropped count as
        // well.
        calls[operation] = Calls(operation) + 1;
        if (!faults.TryGetValue(operation, out var fault))
        {
            send(onAnswer);
            return;
        }
        if (fault.Exception is { } e)
        {
            Dropped++;
            // Leaves through the request method itself, so the caller gets it at the call and its
            // callback is not run. The same exception object is thrown for each request while the
            // fault is set.
            throw e;
        }
        if (fault.Unanswered)
        {
            Dropped++;
            return;
        }
        // The latency is waited out first and the drains follow it. With DelayDrains 2, Delayed
        // posts the answer, finds 1 left, posts again, finds 0 and calls onAnswer. With neither
        // set, deliver is onAnswer itself.
        var deliver = Late(Delayed(onAnswer, fault.DelayDrains), fault.Latency);
        // The wrapped backend is not asked, so its state stays as it was. The failure is posted
        // rather than delivered here, so that the caller does not get its answer from inside its
        // own call.
        if (fault.ErrorCode is { } code)
            dispatcher.Post(() => deliver(BackendResult<T>.Failure(BackendError.Of(code, $"Injected error {code}."))));
        else
            send(deliver);
    }

    /// <summary>An answer held back until the scene's real time has moved on by the latency.</summary>
    Action<BackendResult<T>> Late<T>(Action<BackendResult<T>> onAnswer, TimeSpan latency)
    {
        // Without a latency no clock is needed, so a wrapper built without one still serves the
        // other faults.
        if (latency <= TimeSpan.Zero) return onAnswer;
        // Thrown while the callback is being wrapped, so it reaches the caller of the request
        // before anything is sent.
        var time = clock ?? throw new InvalidOperationException("A latency in seconds needs the scene's clock.");
        // Fixed when the request is made, not when the answer comes. With a latency of 2 s, a
        // backend that takes 0.5 s is held for another 1.5 s, and one that takes 3 s is not held
        // any further.
        double due = time.RealtimeSinceStartup + latency.TotalSeconds;
        // Puts itself back in the dispatcher's queue until the time is reached, so the wait ends
        // only if the dispatcher keeps being drained and the clock keeps moving.
        void Hold(BackendResult<T> r)
        {
            if (time.RealtimeSinceStartup >= due) onAnswer(r);
            else dispatcher.Post(() => Hold(r));
        }
        // Even an answer that is already due goes through the dispatcher once before it is
        // delivered.
        return r => dispatcher.Post(() => Hold(r));
    }

    /// <summary>An answer that waits the given number of further drains before it reaches the caller.</summary>
    Action<BackendResult<T>> Delayed<T>(Action<BackendResult<T>> onAnswer, int drains) =>
        drains <= 0 ? onAnswer : r => dispatcher.Post(() => Delayed(onAnswer, drains - 1)(r));
}
