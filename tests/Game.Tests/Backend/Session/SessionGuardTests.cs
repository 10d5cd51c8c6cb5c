/*
 * Drives the game's session guards through a SessionHost: a second device on the account, logout,
 * lost internet, a lost backend session and the maintenance setting. The tests that need a running
 * game sign in to the main screen first, then change the backend or device behind the game's back
 * and let scene time pass. They judge the outcome by the open boxes, the manager's flags and the
 * number of backend calls. The maintenance test calls PlayfabManager.ReadMaintenance directly and
 * uses the host only to have an instance.
 */
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Game.Tests.Backend.Login;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game.Tests.Backend.Session;

[Collection("Scene")]
public sealed class SessionGuardTests
{
    /// <summary>
    /// These are locale keys, so they go through SessionHost.Text before they are compared with
    /// what a box shows.
    /// </summary>
    const string strNoInternet = "인터넷이 연결되지 않아 게임을 종료합니다.";
    const string strReconnecting = "인터넷 연결이 끊어졌습니다. 연결을 시도합니다.";

    [Fact]
    public void Another_device_on_the_account_freezes_the_game_stops_saving_and_quits_when_the_box_closes()
    {
        using var s = new SessionHost();
        s.SignInToMain();
        // The new device id goes straight to the backend, so the game learns of it only when
        // UpdateData runs.
        s.Backend.Call<Acknowledged>(cb => s.Faulty.RecordDeviceId("another-device", cb));
        // Counted after sign-in has made its own writes, so an equal count later proves that
        // UpdateData added none.
        int nWrites = s.Faulty.Calls(BackendOperation.UpdateUserData);
        s.Gm.UpdateData(false);
        s.WaitForNotice();
        // Five more seconds give a second box or a late save time to turn up before the checks.
        s.Screen.Settle(5f);
        string strDuplicate = s.Text("중복 로그인이 확인되었습니다. 로그아웃합니다.");
        Assert.Equal([strDuplicate], s.Screen.Notices());
        Assert.True(s.Gm.bIsDuplicate);
        Assert.True(s.Gm.bIsDontSave);
        Assert.Equal(0f, s.Screen.Host.Scene.Clock.TimeScale);
        Assert.Equal(nWrites, s.Faulty.Calls(BackendOperation.UpdateUserData));
        Assert.False(s.bIsQuit);
        s.Close(strDuplicate);
        Assert.True(s.bIsQuit);
    }

    [Fact]
    public void Logout_switches_auto_sign_in_off_so_the_next_start_waits_on_the_sign_in_screen()
    {
        // The backend must outlive the first host, so the test owns it. SessionHost sets
        // ServerState only on a backend it creates, hence the call below.
        using var backend = new TestBackend();
        LoginHost.SetTitle(backend, "ServerState", "true");
        string folder;
        using (var s = new SessionHost(backend: backend))
        {
            s.SignInToMain();
            s.Gm.Logout();
            s.Screen.Settle(0.5f);
            string strLogout = s.Text("로그아웃합니다. 게임을 재접속 해주세요.");
            Assert.Equal([strLogout], s.Screen.Notices());
            Assert.False(s.Gm.bIsLogin);
            Assert.Equal(0, new Preferences(s.Screen.Host.Data.File("prefs.json")).GetInt("AutoLogIn"));
            Assert.False(s.bIsQuit);
            s.Close(strLogout);
            Assert.True(s.bIsQuit);
            // Taken while the first host is still open; the folder carries prefs.json, with
            // AutoLogIn at 0, to the second host.
            folder = s.Screen.KeepFiles();
        }
        // With keepFrom the host skips sign-up, so the account already in the shared backend is
        // used again.
        using var next = new SessionHost(backend: backend, keepFrom: folder);
        next.Screen.Settle(1f);
        Assert.True(next.Screen.Login.Node.ActiveSelf);
        Assert.True(next.Gm.bIsCanManipulate);
        Assert.Equal(0, next.Faulty.Calls(BackendOperation.LoginWithSignInToken));
        Assert.False(next.Gm.bIsLogin);
    }

    [Fact]
    public void A_save_without_internet_sends_nothing_and_each_check_opens_its_own_quit_box()
    {
        using var s = new SessionHost();
        s.SignInToMain();
        int nWrites = s.Faulty.Calls(BackendOperation.UpdateUserData);
        s.Screen.Device.IsInternetReachable = false;
        s.Gm.UpdateData(true);
        s.Screen.Settle(0.5f);
        var notices = s.Screen.Notices();
        Assert.Equal(2, notices.Count(t => t == s.Text(strNoInternet)));
        Assert.Single(notices, s.Text(strReconnecting));
        Assert.True(s.Gm.bIsTryingReconnect);
        Assert.Equal(nWrites, s.Faulty.Calls(BackendOperation.UpdateUserData));
        // Closing the reconnect box does not quit, while closing one of the two no-internet boxes
        // is enough to do so.
        s.Close(s.Text(strReconnecting));
        Assert.False(s.bIsQuit);
        s.Close(s.Text(strNoInternet));
        Assert.True(s.bIsQuit);
    }

