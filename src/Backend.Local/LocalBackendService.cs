/*
 * Answers the game's backend calls from a local SQLite file without blocking the caller. Each
 * request method wraps a store call in Submit, which queues it on the worker; Run executes it
 * there in one transaction and turns the outcome into a result; Answer posts that result to the
 * dispatcher, where the callback runs. The session ticket is the state shared between requests: a
 * sign-in sets it, and later requests carry the value it had when they were submitted. Requests
 * run in the order they were queued, and Dispose lets the queued ones finish.
 */
using Microsoft.Data.Sqlite;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>
/// The embedded backend: one SQLite file, one worker thread, answers posted to the scene's dispatcher.
/// This object is also the client: it keeps the session ticket of the last sign-in. Call it from the main thread.
/// </summary>
public sealed class LocalBackendService : IBackendService, IDisposable
{
    readonly MainThreadDispatcher dispatcher;
    readonly LocalBackendOptions options;
    readonly BackendWorker worker;
    /// <summary>
    /// Read and changed on the main thread only, in calls from the game and in posted answers, so
    /// it needs no lock. The worker gets the value as an argument and must not read this field.
    /// </summary>
    string? sessionTicket;

    public LocalBackendService(MainThreadDispatcher dispatcher, LocalBackendOptions options)
    {
        this.dispatcher = dispatcher;
        this.options = options;
        // The file is opened and migrated here on the calling thread, so a failure throws from the
        // constructor. From then on the worker owns the connection and closes it.
        worker = new BackendWorker(BackendDatabase.Open(options.DatabasePath));
    }

    public bool IsSignedIn => sessionTicket is not null;

    /// <summary>
    /// Drops the ticket on this side only and sends no request, unlike SignOut. A sign-in still in
    /// the queue sets a ticket again when its answer arrives.
    /// </summary>
    public void ForgetCredentials() => sessionTicket = null;

    public void LoginWithEmail(string email, string password, Action<BackendResult<LoginResult>> onAnswer) =>
        Submit(ctx => AccountStore.LoginWithEmail(ctx, email, password), Keep, onAnswer);

    public void LoginWithSignInToken(string signInToken, Action<BackendResult<LoginResult>> onAnswer) =>
        Submit(ctx => AccountStore.LoginWithToken(ctx, signInToken), Keep, onAnswer);

    /// <summary>
    /// The ticket is cleared once the session was closed successfully. If the request fails because
    /// the service is busy, the ticket stays and the player still counts as signed in.
    /// </summary>
    public void SignOut(Action<BackendResult<Acknowledged>> onAnswer) =>
        Submit(ctx =>
        {
            SessionStore.Close(ctx);
            return default(Acknowledged);
        }, done =>
        {
            sessionTicket = null;
            return done;
        }, onAnswer);

    public void Register(string email, string password, string userName, string displayName, Action<BackendResult<RegisterResult>> onAnswer) =>
        Submit(ctx => AccountStore.Register(ctx, email, password, userName, displayName), onAnswer);

    public void UpdateDisplayName(string displayName, Action<BackendResult<string>> onAnswer) =>
        Submit(ctx => AccountStore.UpdateDisplayName(ctx, displayName), onAnswer);

    public void GetPlayerProfile(string playerId, Action<BackendResult<PlayerProfile>> onAnswer) =>
        Submit(ctx => AccountStore.Profile(ctx, playerId), onAnswer);

    public void GetUserData(string playerId, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) =>
        Submit<IReadOnlyDictionary<string, string>>(ctx => UserDataStore.Read(ctx, playerId), onAnswer);

    public void UpdateUserData(IReadOnlyDictionary<string, string?> records, UserDataPermission permission, Action<BackendResult<Acknowledged>> onAnswer)
    {
        // The worker reads the records later on another thread, so it gets its own copy; changes
        // the caller makes after this call have no effect on the write.
        var copy = new Dictionary<string, string?>(records, StringComparer.Ordinal);
        Submit(ctx => UserDataStore.WriteByClient(ctx, copy, permission), onAnswer);
    }

    public void ClaimMail(string mailKey, Action<BackendResult<string?>> onAnswer) =>
        Submit(ctx => UserDataStore.ClaimMail(ctx, mailKey), onAnswer);

    public void GetUserReadOnlyData(string playerId, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer) =>
        Submit<IReadOnlyDictionary<string, string>>(ctx => ReadOnlyDataStore.Read(ctx, playerId), onAnswer);

    public void RecordDeviceId(string deviceId, Action<BackendResult<Acknowledged>> onAnswer) =>
        Submit(ctx => ReadOnlyDataStore.RecordDeviceId(ctx, deviceId), onAnswer);

    public void CreateAccessFlags(Action<BackendResult<Acknowledged>> onAnswer) =>
        Submit(ReadOnlyDataStore.CreateAccessFlags, onAnswer);

    public void GetTitleData(IReadOnlyList<string>? keys, Action<BackendResult<IReadOnlyDictionary<string, string>>> onAnswer)
    {
        // Copied for the same reason as the records in UpdateUserData; a null list stays null and
        // reaches the store as null.
        var copy = keys?.ToArray();
        Submit<IReadOnlyDictionary<string, string>>(ctx => TitleDataStore.Read(ctx, copy), onAnswer);
    }

