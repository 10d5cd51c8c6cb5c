using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

// The backend's record of the device that last signed in, which tells a duplicate login apart.
public sealed partial class PlayfabManager
{
    public const string strDeviceIdKey = "DeviceID";

    // Device checks sent and answered: a retry of a failing save waits until they meet.
    int nDeviceChecksSent;
    int nDeviceChecksAnswered;

    /// <summary>
    /// Reads the stored device id into <see cref="strServerDeviceId"/>; reports true when there was one. Without internet,
    /// or with a lost session after the first load, it does not report at all and answers false.
    /// </summary>
    public bool GetDeivceID(Action<bool> onComplete)
    {
        var gm = GameManager.instance;
        if (!gm.bIsConnect || ReConnectWhenSessionLost()) return false;
        Backend.GetUserReadOnlyData(gm.strMasterId ?? "", result =>
        {
            nDeviceChecksAnswered++;
            if (!result.IsSuccess)
            {
                DevLog.Warning("Got error getting read-only user data:" + result.Error);
                if (IsTransient(result.Error!.Code)) NoteSaveFailure();
                onComplete(false);
                return;
            }
            if (!result.Value.TryGetValue(strDeviceIdKey, out var strStored))
            {
                SaveDeviceID();
                onComplete(false);
                return;
            }
            strServerDeviceId = strStored;
            onComplete(true);
        });
        // Counted once sent: a call that throws never answers.
        nDeviceChecksSent++;
        return true;
    }

    /// <summary>Records this device as the account's device; the answer is only logged.</summary>
    public void SaveDeviceID()
    {
        GameManager.instance.strDeviceId = DeviceId;
        Backend.RecordDeviceId(DeviceId, result =>
        {
            if (result.IsSuccess) DevLog.Info("읽기 전용 데이터 업데이트 성공!");
            else DevLog.Warning("읽기 전용 데이터 업데이트 실패: " + result.Error);
        });
    }
}
