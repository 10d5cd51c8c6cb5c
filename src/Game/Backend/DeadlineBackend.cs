using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

/// <summary>
/// The game's side of every request: an answer that has not come within <see cref="fDeadlineSeconds"/> of real time
/// arrives as the service's "try later" error, so no caller waits for ever; the late answer itself is dropped, except
/// for a mail claim: the service may have handed the mail over, and only that answer holds it, so a late success still
/// reaches the caller after the error.
/// </summary>
public sealed class DeadlineBackend(IBackendService inner, GameClock clock) : IBackendService
{
    public const float fDeadlineSeconds = 10f;

    readonly List<IExpiring> waiting = [];

    interface IExpiring
    {
        /// <summary>Answers with the deadline error unless the answer came first; true when it is done either way.</summary>
        bool ExpireIfDue(double now);

        bool IsAnswered { get; }
    }

    sealed class Request<T>(Action<BackendResult<T>> onAnswer, double due, bool bIsLateSuccessKept) : IExpiring
    {
        bool bIsAnswered;
        bool bIsExpired;

        public bool IsAnswered => bIsAnswered;

        public void Answer(BackendResult<T> result)
        {
            if (bIsAnswered)
            {
                if (bIsExpired && bIsLateSuccessKept && result.IsSuccess) onAnswer(result);
                return;
            }
            bIsAnswered = true;
            onAnswer(result);
        }

        public bool ExpireIfDue(double now)
        {
            if (bIsAnswered) return true;
            if (now < due) return false;
            DevLog.Warning("The service did not answer in time.");
            bIsExpired = true;
            Answer(BackendResult<T>.Failure(BackendError.Of(BackendErrorCode.ServiceUnavailable, "No answer in time.")));
            return true;
        }
    }

    /// <summary>Whether a request still waits for the service: neither answered nor past its deadline.</summary>
    public bool IsAwaitingAnswer
    {
        get
        {
            foreach (var request in waiting)
                if (!request.IsAnswered) return true;
            return false;
        }
    }

    /// <summary>Turns the requests past their deadline into errors; called once a frame.</summary>
    public void Expire()
    {
        double now = clock.RealtimeSinceStartup;
        for (int i = waiting.Count - 1; i >= 0; i--)
            if (waiting[i].ExpireIfDue(now)) waiting.RemoveAt(i);
    }

    /// <summary>A request whose call throws never answers: the caller handles the exception, not the deadline.</summary>
    void Send<T>(Action<BackendResult<T>> onAnswer, Action<Action<BackendResult<T>>> send, bool bIsLateSuccessKept = false)
    {
        var request = new Request<T>(onAnswer, clock.RealtimeSinceStartup + fDeadlineSeconds, bIsLateSuccessKept);
        waiting.Add(request);
        try { send(request.Answer); }
        catch
        {
            waiting.Remove(request);
            throw;
        }
    }

    public bool IsSignedIn => inner.IsSignedIn;

    public void ForgetCredentials() => inner.ForgetCredentials();

    public void LoginWithEmail(string email, string password, Action<BackendResult<LoginResult>> onAnswer) => Send(onAnswer, cb => inner.LoginWithEmail(email, password, cb));

    public void LoginWithSignInToken(string signInToken, Action<BackendResult<LoginResult>> onAnswer) => Send(onAnswer, cb => inner.LoginWithSignInToken(signInToken, cb));

    public void SignOut(Action<BackendResult<Acknowledged>> onAnswer) => Send(onAnswer, cb => inner.SignOut(cb));

    public void Register(string email, string password, string userName, string displayName, Action<BackendResult<RegisterResult>> onAnswer) =>
        Send(onAnswer, cb => inner.Register(email, password, userName, displayName, cb));

    public void UpdateDisplayName(string displayName, Action<BackendResult<string>> onAnswer) => Send(onAnswer, cb => inner.UpdateDisplayName(displayName, cb));

    public void GetPlayerProfile(string playerId, Action<BackendResult<PlayerProfile>> onAnswer) => Send(onAnswer, cb => inner.GetPlayerProfile(playerId, cb));

    public void GetUserData(string playerId, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) => Send(onAnswer, cb => inner.GetUserData(playerId, cb));

    public void UpdateUserData(IReadOnlyDictionary<string, string?> records, UserDataPermission permission, Action<BackendResult<Acknowledged>> onAnswer) =>
        Send(onAnswer, cb => inner.UpdateUserData(records, permission, cb));

    /// <summary>The one request not safe to repeat: after the deadline's error, a late success is answered too.</summary>
    public void ClaimMail(string mailKey, Action<BackendResult<string?>> onAnswer) => Send(onAnswer, cb => inner.ClaimMail(mailKey, cb), bIsLateSuccessKept: true);

    public void GetUserReadOnlyData(string playerId, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) =>
        Send(onAnswer, cb => inner.GetUserReadOnlyData(playerId, cb));

    public void RecordDeviceId(string deviceId, Action<BackendResult<Acknowledged>> onAnswer) => Send(onAnswer, cb => inner.RecordDeviceId(deviceId, cb));

    public void CreateAccessFlags(Action<BackendResult<Acknowledged>> onAnswer) => Send(onAnswer, cb => inner.CreateAccessFlags(cb));

    public void GetTitleData(IReadOnlyList<string>? keys, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) => Send(onAnswer, cb => inner.GetTitleData(keys, cb));

    public void UpdateStatistic(string statisticName, int value, Action<BackendResult<Acknowledged>> onAnswer) => Send(onAnswer, cb => inner.UpdateStatistic(statisticName, value, cb));

    public void GetLeaderboard(string statisticName, int startPosition, int maxCount, Action<BackendResult<IReadOnlyList<LeaderboardEntry>>> onAnswer) =>
        Send(onAnswer, cb => inner.GetLeaderboard(statisticName, startPosition, maxCount, cb));

    public void GetLeaderboardAroundPlayer(string statisticName, int maxCount, Action<BackendResult<IReadOnlyList<LeaderboardEntry>>> onAnswer) =>
        Send(onAnswer, cb => inner.GetLeaderboardAroundPlayer(statisticName, maxCount, cb));

    public void ExecuteFunction(string functionName, Action<BackendResult<string>> onAnswer) => Send(onAnswer, cb => inner.ExecuteFunction(functionName, cb));
}
