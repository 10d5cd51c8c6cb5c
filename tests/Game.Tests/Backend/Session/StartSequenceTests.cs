/*
 * Follows the start sequence after sign-in and checks where it stops, what it leaves on the screen
 * and how long it waits between backend calls. Operator changes reach SessionHost as a callback,
 * so they are in force before the player signs in. Progress is read from Faulty.Calls, where zero
 * calls to an operation mean that its step was not reached. The order seen is read-only data,
 * title data, ExecuteFunction, then the player's document.
 */
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Testing.Backend;

namespace Tormhaven.Game.Tests.Backend.Session;

[Collection("Scene")]
public sealed class StartSequenceTests
{
    const string strRefused = "데이터 업데이트로 인해 접속이 제한됩니다.";
    const string strDiffVersion = "앱 버전이 다릅니다. 스토어에서 앱을 업데이트 해주세요.";

    /// <summary>
    /// Changes the settings for one guard and leaves the others passing, so the box that opens can
    /// only come from the guard under test. The spaces around the maintenance message check that it
    /// is trimmed.
    /// </summary>
    static void Arrange(string strGuard, BackendOperator op, string strPlayerId)
    {
        switch (strGuard)
        {
            case "access": op.SetAccessFlag(strPlayerId, "PlayerAccess", false); break;
            case "version": op.SetTitleData("LatestVersion", "0.0.1-old"); break;
            case "maintenance":
                op.SetTitleData("ServerState", "false");
                op.SetTitleData("ServerMaintenance", "  Back at noon  ");
                break;
        }
    }

    // Each guard leaves the overlay up, input blocked and the sign-in screen in place; the run ends when the box closes.
    [Theory]
    [InlineData("access", strRefused, BackendOperation.GetTitleData)]
    [InlineData("version", strDiffVersion, BackendOperation.RecordDeviceId)]
    [InlineData("maintenance", "Back at noon", BackendOperation.GetUserData)]
    public void The_start_sequence_stops_at_its_guard_and_quits_when_the_box_is_closed(string strGuard, string strSentence, BackendOperation eNotReached)
    {
        // eNotReached is an operation that comes after the guard: a refused access flag stops the
        // run before the title data, an old version before the device id is recorded, and
        // maintenance before the document is read.
        using var s = new SessionHost((op, id) => Arrange(strGuard, op, id));
        s.SignIn();
        s.WaitForNotice();
        s.Screen.Settle(4f);
        // The maintenance sentence is the operator's own text and is shown as it stands; the other
        // two are locale keys.
        string strShown = strGuard == "maintenance" ? strSentence : s.Text(strSentence);
        Assert.Equal([strShown], s.Screen.Notices());
        Assert.Equal(0, s.Faulty.Calls(eNotReached));
        Assert.True(s.Screen.Login.Node.ActiveSelf);
        Assert.True(s.Gm.mainUIController!.objectServerLoading.ActiveSelf);
        Assert.False(s.Gm.bIsCanManipulate);
        Assert.True(s.Gm.bIsDontSave);
        // Of the three guards only the version one stops the game clock.
        Assert.Equal(strGuard == "version" ? 0f : 1f, s.Screen.Host.Scene.Clock.TimeScale);
        Assert.False(s.bIsQuit);
        Assert.Empty(s.Urls);
        s.Close(strShown);
        Assert.True(s.bIsQuit);
        // Closing the version box opens the store page as well as quitting; until then no address
        // may have been opened.
        Assert.Equal(strGuard == "version" ? [BuildSettings.Default.StorePageUrl] : [], s.Urls);
    }

    [Fact]
    public void Title_settings_without_a_server_state_end_the_start_with_the_server_error_box()
    {
        using var s = new SessionHost((op, _) => op.DeleteTitleData("ServerState"));
        s.SignIn();
        s.WaitForNotice();
        // Matches only the start, which leaves room for details after the localised sentence.
        Assert.StartsWith(s.Text("서버 오류. 재접속 해주세요."), Assert.Single(s.Screen.Notices()));
        Assert.Equal(0, s.Faulty.Calls(BackendOperation.GetUserData));
        Assert.True(s.Screen.Login.Node.ActiveSelf);
    }

