namespace Tormhaven.Game;

// The session's state: set by the sign-in and the start sequence, reacted to and cleared by the session guards.
public sealed partial class GameManager
{
    public PlayfabManager? playfabManager;
    public bool bIsLogin;
    public bool bIsConnect;
    public bool bIsServerState;
    public bool bIsBan;
    public bool bIsTryingReconnect;
    public bool bIsDuplicate;
    public bool bIsFinishInit;
    public bool bIsFinishLoad;
    public string strMasterId = "";
    public string strDeviceId = "";
}
