/*
 * Forwards each backend call to the wrapped service and keeps a running count of the answers still
 * owed. Each method that takes a callback hands it to Track, which raises the count and returns a
 * wrapper that goes to the inner service in the callback's place. When the service invokes the
 * wrapper, the count drops and the caller's own callback runs with the same result. A test can
 * therefore step frames until the count is back at zero.
 */
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game.Tests.Backend;

/// <summary>Counts the requests still waiting for their answer, so a test can step frames until the service has answered.</summary>
internal sealed class PendingBackend(IBackendService inner) : IBackendService
{
    /// <summary>
    /// Only Track and the wrappers it returns change this. Two requests in flight read 2, and 1
    /// after the first answer.
    /// </summary>
    public int Pending { get; private set; }

    public bool IsSignedIn => inner.IsSignedIn;

    /// <summary>
    /// Takes no callback, so there is no answer to wait for and the count stays as it is.
    /// </summary>
    public void ForgetCredentials() => inner.ForgetCredentials();

    public void LoginWithEmail(string email, string password, Action<BackendResult<LoginResult>> onAnswer) => inner.LoginWithEmail(email, password, Track(onAnswer));

    public void LoginWithSignInToken(string signInToken, Action<BackendResult<LoginResult>> onAnswer) => inner.LoginWithSignInToken(signInToken, Track(onAnswer));

    public void SignOut(Action<BackendResult<Acknowledged>> onAnswer) => inner.SignOut(Track(onAnswer));

    public void Register(string email, string password, string userName, string displayName, Action<BackendResult<RegisterResult>> onAnswer) =>
        inner.Register(email, password, userName, displayName, Track(onAnswer));

    public void UpdateDisplayName(string displayName, Action<BackendResult<string>> onAnswer) => inner.UpdateDisplayName(displayName, Track(onAnswer));

    public void GetPlayerProfile(string playerId, Action<BackendResult<PlayerProfile>> onAnswer) => inner.GetPlayerProfile(playerId, Track(onAnswer));

    public void GetUserData(string playerId, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) => inner.GetUserData(playerId, Track(onAnswer));

    public void UpdateUserData(IReadOnlyDictionary<string, string?> records, UserDataPermission permission, Action<BackendResult<Acknowledged>> onAnswer) =>
        inner.UpdateUserData(records, permission, Track(onAnswer));

    public void ClaimMail(string mailKey, Action<BackendResult<string?>> onAnswer) => inner.ClaimMail(mailKey, Track(onAnswer));

    public void GetUserReadOnlyData(string playerId, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) =>
        inner.GetUserReadOnlyData(playerId, Track(onAnswer));

    public void RecordDeviceId(string deviceId, Action<BackendResult<Acknowledged>> onAnswer) => inner.RecordDeviceId(deviceId, Track(onAnswer));

    public void CreateAccessFlags(Action<BackendResult<Acknowledged>> onAnswer) => inner.CreateAccessFlags(Track(onAnswer));

    public void GetTitleData(IReadOnlyList<string>? keys, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) => inner.GetTitleData(keys, Track(onAnswer));

    public void UpdateStatistic(string statisticName, int value, Action<BackendResult<Acknowledged>> onAnswer) => inner.UpdateStatistic(statisticName, value, Track(onAnswer));

    public void GetLeaderboard(string statisticName, int startPosition, int maxCount, Action<BackendResult<IReadOnlyList<LeaderboardEntry>>> onAnswer) =>
        inner.GetLeaderboard(statisticName, startPosition, maxCount, Track(onAnswer));

    public void GetLeaderboardAroundPlayer(string statisticName, int maxCount, Action<BackendResult<IReadOnlyList<LeaderboardEntry>>> onAnswer) =>
        inner.GetLeaderboardAroundPlayer(statisticName, maxCount, Track(onAnswer));

    public void ExecuteFunction(string functionName, Action<BackendResult<string>> onAnswer) => inner.ExecuteFunction(functionName, Track(onAnswer));

    /// <summary>A call that throws never answers, so it does not count as waiting.</summary>
    Action<BackendResult<T>> Track<T>(Action<BackendResult<T>> onAnswer)
    {
        // Track runs while the arguments of the inner call are evaluated, so the request is
        // counted before the service sees it. A service that answers inside the call itself still
        // finds the count raised, and the pair balances.
        Pending++;
        // Captured by the wrapper below, so each request has its own flag.
        bool bIsAnswered = false;
        return result =>
        {
            // A second answer to the same request must not lower the count again, or it would
            // cancel out another request that is still waiting. The callback still receives that
            // second answer.
            if (!bIsAnswered) Pending--;
            bIsAnswered = true;
            // Runs last, so a callback that sends a follow-up request raises a count from which
            // its own request is already gone.
            onAnswer(result);
        };
    }
}