    [Fact]
    public void The_waits_are_real_time_so_a_stopped_game_still_reaches_the_document_read()
    {
        using var s = new SessionHost();
        // With the clock at zero, waits counted in game time would never end, and the loop below
        // would give up at 8 s with steps missing.
        s.Gm.SetTimeScale(0f);
        s.SignIn();
        var seen = new Dictionary<BackendOperation, float>();
        float fTime = 0f;
        BackendOperation[] steps = [BackendOperation.GetUserReadOnlyData, BackendOperation.GetTitleData, BackendOperation.ExecuteFunction, BackendOperation.GetUserData];
        while (fTime < 8f && !seen.ContainsKey(BackendOperation.GetUserData))
        {
            // Each call is noticed up to one 0.05 s step late, which is why the lower bounds are
            // 0.95 and 2.95 for waits of one and three seconds.
            s.Screen.Host.StepSeconds(0.05f);
            fTime += 0.05f;
            foreach (var op in steps)
                if (!seen.ContainsKey(op) && s.Faulty.Calls(op) > 0) seen[op] = fTime;
        }
        Assert.Equal(steps.Length, seen.Count);
        Assert.InRange(seen[BackendOperation.GetTitleData] - seen[BackendOperation.GetUserReadOnlyData], 0.95f, 1.5f);
        Assert.InRange(seen[BackendOperation.ExecuteFunction] - seen[BackendOperation.GetTitleData], 0.95f, 1.5f);
        Assert.InRange(seen[BackendOperation.GetUserData] - seen[BackendOperation.ExecuteFunction], 2.95f, 3.5f);
    }

    [Fact]
    public void A_new_player_gets_the_default_state_saved_as_the_first_document_and_the_main_screen_opens()
    {
        // Without the tutorial document the account has no saved data, so the record found below
        // was written by the start sequence itself.
        using var s = new SessionHost(bIsPastTutorial: false);
        s.SignInToMain();
        s.Screen.Settle(1f);
        Assert.False(s.Gm.bIsFinishLoad);
        Assert.Contains(PlayfabManager.strPlayerDataKey, s.Backend.Call<IReadOnlyDictionary<string, string>>(cb => s.Faulty.GetUserData(s.PlayerId, cb)).Value.Keys);
        Assert.Empty(s.Screen.Notices());
    }

    [Fact]
    public void A_ban_without_an_access_flag_stays_in_force_and_only_the_access_flag_is_created()
    {
        // Only the ban flag is set, so the start finds no access flag, creates it as "True" and
        // must leave the ban alone.
        using var s = new SessionHost((op, id) => op.SetAccessFlag(id, "PlayerBan", true));
        s.SignIn();
        s.WaitForNotice();
        s.Screen.Settle(0.5f);
        Assert.True(s.Gm.bIsBan);
        Assert.True(s.Gm.bIsCanAccess);
        Assert.True(s.Gm.bIsDontSave);
        // The box joins two localised pieces around the support address, so the expected text is
        // built the same way.
        string strBan = s.Text("해당 계정은 접속이 제한되었습니다. 문의는 ") + BuildSettings.Default.SupportEmail + s.Text("로 주세요.");
        Assert.Equal([strBan], s.Screen.Notices());
        // A fresh operator reads the flags as the backend stores them, as strings, apart from the
        // manager's own booleans.
        using (var op = new BackendOperator(s.Backend.Options))
        {
            var flags = op.GetPlayer(s.PlayerId)!.ReadOnlyData;
            Assert.Equal("True", flags["PlayerAccess"]);
            Assert.Equal("True", flags["PlayerBan"]);
        }
        Assert.False(s.bIsQuit);
        s.Close(strBan);
        Assert.True(s.bIsQuit);
    }
}
