/*
 * Drives the real start sequence with different stored documents and read faults, and checks what
 * the game holds and what remains stored. Store and Stored talk to the service directly, while the
 * game's requests pass through the faulty layer, so injected faults and call counts concern the
 * game alone. A document has to be stored before the sign-in, as the start reads it once the
 * player is signed in.
 */
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Game.Tests.Backend.Login;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game.Tests.Backend.Session;

/// <summary>The saved document's read and load inside the real start sequence, from the sign-in tap to the main screen.</summary>
[Collection("Scene")]
public sealed class DocumentLoadStartTests
{
    const string strServerError = "서버 오류. 재접속 해주세요.";

    internal static void Store(SessionHost s, string strJson) =>
        s.Backend.Call<Acknowledged>(cb => s.Backend.Service.UpdateUserData(
            new Dictionary<string, string?> { [PlayfabManager.strPlayerDataKey] = strJson }, UserDataPermission.Private, cb));

    /// <summary>
    /// Gives null when the player has no document yet.
    /// </summary>
    internal static string? Stored(SessionHost s) =>
        s.Backend.Call<IReadOnlyDictionary<string, string>>(cb => s.Backend.Service.GetUserData(s.PlayerId, cb)).Value
            .GetValueOrDefault(PlayfabManager.strPlayerDataKey);

    [Theory]
    [InlineData("userProgress")]
    [InlineData("listAutoSkillIndices")]
    [InlineData("itemList")]
    public void A_document_with_a_null_list_loads_and_the_main_screen_opens(string strMember)
    {
        using var s = new SessionHost();
        // The stage gives the test a value to recognise the document by after loading, which shows
        // that the null list did not make the game start afresh.
        Store(s, "{\"nCurStage\":7,\"nTutorialIndex\":40,\"" + strMember + "\":null}");
        s.SignInToMain();
        Assert.Equal(7, s.Gm.nCurStage);
        Assert.True(s.Gm.bIsFinishLoad);
        Assert.Empty(s.Screen.Notices());
        // The next save writes the loaded state back, with the list present again.
        s.Gm.UpdateData(true);
        s.Screen.Settle(1f);
        var saved = PlayfabManager.DeserializeUserData(Stored(s)!)!;
        Assert.Equal(7, saved.nCurStage);
        Assert.NotNull(saved.userProgress);
        Assert.NotNull(saved.listAutoSkillIndices);
    }

    [Fact]
    public void A_temporary_error_on_the_document_read_is_retried_and_the_start_goes_on()
    {
        using var s = new SessionHost();
        Store(s, "{\"nCurStage\":12,\"nTutorialIndex\":40}");
        s.Faulty.Inject(BackendOperation.GetUserData, BackendFault.Error((int)BackendErrorCode.ServiceUnavailable));
        s.SignIn();
        // The fault stays until a second read is seen. Clearing it earlier could let the first
        // read succeed, and no retry would be proved.
        s.Screen.Host.WaitUntil(() => s.Faulty.Calls(BackendOperation.GetUserData) >= 2, 10f, "a second read of the document");
        s.Faulty.ClearAll();
        s.Screen.WaitForMain();
        Assert.Equal(12, s.Gm.nCurStage);
        Assert.Empty(s.Screen.Notices());
    }

    /// <summary>
    /// False makes each read answer with an error, true leaves it without an answer so that the
    /// deadline has to end it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_document_that_stays_unreadable_shows_the_server_error_box_and_is_never_written_over(bool bIsDropped)
    {
        using var s = new SessionHost();
        const string strJson = "{\"nCurStage\":12,\"nTutorialIndex\":40}";
        Store(s, strJson);
        s.Faulty.Inject(BackendOperation.GetUserData, bIsDropped ? BackendFault.NoAnswer() : BackendFault.Error((int)BackendErrorCode.ServiceUnavailable));
        s.SignIn();
        // Waits for the first read, so the time limit below does not include the sign-in.
        s.Screen.Host.WaitUntil(() => s.Faulty.Calls(BackendOperation.GetUserData) > 0, 10f, "the document read");
        // Retries and deadlines together end inside 15 s of waiting behind the overlay.
        s.Screen.Host.WaitUntil(() => s.Screen.Notices().Count > 0, 15f, "the server-error box");
        Assert.StartsWith(s.Text(strServerError), Assert.Single(s.Screen.Notices()));
        // These two flags keep the game from saving: no document was loaded, so its state is not
        // the player's.
        Assert.True(s.Gm.bIsDontSave);
        Assert.False(s.Gm.bIsFinishInit);
        s.Faulty.ClearAll();
        // The service works again by now, so only the game's own refusal can keep the stored text
        // unchanged.
        s.Gm.UpdateData(true);
        s.Screen.Settle(1f);
        Assert.Equal(strJson, Stored(s));
    }

    [Fact]
    public void The_device_language_is_saved_with_the_first_document_and_kept_at_the_next_start()
    {
        using var backend = new TestBackend();
        LoginHost.SetTitle(backend, "ServerState", "true");
        // Starts as a new player, with no document stored, so the language can only come from the
        // device.
        using (var first = new SessionHost(backend: backend, beforeBuild: h => h.Device.SystemLanguage = "de-DE", bIsPastTutorial: false))
        {
            first.SignInToMain();
            first.Screen.Settle(1f);
            Assert.Equal(1, PlayfabManager.DeserializeUserData(Stored(first)!)!.nLanguageIndex);
        }
        // The second start gets an empty folder to keep from but shares the backend, so the
        // document of the first start is there to be loaded.
        string strEmpty = Directory.CreateTempSubdirectory("tormhaven-empty-").FullName;
        using var second = new SessionHost(backend: backend, keepFrom: strEmpty, beforeBuild: h => h.Device.SystemLanguage = "de-DE");
        second.SignInToMain();
        second.Screen.Settle(1f);
        // Index 1 goes with the locale "de", so both the stored number and the language in use are
        // checked.
        Assert.Equal(1, second.Gm.nLanguageIndex);
        Assert.Equal("de", second.Gm.currentLocale);
    }
}
