using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

// The cloud save queue: one job at a time, 3 s apart, at most three waiting, and 13 writes per traffic window.
public sealed partial class PlayfabManager
{
    public const int nMaxWaitingJobs = 3;
    public const float fJobCoolDown = 3f;
    public const float fFirstTrafficWindow = 15f;
    public const float fTrafficWindow = 13f;

    public bool bIsCanSaveTitleData;
    public readonly Queue<string> queueTitleJob = new();
    public float fTitleSaveCoolDown = fJobCoolDown;
    public float fSaveTrafficCoolDown = fFirstTrafficWindow;
    public int nSaveTrafficCount;
    public int nMaxTrafficCount = 13;

    // Writes sent and writes that have had their answer (or thrown): the closing flush waits until they meet.
    int nWritesSent;
    int nWritesAnswered;

    /// <summary>Queues a job while at most two wait; a further one is dropped, as the waiting jobs write the whole state.</summary>
    public void AddTitleJob(string strJobName)
    {
        if (queueTitleJob.Count < nMaxWaitingJobs) queueTitleJob.Enqueue(strJobName);
    }

    /// <summary>Empties the queue and stops the traffic wait, the server-date watcher and a running connection check.</summary>
    public void ClearTitleJob()
    {
        queueTitleJob.Clear();
        StopAllCoroutines();
    }

    /// <summary>The per-frame step: the timers run down by the fixed step length, then at most one job starts.</summary>
    void RunSaveQueue(float fStep)
    {
        if (fTitleSaveCoolDown >= 0f) fTitleSaveCoolDown -= fStep;
        if (fSaveTrafficCoolDown >= 0f)
        {
            fSaveTrafficCoolDown -= fStep;
            if (fSaveTrafficCoolDown <= 0f)
            {
                nSaveTrafficCount = 0;
                fSaveTrafficCoolDown = fTrafficWindow;
            }
        }
        if (queueTitleJob.Count == 0 || fTitleSaveCoolDown > 0f || !bIsCanSaveTitleData) return;
        if (queueTitleJob.Dequeue() != strDataSaveJob) return;
        SaveToPlayfab();
        fTitleSaveCoolDown = fJobCoolDown;
    }

    /// <summary>
    /// One queued job: the device check first, then the mails and the write. A job that ends before its write reopens
    /// the queued path at once, so one failed check never holds back the saves behind it.
    /// </summary>
    public void SaveToPlayfab()
    {
        bIsCanSaveTitleData = false;
        GetCurrentTime();
        strServerDeviceId = null;
        bool bIsAsked = GetDeivceID(bIsFound =>
        {
            if (!bIsFound)
            {
                bIsCanSaveTitleData = true;
                return;
            }
            var gm = GameManager.instance;
            if (strServerDeviceId != DeviceId)
            {
                bIsCanSaveTitleData = true;
                if (gm.bIsDuplicate) return;
                gm.bIsDuplicate = true;
                gm.DuplicateLogin();
                return;
            }
            GetMails();
            if (!WriteDocument()) bIsCanSaveTitleData = true;
        });
        if (!bIsAsked) bIsCanSaveTitleData = true;
    }

    /// <summary>The write step; true when a write went to the service (its answer ends the job).</summary>
    bool WriteDocument()
    {
        int nSent = nWritesSent;
        SaveJsonToPlayfabOptimized();
        return nWritesSent > nSent;
    }

    /// <summary>The write step: the whole document under "PlayerData", readable by its owner only.</summary>
    public void SaveJsonToPlayfabOptimized()
    {
        var gm = GameManager.instance;
        if (!gm.bIsLogin)
        {
            DevLog.Info("비로그인");
            return;
        }
        if (!gm.bIsCanAccess)
        {
            DevLog.Info("액세스 제한");
            return;
        }
        if (gm.bIsDontSave) return;
        GetData();
        string strJson = UserDataJson.Serialize(userData!);
        StartCoroutine(CoSetUserData(new Dictionary<string, string?> { [strPlayerDataKey] = strJson }));
    }

    /// <summary>Sends a set of records; it runs to its end at once, the answer arrives later.</summary>
    public IEnumerator CoSetUserData(Dictionary<string, string?> data)
    {
        var gm = GameManager.instance;
        if (!gm.CheckConnectInternet())
        {
            gm.DisconnectInternet();
            yield break;
        }
        if (ReConnectWhenSessionLost() || !gm.bIsConnect || !gm.bIsLogin) yield break;
        strCurStep = "SetUserData";
        if (ReConnectWhenSessionLost()) yield break;
        nWritesSent++;
        try { Backend.UpdateUserData(data, UserDataPermission.Private, OnSetUserDataAnswer); }
        catch (Exception e) { OnSetUserDataException(e); }
    }

    void OnSetUserDataAnswer(BackendResult<Acknowledged> result)
    {
        nWritesAnswered++;
        if (!result.IsSuccess)
        {
            if (IsTransient(result.Error!.Code)) NoteSaveFailure();
            DisplayPlayfabError(result.Error);
            return;
        }
        NoteSaveLanded();
        DevLog.Info("------------------------------------데이터 저장 성공");
        bIsCanSaveTitleData = true;
        nSaveTrafficCount++;
        CheckServerTraffic();
    }

    void OnSetUserDataException(Exception e)
    {
        nWritesAnswered++;
        DevLog.Warning("------------------------------------데이터 저장 실패");
        DevLog.Warning(e.Message);
        var gm = GameManager.instance;
        gm.ShowPopUp("Error Occur :" + e.Message);
        strCurError = e.Message;
        gm.ConnectInternet();
        bIsCanSaveTitleData = true;
        // Straight into the queue: a save that never reached the service must not be lost to the limit of three.
        queueTitleJob.Enqueue(strDataSaveJob);
    }

    public void CheckServerTraffic()
    {
        if (nSaveTrafficCount >= nMaxTrafficCount) StartCoroutine(CoWaitForServer());
    }

    /// <summary>Waits behind the overlay until the traffic window ends and empties the count.</summary>
    public IEnumerator CoWaitForServer()
    {
        var ui = GameManager.instance.mainUIController;
        ui?.ShowServerLoading(true);
        yield return new WaitUntil(() => nSaveTrafficCount == 0);
        ui?.ShowServerLoading(false);
    }
}
