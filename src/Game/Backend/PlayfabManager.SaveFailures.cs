using Tormhaven.Platform;

namespace Tormhaven.Game;

// Saves that keep failing. One failed save takes the quiet path and is not repeated; but a run of them, or one that
// has lasted a minute, means the service is not there, and a player who plays on would believe the progress is kept.
// The player is told once, and until a write lands the game tries again every few seconds, so the first save after
// the service answers again stores the latest state even if nothing else asks for one.
public sealed partial class PlayfabManager
{
    public const int nMaxQuietSaveFailures = 3;
    public const float fMaxQuietSaveFailureSeconds = 60f;
    public const float fSaveRetrySeconds = 5f;

    const string strServerDown = "서버가 일시적으로 중단되었습니다.";
    const string strProgressNotSaved = "진행 상황이 아직 저장되지 않았습니다. 서버가 응답하면 저장합니다.";

    /// <summary>Saves in a row that ended without their write landing, for want of an answer.</summary>
    public int nSaveFailureCount;

    /// <summary>The player has been told that saving fails; cleared when a write lands.</summary>
    public bool bIsSaveFailureTold;

    double dFirstSaveFailureAt;
    double dNextSaveRetryAt;

    /// <summary>A device check or a write that failed with a "try later" error, or that the deadline ended.</summary>
    void NoteSaveFailure()
    {
        double dNow = Clock.RealtimeSinceStartup;
        if (nSaveFailureCount++ == 0) dFirstSaveFailureAt = dNow;
        if (bIsSaveFailureTold) return;
        if (nSaveFailureCount < nMaxQuietSaveFailures && dNow - dFirstSaveFailureAt < fMaxQuietSaveFailureSeconds) return;
        bIsSaveFailureTold = true;
        dNextSaveRetryAt = dNow + fSaveRetrySeconds;
        DevLog.Warning($"Saving has failed {nSaveFailureCount} times in a row; the player is told.");
        var gm = GameManager.instance;
        gm.ShowPopUp(gm.GetLocaleString(strServerDown) + "\n" + gm.GetLocaleString(strProgressNotSaved));
    }

    void NoteSaveLanded()
    {
        if (bIsSaveFailureTold) DevLog.Info("Saving works again.");
        nSaveFailureCount = 0;
        bIsSaveFailureTold = false;
    }

    /// <summary>The per-frame step of the retries: one save at a time, in real time after the one before has ended.</summary>
    void RetrySaveWhileFailing()
    {
        if (!bIsSaveFailureTold) return;
        double dNow = Clock.RealtimeSinceStartup;
        if (IsSaveRunning()) dNextSaveRetryAt = dNow + fSaveRetrySeconds;
        if (dNow < dNextSaveRetryAt) return;
        dNextSaveRetryAt = dNow + fSaveRetrySeconds;
        GameManager.instance.UpdateData(false);
    }

    bool IsSaveRunning() =>
        !bIsCanSaveTitleData || queueTitleJob.Count > 0 || nWritesAnswered < nWritesSent || nDeviceChecksAnswered < nDeviceChecksSent;
}
