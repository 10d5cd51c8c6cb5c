/*
 * Checks that FaultyBackend, wrapped around the service of a TestBackend, can fail, throw from,
 * leave unanswered or delay one chosen operation. Make signs an account in on the TestBackend
 * before it builds the wrapper, and gives both the same dispatcher. Each test injects one fault,
 * sends the request through the wrapper and watches the callback's captured answer as the
 * dispatcher is drained.
 */
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

public class FaultyBackendTests
{
    static (TestBackend Tb, FaultyBackend Faulty) Make()
    {
        var tb = new TestBackend();
        tb.SignUpAndIn("me@tormhaven.test");
        return (tb, new FaultyBackend(tb.Service, tb.Dispatcher));
    }

    static IReadOnlyDictionary<string, string?> Save => new Dictionary<string, string?> { ["PlayerData"] = "{}" };

    /// <summary>
    /// The third row has a code whose expected name is just its own digits, 1010, while the other
    /// two carry a worded name.
    /// </summary>
    [Theory]
    [InlineData(1287, "DataUpdateRateExceeded")]
    [InlineData(1001, "AccountNotFound")]
    [InlineData(1010, "1010")]
    public void An_injected_error_answers_later_with_its_code_and_name(int code, string name)
    {
        var (tb, faulty) = Make();
        using var _ = tb;
        faulty.Inject(BackendOperation.UpdateUserData, BackendFault.Error(code));
        BackendResult<Acknowledged>? answer = null;
        faulty.UpdateUserData(Save, UserDataPermission.Private, r => answer = r);
        // Still null here because even an injected error goes through the dispatcher; a caller may
        // rely on its callback not running inside the call.
        Assert.Null(answer);
        tb.Dispatcher.Drain();
        Assert.Equal((code, name), (answer!.Error!.Code, answer.Error.Name));
        Assert.Equal(1, faulty.Calls(BackendOperation.UpdateUserData));
    }

    [Fact]
    public void An_injected_exception_is_thrown_from_the_call()
    {
        var (tb, faulty) = Make();
        using var _ = tb;
        faulty.Inject(BackendOperation.UpdateUserData, BackendFault.Throws(new IOException("cable cut")));
        Assert.Throws<IOException>(() => faulty.UpdateUserData(Save, UserDataPermission.Private, _ => { }));
    }

    [Fact]
    public void An_unanswered_request_never_answers_and_other_operations_still_do()
    {
        var (tb, faulty) = Make();
        using var _ = tb;
        faulty.Inject(BackendOperation.GetUserReadOnlyData, BackendFault.NoAnswer());
        bool answered = false;
        faulty.GetUserReadOnlyData("x", _ => answered = true);
        Assert.True(tb.Call<string>(cb => faulty.ExecuteFunction("GetServerTime", cb)).IsSuccess);
        tb.Dispatcher.Drain();
        Assert.False(answered);
    }

    [Fact]
    public void A_delay_holds_the_real_answer_for_that_many_more_drains()
    {
        var (tb, faulty) = Make();
        using var _ = tb;
        faulty.Inject(BackendOperation.GetTitleData, BackendFault.Delay(3));
        BackendResult<IReadOnlyDictionary<string, string>>? answer = null;
        faulty.GetTitleData(null, r => answer = r);
        Assert.True(tb.Dispatcher.WaitForWork(TimeSpan.FromSeconds(30)), "the delayed answer was never posted");
        // With Delay(3) the answer is still null before each of the four drains, so three drains
        // pass without it and the fourth delivers it.
        for (int i = 0; i < 4; i++)
        {
            Assert.Null(answer);
            tb.Dispatcher.Drain();
        }
        Assert.Equal("True", answer!.Value["ServerState"]);

        // Once cleared, the same operation answers through the ordinary Call helper again.
        faulty.Clear(BackendOperation.GetTitleData);
        Assert.True(tb.Call<IReadOnlyDictionary<string, string>>(cb => faulty.GetTitleData(null, cb)).IsSuccess);
    }
}