    [Fact]
    public void A_connection_back_before_the_reconnect_box_closes_lets_the_session_go_on()
    {
        using var s = new SessionHost();
        s.SignInToMain();
        s.Screen.Device.IsInternetReachable = false;
        s.Gm.ConnectInternet();
        // Long enough for the first reconnect box to open while the device is still offline.
        s.Screen.Settle(0.2f);
        s.Screen.Device.IsInternetReachable = true;
        // The round that found no internet shows one more reconnect box, now with the connection back.
        s.Close(s.Text(strReconnecting));
        s.Close(s.Text(strReconnecting));
        Assert.False(s.Gm.bIsTryingReconnect);
        Assert.True(s.Gm.bIsConnect);
        Assert.DoesNotContain(s.Text(strReconnecting), s.Screen.Notices());
        Assert.False(s.bIsQuit);
    }

    [Fact]
    public void A_lost_backend_session_signs_in_again_with_the_remembered_token_after_half_a_second()
    {
        using var s = new SessionHost();
        s.SignInToMain();
        // Only the backend sign-in is lost here. The device stays online, so CheckConnectInternet
        // still returns true and the new sign-in follows later.
        s.Faulty.ForgetCredentials();
        Assert.True(s.Gm.CheckConnectInternet());
        // 0.4 s falls short of the half-second delay, so no token sign-in may have happened yet;
        // the next second carries the run past it.
        s.Screen.Host.StepSeconds(0.4f);
        Assert.Equal(0, s.Faulty.Calls(BackendOperation.LoginWithSignInToken));
        s.Screen.Settle(1f);
        Assert.Equal(1, s.Faulty.Calls(BackendOperation.LoginWithSignInToken));
        Assert.True(s.Faulty.IsSignedIn);
        Assert.False(s.Screen.Login.Node.ActiveSelf);
        Assert.Empty(s.Screen.Notices());
    }

    /// <summary>
    /// Both ends of the window count as inside: 10:00:00 and 12:00:00 give the notice, 09:59:59 and
    /// 12:00:01 give null.
    /// </summary>
    const string strWindow = "{\"active\":true,\"fallbackMessage\":\"Down\",\"startUtcISO\":\"2025-03-14T10:00:00Z\",\"endUtcISO\":\"2025-03-14T12:00:00Z\"}";

    /// <summary>
    /// Blank text gives null, plain or broken JSON text comes back trimmed as the notice, and a
    /// blank or absent fallback message gives the default sentence. With bCheckWindow false the
    /// window is ignored, so 09:00 still yields "Down".
    /// </summary>
    [Theory]
    [InlineData("   ", false, null, null)]
    [InlineData("  Back at noon \n", false, null, "Back at noon")]
    [InlineData("{\"active\":tru", false, null, "{\"active\":tru")]
    [InlineData("{\"active\":false,\"fallbackMessage\":\"Down\"}", false, null, null)]
    [InlineData("{\"ACTIVE\":true}", false, null, "서버 점검 중입니다.")]
    [InlineData("{\"active\":true,\"fallbackMessage\":\"  \"}", false, null, "서버 점검 중입니다.")]
    [InlineData(strWindow, false, "2025-03-14T09:00:00Z", "Down")]
    [InlineData(strWindow, true, "2025-03-14T09:59:59Z", null)]
    [InlineData(strWindow, true, "2025-03-14T10:00:00Z", "Down")]
    [InlineData(strWindow, true, "2025-03-14T12:00:00Z", "Down")]
    [InlineData(strWindow, true, "2025-03-14T12:00:01Z", null)]
    public void The_maintenance_setting_gives_its_notice(string strValue, bool bCheckWindow, string? strNow, string? strNotice)
    {
        using var s = new SessionHost();
        // RoundtripKind keeps the trailing Z as UTC; a plain Parse would convert to local time and
        // shift the window edges with the machine's time zone.
        var now = strNow == null ? DateTime.UtcNow : DateTime.Parse(strNow, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.Equal(strNotice, PlayfabManager.instance.ReadMaintenance(strValue, bCheckWindow, now));
    }
}
