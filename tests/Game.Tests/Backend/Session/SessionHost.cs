/*
 * Builds the login screen on a test backend and gives session tests short ways to drive it. The
 * constructor creates the account, stores its document and runs the caller's operator changes, all
 * before SignIn enters the same credentials on the screen. Tests then move on with SignInToMain,
 * WaitForNotice and Close, and read the results through Gm, Faulty and Urls.
 */
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Game.Tests.Backend.Login;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Backend.Session;

/// <summary>A signed-up account on a fresh service, its operator settings made before the player signs in on the screen.</summary>
internal sealed class SessionHost : IDisposable
{
    public const string strEmail = "hero@tormhaven.test";
    const string strPassword = "secret-pass";

    /// <param name="bIsPastTutorial">The account's document already has the tutorial behind it, so its steps stand over no guard's box.</param>
    public SessionHost(Action<BackendOperator, string>? arrange = null, string? keepFrom = null, TestBackend? backend = null,
        Action<LoginHost>? beforeBuild = null, bool bIsPastTutorial = true)
    {
        bIsOwnBackend = backend == null;
        Backend = backend ?? new TestBackend();
        // A backend passed in keeps its caller's title settings, so that caller has to set
        // ServerState itself.
        if (bIsOwnBackend) LoginHost.SetTitle(Backend, "ServerState", "true");
        Screen = new LoginHost(Backend, keepFrom, beforeBuild);
        Screen.Device.UrlOpener = Urls.Add;
        // A restart on kept files ends here: no sign-up, no stored document, no arrange callback,
        // and PlayerId stays empty.
        if (keepFrom != null) return;
        PlayerId = Backend.SignUpAndIn(strEmail, strPassword, "Aldric", Screen.Faulty);
        // Has to follow SignUpAndIn, because UpdateUserData is given no player id and relies on
        // the signed-in account.
        if (bIsPastTutorial) StoreDocument(new UserData { nTutorialIndex = (int)TutorialType.OpenOrdeal_4, nCurStage = 1 });
        using (var op = new BackendOperator(Backend.Options)) arrange?.Invoke(op, PlayerId);
    }

    readonly bool bIsOwnBackend;

    public TestBackend Backend { get; }
    public LoginHost Screen { get; }
    public string PlayerId { get; } = "";
    public List<string> Urls { get; } = [];
    public GameManager Gm => Screen.Gm;
    public FaultyBackend Faulty => Screen.Faulty;
    public bool bIsQuit => Screen.Device.QuitRequested;

    public void SignIn() => Screen.SignIn(strEmail, strPassword);

    void StoreDocument(UserData data)
    {
        var records = new Dictionary<string, string?> { [PlayfabManager.strPlayerDataKey] = System.Text.Json.JsonSerializer.Serialize(data, UserDataJson.Options) };
        Backend.Call<Tormhaven.Platform.Backend.Acknowledged>(cb => Screen.Faulty.UpdateUserData(records, Tormhaven.Platform.Backend.UserDataPermission.Private, cb));
    }

    public void SignInToMain()
    {
        SignIn();
        Screen.WaitForMain();
    }

    public void WaitForNotice() => Screen.Host.WaitUntil(() => Screen.Notices().Count > 0, 8f, "a message box");

    public string Text(string strKey) => Gm.GetLocaleString(strKey);

    /// <summary>Brings the first open box showing this text to the front and taps its OK button.</summary>
    public void Close(string strText)
    {
        // First throws when no activated box shows the text, so a missing box fails the test at
        // this point.
        var box = Gm.popupPoolManager.listPopUpPools.Select(n => n.GetRequired<PopUpUI>()).First(p => p.bIsActivated && p.textSentence.Value == strText);
        // Boxes can overlap and the tap goes to a screen position, so the wanted box must be on
        // top; the frame step applies the new order before the tap.
        box.Node.SetAsLastSibling();
        Screen.Host.StepFrames(1);
        Screen.Host.TapAt(UIGeometry.VisibleScreenRect(box.buttonOk.Node).Center);
        Screen.Settle(0.1f);
    }

    public void Dispose()
    {
        // The screen goes before the backend it uses. A backend passed in stays open for its
        // owner, who may start another host on it.
        Screen.Dispose();
        if (bIsOwnBackend) Backend.Dispose();
    }
}
