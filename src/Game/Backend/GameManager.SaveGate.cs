using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The save gate: every change that must outlast the run ends here, written at once or queued as a "DataSave" job.
public sealed partial class GameManager
{
    void RunSaveGate(bool bIsImmediately)
    {
        if (bIsDuplicate || !bIsFinishInit || bIsTryingReconnect || !bIsCanAccess) return;
        var playfab = PlayfabManager.instance;
        if (playfab == null) return;
        CheckCanAccess();
        playfab.ClientGetServerData();
        playfab.GetCurrentTime();
        playfab.GetMails();
        if (bIsImmediately) CheckDuplicateLogin(SaveAtOnce);
        else CheckDuplicateLogin(SaveQueued);
    }

    /// <summary>Reports false when the device record could not be judged, true once it was (a mismatch also sets the duplicate flag).</summary>
    public void CheckDuplicateLogin(Action<bool> onComplete)
    {
        bIsFinishCheckDuplicate = false;
        var playfab = PlayfabManager.instance;
        playfab.GetDeivceID(bIsFound =>
        {
            bIsFinishCheckDuplicate = true;
            if (!bIsFound)
            {
                onComplete(false);
                return;
            }
            bool bIsOtherDevice = playfab.strServerDeviceId != playfab.DeviceId;
            bIsDuplicate = bIsOtherDevice;
            onComplete(true);
            if (bIsOtherDevice) DuplicateLogin();
        });
    }

    void SaveAtOnce(bool bIsChecked)
    {
        if (!bIsChecked) return;
        if (!bIsFinishCheckDuplicate)
        {
            DevLog.Info("bIsFinishCheckDuplicate 즉시 저장");
            return;
        }
        if (bIsDuplicate) return;
        CheckNextDay();
        DevLog.Info("데이터 업데이트 시도");
        StartCoroutine(CoUpdateData());
    }

    void SaveQueued(bool bIsChecked)
    {
        if (!bIsChecked) return;
        if (!bIsFinishCheckDuplicate)
        {
            DevLog.Info("bIsFinishCheckDuplicate 일반 저장");
            return;
        }
        if (bIsDuplicate) return;
        DevLog.Info("데이터 업데이트 시도");
        CheckNextDay();
        PlayfabManager.instance.AddTitleJob(PlayfabManager.strDataSaveJob);
    }

    /// <summary>The at-once write: past the queue and the cool-down, once the connection is confirmed.</summary>
    IEnumerator CoUpdateData()
    {
        if (bIsDuplicate) yield break;
        ConnectInternet();
        yield return new WaitUntil(() => bIsConnect);
        PlayfabManager.instance.SaveJsonToPlayfabOptimized();
        CheckNextDay();
    }
}
