/*
 * Checks how answers reach the game: not inside the request call, but from a queue that the caller
 * empties with Dispatcher.Drain. A table of requests feeds one theory, which runs each entry
 * signed in and signed out and counts its callbacks. Two further tests cover the order of answers
 * and a request made after the service is disposed.
 */
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

public class AnswerDeliveryTests
{
    /// <summary>
    /// Each entry takes the service, the player's id and a callback; the different result types are
    /// reduced to a bool so that one test can drive them all. The key is the case name, and an
    /// entry added here is picked up by Cases.
    /// </summary>
    static readonly Dictionary<string, Action<IBackendService, string, Action<bool>>> Requests = new()
    {
        ["LoginWithEmail"] = (s, _, done) => s.LoginWithEmail("me@tormhaven.test", "secret-pass", r => done(r.IsSuccess)),
        ["LoginWithSignInToken"] = (s, _, done) => s.LoginWithSignInToken("no-such-token", r => done(r.IsSuccess)),
        ["Register"] = (s, _, done) => s.Register("other@tormhaven.test", "secret-pass", "other1", "Other", r => done(r.IsSuccess)),
        ["SignOut"] = (s, _, done) => s.SignOut(r => done(r.IsSuccess)),
        ["UpdateDisplayName"] = (s, _, done) => s.UpdateDisplayName("Renamed", r => done(r.IsSuccess)),
        ["GetPlayerProfile"] = (s, me, done) => s.GetPlayerProfile(me, r => done(r.IsSuccess)),
        ["GetUserData"] = (s, me, done) => s.GetUserData(me, r => done(r.IsSuccess)),
        ["UpdateUserData"] = (s, _, done) => s.UpdateUserData(new Dictionary<string, string?> { ["PlayerData"] = "{}" }, UserDataPermission.Private, r => done(r.IsSuccess)),
        ["GetUserReadOnlyData"] = (s, me, done) => s.GetUserReadOnlyData(me, r => done(r.IsSuccess)),
        ["RecordDeviceId"] = (s, _, done) => s.RecordDeviceId("device-1", r => done(r.IsSuccess)),
        ["CreateAccessFlags"] = (s, _, done) => s.CreateAccessFlags(r => done(r.IsSuccess)),
        ["GetTitleData"] = (s, _, done) => s.GetTitleData(null, r => done(r.IsSuccess)),
        ["UpdateStatistic"] = (s, _, done) => s.UpdateStatistic("HighestStage", 10000, r => done(r.IsSuccess)),
        ["GetLeaderboard"] = (s, _, done) => s.GetLeaderboard("HighestStage", 0, 100, r => done(r.IsSuccess)),
        ["GetLeaderboardAroundPlayer"] = (s, _, done) => s.GetLeaderboardAroundPlayer("HighestStage", 1, r => done(r.IsSuccess)),
        ["ExecuteFunction"] = (s, _, done) => s.ExecuteFunction("GetServerTime", r => done(r.IsSuccess)),
    };

    /// <summary>
    /// Yields two cases for each entry, so 16 requests make 32. It passes names and leaves the test
    /// to look up the delegate.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Requests.Keys)
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_request_answers_once_later_and_only_on_a_drain(string operation, bool signedIn)
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        // The id was taken before the credentials are dropped, so requests that need one still get
        // a real id when signed out.
        if (!signedIn) tb.Service.ForgetCredentials();
        int answers = 0;
        int mainThread = Environment.CurrentManagedThreadId;
        int answeredOn = -1;

        // The success flag is ignored: a refusal must be delivered under the same rules as a
        // success.
        Requests[operation](tb.Service, me, _ =>
        {
            answers++;
            answeredOn = Environment.CurrentManagedThreadId;
        });
        Assert.Equal(0, answers);

        tb.Dispatcher.WaitForWork(TimeSpan.FromSeconds(30));
        // WaitForWork returns once an answer is queued, but must not run the callback itself.
        Assert.Equal(0, answers);

        tb.Dispatcher.Drain();
        Assert.Equal(1, answers);
        // The callback runs on the thread that drains, so callers need no locking of their own.
        Assert.Equal(mainThread, answeredOn);

        // A later request answers behind the first, so nothing more of the first can still be queued.
        tb.Call<IReadOnlyDictionary<string, string>>(cb => tb.Service.GetTitleData(null, cb));
        Assert.Equal(1, answers);
    }

    [Fact]
    public void Requests_answer_in_the_order_they_were_made()
    {
        using var tb = new TestBackend();
        tb.SignUpAndIn("me@tormhaven.test");
        var order = new List<int>();
        for (int i = 0; i < 20; i++)
        {
            // A copy for each round; the callbacks run later and would otherwise all see the final
            // value of i.
            int n = i;
            tb.Service.UpdateStatistic("HighestStage", i, _ => order.Add(n));
        }
        // Answers come in request order, so when this last one returns, the 20 before it have been
        // delivered.
        tb.Call<string>(cb => tb.Service.ExecuteFunction("GetServerTime", cb));
        Assert.Equal(Enumerable.Range(0, 20), order);
    }

    [Fact]
    public void A_request_after_the_service_closed_answers_with_a_transient_error()
    {
        using var tb = new TestBackend();
        tb.Service.Dispose();
        BackendResult<IReadOnlyDictionary<string, string>>? answer = null;
        tb.Service.GetTitleData(null, r => answer = r);
        Assert.Null(answer);
        // There is no wait first: the refusal is already queued when GetTitleData returns, yet
        // still goes out only through the drain.
        tb.Dispatcher.Drain();
        Assert.Equal((int)BackendErrorCode.ServiceUnavailable, answer!.Code());
    }
}
