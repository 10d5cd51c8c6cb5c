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

    partial void ReadServerState()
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
        Backend.GetUserData(gm.strMasterId ?? "", r =>
        {
            if (r.IsSuccess) ReadUserData(r.Value);
            else DisplayPlayfabError(r.Error!);
        });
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
        gm.SetUserData(data);
        gm.bIsFinishInit = true;
        gm.bIsFinishLoad = true;
        return true;
    }
}