    public void UpdateStatistic(string statisticName, int value, Action<BackendResult<Acknowledged>> onAnswer) =>
        Submit(ctx => StatisticStore.Update(ctx, statisticName, value), onAnswer);

    public void GetLeaderboard(string statisticName, int startPosition, int maxCount, Action<BackendResult<IReadOnlyList<LeaderboardEntry>>> onAnswer) =>
        Submit<IReadOnlyList<LeaderboardEntry>>(ctx => StatisticStore.Top(ctx, statisticName, startPosition, maxCount), onAnswer);

    public void GetLeaderboardAroundPlayer(string statisticName, int maxCount, Action<BackendResult<IReadOnlyList<LeaderboardEntry>>> onAnswer) =>
        Submit<IReadOnlyList<LeaderboardEntry>>(ctx => StatisticStore.AroundPlayer(ctx, statisticName, maxCount), onAnswer);

    public void ExecuteFunction(string functionName, Action<BackendResult<string>> onAnswer) =>
        Submit(ctx => ServerClock.Execute(ctx, functionName), onAnswer);

    /// <summary>Finishes the queued requests (their answers are still posted) and closes the file.</summary>
    public void Dispose() => worker.Dispose();

    /// <summary>
    /// Runs as onSuccess on the main thread. It stores the ticket and passes on only the Result
    /// part, so the callback is not handed the ticket by this path.
    /// </summary>
    LoginResult Keep(SignIn signIn)
    {
        sessionTicket = signIn.SessionTicket;
        return signIn.Result;
    }

    void Submit<T>(Func<RequestContext, T> work, Action<BackendResult<T>> onAnswer) => Submit(work, v => v, onAnswer);

    /// <summary>Queues the work with the session of this moment; <paramref name="onSuccess"/> runs on the main thread just before the answer.</summary>
    void Submit<TWork, T>(Func<RequestContext, TWork> work, Func<TWork, T> onSuccess, Action<BackendResult<T>> onAnswer)
    {
        // Checked here so that a missing callback fails at the caller, rather than later inside a
        // posted answer.
        ArgumentNullException.ThrowIfNull(onAnswer);
        // The ticket is captured now, not when the work runs. A request submitted right after a
        // login, before its answer has arrived, still carries the old ticket, so calls that need
        // the new session belong in the login's callback.
        var ticket = sessionTicket;
        if (!worker.TryEnqueue(connection => Answer(Run(connection, ticket, work), ticket, onSuccess, onAnswer)))
            dispatcher.Post(() => onAnswer(BackendResult<T>.Failure(BackendError.Of(BackendErrorCode.ServiceUnavailable, "The service is shutting down."))));
    }

    /// <summary>
    /// Called on the worker thread, but everything inside Post runs on the main thread. onSuccess
    /// comes before onAnswer, so a login callback already sees IsSignedIn as true. The ticket
    /// comparison keeps a late NotSignedIn for an old session from dropping a newer one: a request
    /// sent with ticket A leaves ticket B alone.
    /// </summary>
    void Answer<TWork, T>(BackendResult<TWork> result, string? ticket, Func<TWork, T> onSuccess, Action<BackendResult<T>> onAnswer) =>
        dispatcher.Post(() =>
        {
            if (result.IsSuccess)
            {
                onAnswer(BackendResult<T>.Success(onSuccess(result.Value)));
                return;
            }
            // A session the service no longer knows is dropped, so the game sees it must sign in again.
            if (result.Error!.Code == (int)BackendErrorCode.NotSignedIn && ticket is not null && ticket == sessionTicket) sessionTicket = null;
            onAnswer(BackendResult<T>.Failure(result.Error));
        });

    /// <summary>
    /// Turns each outcome into a result, so the caller gets an answer even when the work throws. A
    /// BackendFailure keeps its own code, a busy database becomes ServiceUnavailable, and any other
    /// exception becomes InternalServerError with its details only in the log.
    /// </summary>
    BackendResult<T> Run<T>(SqliteConnection connection, string? ticket, Func<RequestContext, T> work)
    {
        try
        {
            // Not deferred, so the write lock is taken at the start. Work that reads first and
            // writes afterwards cannot fail halfway because another connection wrote in between.
            using var tx = connection.BeginTransaction(deferred: false);
            var sql = new SqlTransaction(connection, tx);
            try
            {
                // The clock is read when the worker starts the request, not when the game
                // submitted it.
                var value = work(new RequestContext(sql, options.Clock.GetUtcNow(), ticket, options));
                tx.Commit();
                // Built only after the commit, so a success answer means that the changes are
                // stored.
                return BackendResult<T>.Success(value);
            }
            catch (BackendFailure f)
            {
                // Undoes whatever the work wrote before it threw, so a refused request leaves no
                // partial change.
                tx.Rollback();
                return BackendResult<T>.Failure(f.Error);
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 5 or 6)
        {
            // Codes 5 and 6 are SQLite's busy and locked. Nothing was committed, so the same
            // request can be sent again.
            DevLog.Warning($"The backend database is busy: {e.Message}");
            return BackendResult<T>.Failure(BackendError.Of(BackendErrorCode.ServiceUnavailable, "The service is busy."));
        }
        catch (Exception e)
        {
            DevLog.Error($"A backend request failed: {e.GetType().Name}: {e.Message}");
            return BackendResult<T>.Failure(BackendError.Of(BackendErrorCode.InternalServerError, "The service failed."));
        }
    }
}
