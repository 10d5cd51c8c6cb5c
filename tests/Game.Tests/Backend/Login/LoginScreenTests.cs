/*
 * Plays whole sign-in stories through the real screen and checks what the player sees, what is
 * left on disk and which requests were sent. Each test creates its own backend and one or more
 * hosts on it; the tests about a restart carry the files of the first host over to a second.
 * Faults and call counts go through the host's Faulty wrapper, whose counts start anew with each
 * host.
 */
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game.Tests.Backend.Login;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, and the mail and day tests
/// belong to the same one.
/// </summary>
[Collection("Scene")]
public class LoginScreenTests
{
    const string strEmail = "hero@tormhaven.test";
    const string strPassword = "secret-pass";

    static TestBackend NewBackend()
    {
        var backend = new TestBackend();
        // Set before any host exists, because the start sequence reads the title data.
        LoginHost.SetTitle(backend, "ServerState", "true");
        return backend;
    }

    /// <summary>
    /// Registers and signs in by hand, then starts again from the kept files. The second host must
    /// reach the main screen with one token sign-in and no e-mail sign-in, which shows that the
    /// saved token was enough.
    /// </summary>
    [Fact]
    public void ARunRegistersSignsInReachesTheMainScreenAndTheNextStartSignsInByItself()
    {
        using var backend = NewBackend();
        string folder;
        using (var first = new LoginHost(backend))
        {
            first.SignUp(strEmail, strPassword, "Aldric");
            Assert.Equal([first.Gm.GetLocaleString("회원가입에 성공했습니다! 로그인 버튼을 눌러 로그인하세요.")], first.Notices());
            first.CloseNotices();
            first.SignIn(strEmail, strPassword);
            first.WaitForMain();
            Assert.True(first.Gm.bIsLogin);
            Assert.Equal("Aldric", first.Gm.strUserName);
            Assert.True(first.Gm.bIsFinishInit);
            AssertTokenOnlyFile(first.Host.Data.Root);
            // Must come before the host is disposed, as its own folder goes with it.
            folder = first.KeepFiles();
        }
        using var second = new LoginHost(backend, folder);
        second.WaitForMain();
        Assert.Equal("Aldric", second.Gm.strUserName);
        Assert.Equal(0, second.Faulty.Calls(BackendOperation.LoginWithEmail));
        Assert.Equal(1, second.Faulty.Calls(BackendOperation.LoginWithSignInToken));
    }

    // The device keeps the service's token, readable by the user alone, and never the password.
    static void AssertTokenOnlyFile(string folder)
    {
        string token = Path.Combine(folder, RememberedAccount.TokenFileName);
        Assert.True(File.Exists(token));
        // Unix file modes are not supported on Windows, where the call would throw, so the check
        // is left out there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(token));
        foreach (var file in Directory.GetFiles(folder)) Assert.DoesNotContain(strPassword, File.ReadAllText(file));
    }

    /// <summary>
    /// Two ways for a kept token to become useless. Either way the next start must stay on the
    /// sign-in screen with input enabled, show one message, clear the saved AutoLogIn flag, delete
    /// the token file and log the error code.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnExpiredOrRevokedTokenTurnsAutoSignInOffAndWaitsForThePlayer(bool bIsRevoked)
    {
        using var backend = NewBackend();
        string folder;
        using (var first = new LoginHost(backend))
        {
            backend.SignUpAndIn(strEmail, strPassword, "Aldric", first.Faulty);
            first.SignIn(strEmail, strPassword);
            first.WaitForMain();
            folder = first.KeepFiles();
            // The files are copied first, so the copy still holds the token that this sign-out
            // makes the service refuse.
            if (bIsRevoked) backend.Call<Acknowledged>(first.Faulty.SignOut);
        }
        // Moves the service's clock between the two starts, so the token is already 31 days old
        // when the second host presents it.
        if (!bIsRevoked) backend.Clock.Advance(TimeSpan.FromDays(31));
        using var second = new LoginHost(backend, folder);
        second.Settle(1f);
        Assert.True(second.Login.Node.ActiveSelf);
        Assert.True(second.Gm.bIsCanManipulate);
        Assert.Single(second.Notices());
        // Opens the preferences anew from the file, which proves that the flag was written to disk
        // and not just changed in memory.
        Assert.Equal(0, new Preferences(second.Host.Data.File("prefs.json")).GetInt("AutoLogIn"));
        Assert.False(File.Exists(second.Host.Data.File(RememberedAccount.TokenFileName)));
        Assert.Contains("Code: InvalidSignInToken", File.ReadAllText(second.Host.Data.File(PlayFabErrorLog.FileName)));
    }

