using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

/// <summary>
/// The game's one client of the backend service: it holds the session's document, the save queue and its timers,
/// the mail list and the server time, and answers every request on the main thread with the game's error handling.
/// </summary>
public sealed partial class PlayfabManager : Component
{
    public const string strPlayerDataKey = "PlayerData";
    public const string strDataSaveJob = "DataSave";

    public static PlayfabManager instance = null!;

    public GameManager? gameManager;
    public UserData? userData;
    public string? strServerDeviceId;
    public string? strCurError;
    public string? strCurStep;

    IBackendService? backend;
    DeadlineBackend? deadlines;
    IDevice? device;

    /// <summary>The service the scene was given; the game cannot run its backend flows without one.</summary>
    public IBackendService Backend => backend ?? throw new InvalidOperationException("No backend service was set up for this scene.");

    /// <summary>This device's unique id, as the backend's device record stores it.</summary>
    public string DeviceId => device?.DeviceId ?? "";

    protected override void Awake()
    {
        instance = this;
        // Every request of the scene, the sign-in screen's too, goes through the deadline.
        if (Scene.Services.Find<IBackendService>() is { } found)
        {
            deadlines = found as DeadlineBackend ?? new DeadlineBackend(found, Scene.Clock);
            Scene.Services.Set<IBackendService>(deadlines);
            backend = deadlines;
        }
        device = Scene.Services.Find<IDevice>();
        Scene.Services.Set<IClosingFlush>(this);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    protected override void Start()
    {
        gameManager ??= GameManager.instance;
        bIsCanSaveTitleData = true;
        gameManager.StatisticSent += SendStatistic;
    }

    protected override void Update()
    {
        deadlines?.Expire();
        RunSaveQueue(Clock.FixedUnscaledDeltaTime);
        RetrySaveWhileFailing();
    }

    /// <summary>Whether the client holds a backend session.</summary>
    public bool CheckClientLogin() => backend?.IsSignedIn ?? false;

    /// <summary>Drops the client's backend session; the service is not asked.</summary>
    public void ResetLoginData() => backend?.ForgetCredentials();

    /// <summary>A lost session after the first load is repaired by signing in again; true when the caller must stop.</summary>
    bool ReConnectWhenSessionLost()
    {
        if (CheckClientLogin() || !GameManager.instance.bIsFinishLoad) return false;
        GameManager.instance.ReConnect();
        return true;
    }

    /// <summary>The backend's codes that mean "try later": the save is dropped and saving goes on.</summary>
    public static bool IsTransient(int nCode) => nCode is
        (int)BackendErrorCode.ServiceUnavailable or
        (int)BackendErrorCode.DownstreamServiceUnavailable or
        (int)BackendErrorCode.ConcurrentEditError or
        (int)BackendErrorCode.APIClientRequestRateLimitExceeded or
        (int)BackendErrorCode.DataUpdateRateExceeded or
        (int)BackendErrorCode.APIConcurrentRequestLimitExceeded;

    /// <summary>The error handler of the document's write and load: transient codes reopen saving, any other ends the session.</summary>
    public void DisplayPlayfabError(BackendError error)
    {
        DevLog.Info("error : " + error.Code);
        strCurError = error.Name;
        if (!IsTransient(error.Code)) GameManager.instance.RecommendRestart();
        bIsCanSaveTitleData = true;
    }
}
