using System.Collections;
using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

// The game's clock is the backend's: "GetServerTime" fills timeCurTime, and a watcher looks for a new date (and new mails) every 10 s.
public sealed partial class PlayfabManager
{
    public const string strServerTimeFunction = "GetServerTime";
    public const float fServerWatchSeconds = 10f;

    public DateTime timeCurTime;
    public DateTime lastCheckedDate;

    DateTime timeCurTimeSeen;
    double dCurTimeSeenAt;

    Coroutine? serverDateChecker;
    readonly WaitForSecondsRealtime waitTenSeconds_real = new(fServerWatchSeconds);

    /// <summary>Asks for the server time; the answer sets <see cref="timeCurTime"/> and reports nothing.</summary>
    public void GetCurrentTime() => RequestServerTime(null);

    /// <summary>Asks for the server time; reports true when <see cref="timeCurTime"/> was set, false on any failure.</summary>
    public void GetCurrentTime_WithCallback(Action<bool> onComplete) => RequestServerTime(onComplete);

    void RequestServerTime(Action<bool>? onComplete)
    {
        if (backend == null)
        {
            onComplete?.Invoke(false);
            return;
        }
        backend.ExecuteFunction(strServerTimeFunction, result => OnServerTime(result, onComplete));
    }

    void OnServerTime(BackendResult<string> result, Action<bool>? onComplete)
    {
        if (!result.IsSuccess)
        {
            if (onComplete == null) DevLog.Warning(result.Error!.ToString());
            else DevLog.Warning("서버 시간 불러오기 실패: " + result.Error);
            onComplete?.Invoke(false);
            return;
        }
        if (!DateTime.TryParse(result.Value, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
        {
            if (onComplete != null) DevLog.Warning("서버 시간 파싱 오류: " + result.Value);
            onComplete?.Invoke(false);
            return;
        }
        timeCurTime = YearRule.Apply(time);
        ServerUtcNow();
        DevLog.Info("서버 시간 (ISO8601): " + timeCurTime.ToString("O", CultureInfo.InvariantCulture));
        onComplete?.Invoke(true);
    }

    /// <summary>
    /// The server's now in UTC between answers: the last server time plus the real time since it was first seen here,
    /// so a countdown runs on the server's clock whatever the device's clock says.
    /// </summary>
    public DateTime ServerUtcNow()
    {
        double dNow = Clock.RealtimeSinceStartup;
        if (timeCurTime != timeCurTimeSeen)
        {
            timeCurTimeSeen = timeCurTime;
            dCurTimeSeenAt = dNow;
        }
        return CurTimeUtc().AddSeconds(dNow - dCurTimeSeenAt);
    }

    /// <summary>The last server time as UTC; an unspecified kind is the service's UTC.</summary>
    DateTime CurTimeUtc() =>
        timeCurTime.Kind == DateTimeKind.Local ? timeCurTime.ToUniversalTime() : DateTime.SpecifyKind(timeCurTime, DateTimeKind.Utc);

    /// <summary>Replaces a running watcher by a new one.</summary>
    public void StartServerDateChecker()
    {
        StopCoroutine(serverDateChecker);
        serverDateChecker = StartCoroutine(Co_CheckServerDateRoutine());
    }

    IEnumerator Co_CheckServerDateRoutine()
    {
        while (true)
        {
            yield return waitTenSeconds_real;
            GetCurrentTime_WithCallback(OnWatcherTime);
            WatchMails();
        }
    }

    void OnWatcherTime(bool bIsSet)
    {
        if (!bIsSet || timeCurTime.Date == lastCheckedDate) return;
        DevLog.Info("날짜 변경 감지됨! CheckNextDay 호출");
        lastCheckedDate = timeCurTime.Date;
        GameManager.instance.CheckNextDay();
    }
}
