namespace Tormhaven.Game;

// The session's flags and ids: the sign-in, the start sequence and the session guards set them; the save gate,
// the day check and the backend client read them. All false when the game starts.
public sealed partial class GameManager
{
    public bool bIsLogin;
    public bool bIsConnect;
    public bool bIsServerState;
    public bool bIsBan;
    public bool bIsTryingReconnect;
    public bool bIsDuplicate;
    public bool bIsFinishInit;
    public bool bIsFinishLoad;
    public bool bIsFinishCheckDuplicate;
    public bool bIsCheckingNextDay;

    /// <summary>The backend id of the signed-in player, passed to every per-player request.</summary>
    public string? strMasterId;

    /// <summary>This device's unique id, as the sign-in and the device record set it.</summary>
    public string? strDeviceId;
}
