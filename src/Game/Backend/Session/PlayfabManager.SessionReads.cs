using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

// The backend reads the start sequence and the save gate rely on: the access flags, the title settings
// "ServerState" and "LatestVersion", and the saved document.
public sealed partial class PlayfabManager
{
    const string strPlayerAccess = "PlayerAccess";
    const string strPlayerBan = "PlayerBan";
    const string strLatestVersionKey = "LatestVersion";

    public bool bIsFinishReadOnlyData;
    public bool bIsFinishReadServerState;
    public bool bIsServerStateAnswered;
    public bool bIsOccurError;

    /// <summary>The document read found no session; a re-sign-in asks for it again.</summary>
    public bool bIsWaitingForUserData;

    // Waits of 0.5, 1 and 2 s; a read is tried again only while its answer, at the latest at the request's deadline,
    // still comes within 15 s of the first try, so the start never waits longer behind the overlay unsaid.
    static readonly WaitForSecondsRealtime[] userDataReadRetryWaits = [new(0.5f), new(1f), new(2f)];
    const double dUserDataReadBudget = 15.0;
    int nUserDataReadFailures;
    double dUserDataReadStartedAt;

    static GameManager gm => GameManager.instance;

    public void GetUserReadOnlyData(Action<bool> onBalanceReceived)
    {
        if (!CheckClientLogin())
        {
            gm.ReConnect();
            onBalanceReceived(false);
            return;
        }
        bIsFinishReadOnlyData = false;
        Backend.GetUserReadOnlyData(gm.strMasterId ?? "", r =>
        {
            bIsFinishReadOnlyData = true;
            if (r.IsSuccess) onBalanceReceived(ReadAccessFlags(r.Value));
            else
            {
                DevLog.Error("Got error getting read-only user data:" + r.Error);
                onBalanceReceived(false);
            }
        });
    }

    // A flag that is missing takes its default and the service is asked to create it; a present one keeps its value.
    bool ReadAccessFlags(IReadOnlyDictionary<string, string> data)
    {
        bool bHasAccess = data.TryGetValue(strPlayerAccess, out var strAccess);
        bool bHasBan = data.TryGetValue(strPlayerBan, out var strBan);
        gm.bIsCanAccess = !bHasAccess || string.Equals(strAccess, "True", StringComparison.OrdinalIgnoreCase);
        gm.bIsBan = bHasBan && string.Equals(strBan, "True", StringComparison.OrdinalIgnoreCase);
        if (bHasAccess && bHasBan) return true;
        if (data.Count > 0) DevLog.Warning("🚨 PlayerAccess 또는 PlayerBan 누락 - 데이터 생성 중");
        UpdateUserReadOnlyData();
        return true;
    }

    public void UpdateUserReadOnlyData() => Backend.CreateAccessFlags(r =>
    {
        if (r.IsSuccess) DevLog.Info("Set read-only user data successful");
        else DevLog.Error("Got error updating read-only user data:" + r.Error);
    });

    /// <summary>Reads the title setting "ServerState" (a closed server shows the maintenance notice).</summary>
    public void ClientGetServerData()
    {
        bIsFinishReadServerState = false;
        bIsServerStateAnswered = false;
        Backend.GetTitleData(null, r =>
        {
            bIsServerStateAnswered = true;
            if (r.IsSuccess) OnServerState(r.Value);
            else
            {
                DevLog.Error("Got error getting titleData:" + r.Error);
                gm.RecommendRestart();
                bIsOccurError = true;
            }
        });
    }

    // The flag means the setting was read, whatever its value; a closed server shows the maintenance notice.
    void OnServerState(IReadOnlyDictionary<string, string> data)
    {
        if (data.Count == 0) DevLog.Info("No TitleData");
        foreach (var (strKey, strValue) in data)
        {
            if (!ServerStateRule.IsStateKey(strKey)) continue;
            gm.bIsServerState = true;
            bIsFinishReadServerState = true;
            DevLog.Info("ServerState: " + strValue);
            if (ServerStateRule.IsClosedValue(strValue)) gm.ServerCheckState();
        }
    }

