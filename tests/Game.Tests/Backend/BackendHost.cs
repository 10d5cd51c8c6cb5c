using Tormhaven.Backend.Local;
using Tormhaven.Game.Testing;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Tests.Backend;

/// <summary>
/// The game's scene on the test host against the real service (through a fault injector), signed in and past the
/// start sequence's flags, so that saves, mails and day checks run as they do in play.
/// </summary>
internal sealed class BackendHost : IDisposable
{
    const string strEmail = "hero@example.com";

    readonly LocalBackendService? ownClient;

    /// <summary>
    /// A new account on a new service whose clock starts at <paramref name="start"/>; or, given an earlier host, a
    /// restart: the same account on the same file. A clock moved a day past the sign-in finds the session expired.
    /// </summary>
    public BackendHost(BackendHost? before = null, DateTimeOffset? start = null)
    {
        Host = new TestHost(text: new FixedTextMeasure());
        Service = before?.Service ?? new TestBackend(Host.Scene.Dispatcher, start);
        if (before != null) ownClient = new LocalBackendService(Host.Scene.Dispatcher, Service.Options);
        Faulty = new FaultyBackend(ownClient ?? Service.Service, Host.Scene.Dispatcher, Host.Scene.Clock);
        Counting = new PendingBackend(Faulty);
        Host.Scene.Services.Set<IBackendService>(Counting);
        PlayerId = before == null ? Service.SignUpAndIn(strEmail, client: Faulty) : SignIn();
        Host.Scene.Build(root => Gm = GameScene.BuildInto(root, Host.Canvas));
        Gm.MessageShown += Messages.Add;
        Host.StepFrames(1);
        Playfab = PlayfabManager.instance;
        Gm.strMasterId = PlayerId;
        Gm.bIsLogin = Gm.bIsConnect = Gm.bIsCanAccess = Gm.bIsFinishInit = Gm.bIsFinishLoad = true;
    }

    public TestHost Host { get; }
    public TestBackend Service { get; }
    public FaultyBackend Faulty { get; }
    internal PendingBackend Counting { get; }
    public string PlayerId { get; }
    public GameManager Gm { get; private set; } = null!;
    public PlayfabManager Playfab { get; }
    public List<string> Messages { get; } = [];

    public Platform.Device Device => (Platform.Device)Host.Scene.Services.Get<IDevice>();

    public int Writes => Faulty.Calls(BackendOperation.UpdateUserData);

    string SignIn() => Call<LoginResult>(cb => Faulty.LoginWithEmail(strEmail, "secret-pass", cb)).Value.PlayerId;

    /// <summary>Makes a request outside the game and delivers its answer (and any other ready one) at once.</summary>
    /// <remarks>After a restart the service answers on this host's dispatcher, not on the first host's.</remarks>
    public BackendResult<T> Call<T>(Action<Action<BackendResult<T>>> request) => Service.Call(request, Host.Scene.Dispatcher);

    /// <summary>Stores this device as the account's device, as the start sequence does.</summary>
    public void RecordThisDevice() => Call<Acknowledged>(cb => Faulty.RecordDeviceId(Device.DeviceId, cb));

    public IReadOnlyDictionary<string, string> StoredRecords() =>
        Call<IReadOnlyDictionary<string, string>>(cb => Faulty.GetUserData(PlayerId, cb)).Value;

    public void WriteRecords(Dictionary<string, string?> records) =>
        Call<Acknowledged>(cb => Faulty.UpdateUserData(records, UserDataPermission.Private, cb));

    /// <summary>
    /// Delivers the answers in flight, and those they lead to, stepping a frame only when one is ready, then steps
    /// <paramref name="frames"/> more frames.
    /// </summary>
    public void Settle(int frames = 1)
    {
        do
        {
            AwaitAnswers();
            Host.StepFrames(frames);
        }
        while (Waiting > 0);
    }

    /// <summary>Requests the service will still answer (a dropped one only ever gets the game's deadline).</summary>
    int Waiting => Counting.Pending - Faulty.Dropped;

    /// <summary>Plays this long frame by frame, every request answered before the next frame.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.Host.FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            Host.StepFrames(1);
            AwaitAnswers();
        }
    }

    void AwaitAnswers() => AnswerWait.Until(Host.Scene.Dispatcher, () => Waiting <= 0, () => Host.StepFrames(1));

    /// <summary>The texts of the message boxes open now.</summary>
    public List<string> OpenBoxTexts() => OpenBoxes().ConvertAll(popup => popup.textSentence.Value);

    /// <summary>Closes every open box with its OK or No button.</summary>
    public void CloseBoxes()
    {
        foreach (var popup in OpenBoxes()) popup.PushNoOrOk(false);
    }

    List<PopUpUI> OpenBoxes()
    {
        var popups = new List<PopUpUI>();
        Gm.popupPoolManager.Node.GetComponentsInChildren(popups);
        return popups.FindAll(popup => popup.bIsActivated);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownClient != null) ownClient.Dispose();
        else Service.Dispose();
    }
}