    [Fact]
    public void AWrongPasswordShowsItsMessageAndLogsTheCode()
    {
        using var backend = NewBackend();
        using var host = new LoginHost(backend);
        backend.SignUpAndIn(strEmail, strPassword, "Aldric", host.Faulty);
        host.SignIn(strEmail, "wrong-password");
        host.Settle();
        Assert.Equal([host.Gm.GetLocaleString("이메일 혹은 비밀번호가 잘못되었습니다.")], host.Notices());
        Assert.True(host.Gm.bIsCanManipulate);
        string log = File.ReadAllText(host.Host.Data.File(PlayFabErrorLog.FileName));
        Assert.Contains("Code: InvalidEmailOrPassword", log);
        // The log is kept on the device, so the password that was typed must not appear in it.
        Assert.DoesNotContain("wrong-password", log);
    }

    [Fact]
    public void ASignInWhoseAnswerNeverComesShowsTheServiceMessageAtTheDeadline()
    {
        using var backend = NewBackend();
        using var host = new LoginHost(backend);
        // The request is dropped, so the pump does not block on it and simulated time can run up
        // to the deadline.
        host.Faulty.Inject(BackendOperation.LoginWithEmail, BackendFault.NoAnswer());
        host.SignIn(strEmail, strPassword);
        // Two seconds beyond the deadline leave room for the message to appear.
        host.Host.WaitUntil(() => host.Notices().Count > 0, DeadlineBackend.fDeadlineSeconds + 2f, "the deadline's message");
        Assert.Equal([host.Gm.GetLocaleString("서버가 일시적으로 중단되었습니다.")], host.Notices());
        Assert.True(host.Gm.bIsCanManipulate);
    }

    /// <summary>
    /// The counts tell a tap that was ignored from one that sent a request. The second tap comes
    /// about 0.3 s after the first and adds no call; the third comes after a further 0.3 + 1.2 s,
    /// about 1.8 s after the first, and does.
    /// </summary>
    [Fact]
    public void TheSignInButtonIgnoresASecondTapWithinOneAndAHalfSeconds()
    {
        using var backend = NewBackend();
        using var host = new LoginHost(backend);
        host.Faulty.Inject(BackendOperation.LoginWithEmail, BackendFault.Error(1142));
        host.SignIn(strEmail, strPassword);
        host.Settle(0.3f);
        host.CloseNotices();
        host.Host.Tap("Button_PLLogin");
        host.Settle(0.3f);
        Assert.Equal(1, host.Faulty.Calls(BackendOperation.LoginWithEmail));
        host.Host.StepSeconds(1.2f);
        host.Host.Tap("Button_PLLogin");
        host.Settle(0.3f);
        Assert.Equal(2, host.Faulty.Calls(BackendOperation.LoginWithEmail));
    }

    /// <summary>
    /// The first tap finds no account for this device and opens the nickname window; after
    /// registration the same button signs in. The login type and the secret file must then be on
    /// disk.
    /// </summary>
    [Fact]
    public void TheDeviceAccountIsRegisteredThroughTheNicknameWindowAndSignsInWithTheInstallSecret()
    {
        using var backend = NewBackend();
        using var host = new LoginHost(backend);
        host.Host.StepSeconds(0.4f);
        host.Host.Tap("Button_GoogleLogin");
        host.Host.WaitUntil(() => host.Login.objectNickName.ActiveSelf, 5f, "the nickname window");
        host.TypeInto("InputField_NickName", "Cedric");
        host.Host.StepSeconds(0.4f);
        host.Host.Tap("Button_SetNickName");
        host.Host.WaitUntil(() => host.Notices().Count > 0, 5f, "the sign-up answer");
        host.CloseNotices();
        host.Host.StepSeconds(0.4f);
        host.Host.Tap("Button_GoogleLogin");
        host.WaitForMain();
        Assert.Equal("Cedric", host.Gm.strUserName);
        Assert.Equal(Tormhaven.Game.Login.strGpgs, new Preferences(host.Host.Data.File("prefs.json")).GetString("LoginType"));
        Assert.True(File.Exists(host.Host.Data.File(DeviceSignInSecret.FileName)));
    }
}
