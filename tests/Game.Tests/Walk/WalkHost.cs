using Tormhaven.Game.Testing;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Game.Tests.Backend;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.Drawing.Fonts;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Walk;

/// <summary>
/// The game's scene measured with the bundled fonts and read through the locale table, for a player far enough on
/// that every screen of the town and the adventure is open.
/// </summary>
internal sealed class WalkHost : IDisposable
{
    static readonly Lazy<FontChain> fonts = new(BundledFonts.Load);
    static readonly Lazy<LocaleTable> table = new(() => LocaleTable.Load(LocaleTable.DefaultPath));

    /// <param name="strDeviceLanguage">The device's language (a culture name); the machine's when null.</param>
    /// <param name="bWithSignIn">Builds the sign-in screen too, which the player meets first.</param>
    public WalkHost(string? strDeviceLanguage = null, bool bWithSignIn = false)
    {
        Host = new TestHost(text: fonts.Value);
        if (strDeviceLanguage != null) Host.Scene.Services.Set<IDevice>(new Tormhaven.Platform.Device(Host.Data, strDeviceLanguage));
        Locale = new LocaleService(table.Value);
        Host.Scene.Services.Set(Locale);
        // The shop counts down on the device clock to a time the server gave, so the two clocks agree here.
        Service = new TestBackend(Host.Scene.Dispatcher, DateTimeOffset.UtcNow);
        Counting = new PendingBackend(Service.Service);
        Host.Scene.Services.Set<IBackendService>(Counting);
        string strPlayerId = Service.SignUpAndIn("walker@example.com", displayName: "Walker");
        Host.Scene.Build(root =>
        {
            Gm = GameScene.BuildInto(root, Host.Canvas);
            if (bWithSignIn) GameScene.BuildSession(Host.Canvas);
        });
        Gm.MessageShown += Messages.Add;
        Host.StepFrames(1);
        Gm.strMasterId = strPlayerId;
        Gm.bIsLogin = Gm.bIsConnect = Gm.bIsCanAccess = Gm.bIsFinishInit = Gm.bIsFinishLoad = true;
    }

    public TestBackend Service { get; }
    internal PendingBackend Counting { get; }

    public TestHost Host { get; }
    public LocaleService Locale { get; }
    public LocaleTable Table => table.Value;
    public GameManager Gm { get; private set; } = null!;
    public MainUIController Ui => Gm.mainUIController!;
    public List<string> Messages { get; } = [];

    public void EnterMain()
    {
        Ui.ReturnToMain();
        WaitForCurtain();
    }

    public void WaitForCurtain()
    {
        Host.WaitUntil(() => { AwaitAnswers(); return Gm.bIsCanManipulate && Gm.sceneChange_Main is { bIsLoading: false }; }, 5f, "the main curtain to open");
        Rest();
    }

    /// <summary>Lets the tap cool-down run out.</summary>
    public void Rest() => Host.StepSeconds(0.4f);

    public void Tap(string name)
    {
        Rest();
        Host.Tap(name);
        Settle();
    }

    public void Tap(Button button) => TapNode(button.Node);

    public void TapNode(Node node)
    {
        Rest();
        var why = Host.WhyTapRefused(node);
        if (why != null) throw new InvalidOperationException("Tap refused: " + why);
        Host.TapAt(UIGeometry.VisibleScreenRect(node).Center);
        Settle();
    }

    /// <summary>
    /// Steps frames until the requests in flight have been answered (the service answers on its own thread) and the
    /// server wait has closed.
    /// </summary>
    public void Settle()
    {
        Host.StepFrames(2);
        AwaitAnswers();
        Host.WaitUntil(() => { AwaitAnswers(); return !Ui.objectServerLoading.ActiveInHierarchy; }, 10f, "the server wait to close");
        Host.StepFrames(1);
    }

    /// <summary>
    /// Blocks until every request in flight has been answered, stepping a frame only to deliver an answer, so the
    /// game's own waits (a second for the server time) see the answer as they would on a quick connection.
    /// </summary>
    public void AwaitAnswers() =>
        AnswerWait.Until(Host.Scene.Dispatcher, () => Counting.Pending <= 0, () => Host.StepFrames(1), describe: Host.DumpVisibleTree);

    /// <summary>The back key, after its own debounce has run out.</summary>
    public void Back()
    {
        Host.StepSeconds(0.2f);
        Host.Back();
        Host.StepFrames(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        Service.Dispose();
    }
}
