using Tormhaven.Platform;

namespace Tormhaven.Game;

// Closing the game writes the latest state once more, past the queue and its cool-down but after the device check,
// so neither a waiting job nor a change that rides with the next save is lost.
public sealed partial class PlayfabManager : IClosingFlush
{
    bool bIsFlushChecked;
    int nFlushWrites = -1;

    public bool BeginFlush()
    {
        var gm = GameManager.instance;
        if (gm == null || !gm.bIsFinishInit || gm.bIsDontSave || gm.bIsDuplicate || !gm.bIsLogin || !gm.bIsCanAccess) return false;
        queueTitleJob.Clear();
        bIsFlushChecked = false;
        nFlushWrites = -1;
        DevLog.Info("종료 전 데이터 저장");
        bool bIsAsked = GetDeivceID(bIsFound =>
        {
            bIsFlushChecked = true;
            if (!bIsFound || strServerDeviceId != DeviceId) return;
            if (WriteDocument()) nFlushWrites = nWritesSent;
        });
        return bIsAsked;
    }

    /// <summary>Done once the device check has answered and every write sent by then has had its answer.</summary>
    public bool IsFlushed => bIsFlushChecked && nWritesAnswered >= nFlushWrites;
}
