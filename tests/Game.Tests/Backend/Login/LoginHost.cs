/*
 * Builds the game's scene with its sign-in screen over a test backend and offers the steps a
 * player would take there. Requests from the scene pass through a counting wrapper and then a
 * fault injector before they reach the service, and a pump in the scene delivers the answers as
 * frames are stepped. Time moves only through the host, so each helper steps frames or waits on a
 * condition. To simulate a restart, call KeepFiles before disposing one host and pass the folder
 * to the next, with the same backend.
 */
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Testing;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Tests.Backend.Login;

/// <summary>The game's scene with the sign-in screen on the test host, against the real service; a restart keeps the files.</summary>
internal sealed class LoginHost : IDisposable
{
    public LoginHost(TestBackend backend, string? keepFrom = null, Action<LoginHost>? beforeBuild = null)
    {
        Backend = backend;
        Host = new TestHost(text: new FixedTextMeasure());
        // The kept files must be in place before the preferences and the device are created over
        // this folder.
        if (keepFrom != null) CopyFiles(keepFrom, Host.Data.Root);
        Host.Scene.Services.Set(new Preferences(Host.Data.File("prefs.json")));
        Device = new Tormhaven.Platform.Device(Host.Data);
        Host.Scene.Services.Set<IDevice>(Device);
        // The loaded document's language setting reaches the locale table.
        Host.Scene.Services.Set(LocaleService.LoadDefault());
        Faulty = new FaultyBackend(backend.Service, backend.Dispatcher);
        var counting = new PendingBackend(Faulty);
        Host.Scene.Services.Set<IBackendService>(counting);
        // Runs with the services and Faulty ready but the scene not built, so faults can be set up
        // for the first requests; Gm and Login are still null here.
        beforeBuild?.Invoke(this);
        Host.Scene.Build(root =>
        {
            var pump = root.AddChild("BackendPump").AddComponent<BackendPump>();
            // Three pending requests with one dropped leave two to wait for; with one pending and
            // that one dropped, the pump does not block and simulated time goes on.
            pump.dispatcher = backend.Dispatcher;
            // A request the fault injector dropped is never answered: only the others are waited for.
            pump.answersOwed = () => counting.Pending - Faulty.Dropped > 0;
            Gm = GameScene.BuildInto(root, Host.Canvas);
            Login = GameScene.BuildSession(Host.Canvas);
        });
        Host.StepFrames(1);
    }

    public TestBackend Backend { get; }
    public TestHost Host { get; }
    public Tormhaven.Platform.Device Device { get; }
    public FaultyBackend Faulty { get; }
    public GameManager Gm { get; private set; } = null!;
    public Tormhaven.Game.Login Login { get; private set; } = null!;

    public static void SetTitle(TestBackend backend, string key, string value)
    {
        // Works on the service's data directly, without the scene or a signed-in player.
        using var op = new BackendOperator(backend.Options);
        op.SetTitleData(key, value);
    }

    /// <summary>Steps until the service's answers have come in and the screen has reacted.</summary>
    public void Settle(float seconds = 0.5f)
    {
        // Small steps give the pump many frames, so an answer that triggers another request can be
        // followed by that request's answer.
        for (float t = 0f; t < seconds; t += 0.05f) Host.StepSeconds(0.05f);
    }

    public void TypeInto(string field, string text)
    {
        Host.Tap(field);
        Host.TypeText(text);
    }

    /// <summary>
    /// Returns as soon as a message box is open, whether it reports success or an error; the caller
    /// checks the text and closes it.
    /// </summary>
    public void SignUp(string email, string password, string nickname)
    {
        Host.StepSeconds(0.4f);
        Host.Tap("Button_PellockSignIn");
        TypeInto("InputField_SigninId", email);
        TypeInto("InputField_SigninPassword", password);
        Host.Tap("Button_PellockSignInConfirm");
        Host.StepSeconds(0.4f);
        TypeInto("InputField_NickName", nickname);
        Host.Tap("Button_SetNickName");
        Host.WaitUntil(() => Notices().Count > 0, 5f, "the sign-up answer");
    }

    /// <summary>
    /// Returns right after the last tap, without waiting for an answer: follow it with WaitForMain
    /// or Settle. The pause of 1.6 s before that tap outlasts the 1.5 s in which the button ignores
    /// a repeated one.
    /// </summary>
    public void SignIn(string email, string password)
    {
        Host.StepSeconds(1.6f);
        Host.Tap("Button_PellockLogin");
        TypeInto("InputField_LoginId", email);
        TypeInto("InputField_LoginPassword", password);
        Host.StepSeconds(1.6f);
        Host.Tap("Button_PLLogin");
    }

    /// <summary>The texts of the open message boxes.</summary>
    public List<string> Notices() =>
        Gm.popupPoolManager.listPopUpPools.Select(n => n.GetRequired<PopUpUI>()).Where(p => p.bIsActivated).Select(p => p.textSentence.Value).ToList();

    /// <summary>
    /// Boxes may be stacked, so it taps until no OK button is found, with two frames after each tap
    /// for the box to close.
    /// </summary>
    public void CloseNotices()
    {
        while (Host.TryTap("Button_OK")) Host.StepFrames(2);
    }

    /// <summary>
    /// Both conditions are needed: the sign-in screen is gone and the game accepts input again.
    /// </summary>
    public void WaitForMain() => Host.WaitUntil(() => !Login.Node.ActiveSelf && Gm.bIsCanManipulate, 15f, "the main screen");

    /// <summary>A copy of the data folder, for the next start; the host's own folder goes with it.</summary>
    public string KeepFiles()
    {
        string copy = Path.Combine(Path.GetTempPath(), "tormhaven-kept-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        CopyFiles(Host.Data.Root, copy);
        return copy;
    }

    static void CopyFiles(string from, string to)
    {
        // Copies the top level only, overwrites files of the same name and needs an existing
        // target folder.
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
    }

    /// <summary>
    /// The backend stays open because the caller owns it and may start another host on it.
    /// </summary>
    public void Dispose() => Host.Dispose();
}
