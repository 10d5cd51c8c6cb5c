namespace Tormhaven.Game;

// Where the save gate and the backend client meet the session guards; the session code fills these partial methods.
public sealed partial class GameManager
{
    /// <summary>A lost backend session: signs in again with the remembered account.</summary>
    public void ReConnect() => StartReConnectSequence();

    /// <summary>A save found no internet: the quit box.</summary>
    public void DisconnectInternet() => StartQuitForNoInternet();

    /// <summary>Another device holds the account: the duplicate-login box, then quit.</summary>
    public void DuplicateLogin() => StartDuplicateLoginSequence();

    /// <summary>The reconnect loop the saves run before they send and after a send that threw.</summary>
    public void ConnectInternet() => StartConnectInternetLoop();

    /// <summary>Reads the account's access and ban flags and reacts to them.</summary>
    public void CheckCanAccess() => StartAccessCheck();

    partial void StartReConnectSequence();

    partial void StartQuitForNoInternet();

    partial void StartDuplicateLoginSequence();

    partial void StartConnectInternetLoop();

    partial void StartAccessCheck();
}