    public void CheckAppVersion() => Backend.GetTitleData(null, r =>
    {
        if (!r.IsSuccess)
        {
            DevLog.Warning("Got error getting titleData:" + r.Error);
            return;
        }
        string strVersion = device?.AppVersion ?? "";
        DevLog.Info("현재 앱 버전: " + strVersion);
        if (!r.Value.TryGetValue(strLatestVersionKey, out var strLatest))
        {
            DevLog.Error("TitleData에 'LatestVersion' 키가 없습니다.");
            return;
        }
        DevLog.Info("서버 최신 버전: " + strLatest + ", 현재 버전: " + strVersion);
        gm.bIsDiffVersion = strLatest != strVersion;
        if (gm.bIsDiffVersion) gm.DiffAppVersion();
    });

    public void GetUserData()
    {
        DevLog.Info("유저 정보 로드 시작");
        if (!gm.CheckConnectInternet())
        {
            DevLog.Info("인터넷 미연결");
            return;
        }
        if (!CheckClientLogin())
        {
            DevLog.Info("미접속 상태");
            bIsWaitingForUserData = true;
            gm.ReConnect();
            return;
        }
        bIsWaitingForUserData = false;
        gameManager ??= gm;
        userData = new UserData();
        strCurStep = "GetUserData";
        if (nUserDataReadFailures == 0) dUserDataReadStartedAt = Clock.RealtimeSinceStartup;
        try
        {
            Backend.GetUserData(gm.strMasterId ?? "", r =>
            {
                if (r.IsSuccess)
                {
                    nUserDataReadFailures = 0;
                    ReadUserData(r.Value);
                }
                else OnUserDataReadFailed(r.Error!);
            });
        }
        catch (Exception e)
        {
            OnUserDataReadFailed(BackendError.Of(BackendErrorCode.ServiceUnavailable, e.Message));
        }
    }

    // A temporary error is read again after a growing real-time wait, which a paused game does not stretch; once the
    // waits are spent, or on any other error, the server-error box ends the session. No save goes out before a
    // document has loaded, and saving is turned off when the read gives up, so the stored document is never written
    // over by the start-up defaults.
    void OnUserDataReadFailed(BackendError error)
    {
        if (IsTransient(error.Code) && nUserDataReadFailures < userDataReadRetryWaits.Length && IsInReadBudget(userDataReadRetryWaits[nUserDataReadFailures]))
        {
            DevLog.Warning("The saved document could not be read; reading it again: " + error);
            StartCoroutine(CoReadUserDataAgain(userDataReadRetryWaits[nUserDataReadFailures++]));
            return;
        }
        nUserDataReadFailures = 0;
        gm.bIsDontSave = true;
        DisplayPlayfabError(error);
        if (IsTransient(error.Code)) gm.RecommendRestart();
    }

    bool IsInReadBudget(WaitForSecondsRealtime wait) =>
        Clock.RealtimeSinceStartup - dUserDataReadStartedAt + wait.Seconds + DeadlineBackend.fDeadlineSeconds <= dUserDataReadBudget;

    IEnumerator CoReadUserDataAgain(WaitForSecondsRealtime wait)
    {
        yield return wait;
        GetUserData();
    }

    void ReadUserData(IReadOnlyDictionary<string, string> data)
    {
        bool bIsFound = false;
        foreach (var (strKey, strValue) in data)
        {
            if (!strKey.Contains(strPlayerDataKey, StringComparison.Ordinal)) continue;
            bIsFound = true;
            if (!ApplyUserDocument(strValue)) return;
        }
        if (bIsFound) return;
        DevLog.Info("데이터가 존재하지 않습니다. 데이터 추가 시도.");
        SaveJsonToPlayfabOptimized();
        gm.bIsFinishInit = true;
    }

    // A stored document that cannot be read is never written over: saving stays off and the session ends.
    bool ApplyUserDocument(string strJson)
    {
        var data = DeserializeUserData(strJson);
        if (data == null)
        {
            gm.bIsDontSave = true;
            strCurError = "PlayerData unreadable";
            gm.RecommendRestart();
            return false;
        }
        userData = data;
        DevLog.Info("게임 정보 조회 성공.");
        try { gm.SetUserData(data); }
        catch (Exception e)
        {
            // Half loaded, the state must not be saved over the stored document.
            DevLog.Error("The stored document could not be loaded: " + e);
            gm.bIsDontSave = true;
            strCurError = "PlayerData unreadable";
            gm.RecommendRestart();
            return false;
        }
        gm.bIsFinishInit = true;
        gm.bIsFinishLoad = true;
        return true;
    }
}
