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

    public SessionHost(Action<BackendOperator, string>? arrange = null, string? keepFrom = null, TestBackend? backend = null, Action<LoginHost>? beforeBuild = null)
    {
        bIsOwnBackend = backend == null;
        Backend = backend ?? new TestBackend();
        if (bIsOwnBackend) LoginHost.SetTitle(Backend, "ServerState", "true");
        Screen = new LoginHost(Backend, keepFrom, beforeBuild);
        Screen.Device.UrlOpener = Urls.Add;
        if (keepFrom != null) return;
        PlayerId = Backend.SignUpAndIn(strEmail, strPassword, "Aldric", Screen.Faulty);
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
        var box = Gm.popupPoolManager.listPopUpPools.Select(n => n.GetRequired<PopUpUI>()).First(p => p.bIsActivated && p.textSentence.Value == strText);
        box.Node.SetAsLastSibling();
        Screen.Host.StepFrames(1);
        Screen.Host.TapAt(UIGeometry.VisibleScreenRect(box.buttonOk.Node).Center);
        Screen.Settle(0.1f);
    }

    public void Dispose()
    {
        Screen.Dispose();
        if (bIsOwnBackend) Backend.Dispose();
    }
}
