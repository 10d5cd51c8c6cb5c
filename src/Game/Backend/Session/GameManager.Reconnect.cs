using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The re-sign-in of a lost backend session, and the saves' reconnect loop while the device is offline.
public sealed partial class GameManager
{
    const string strReconnecting = "인터넷 연결이 끊어졌습니다. 연결을 시도합니다.";

    /// <summary>A lost backend session: signs in again with the remembered account.</summary>
    public void ReConnect() => StartCoroutine(CoReConnect());

    /// <summary>The reconnect loop the saves run before they send and after a send that threw.</summary>
    public void ConnectInternet() => StartCoroutine(CoConnectInternet());

    public IEnumerator CoReConnect()
    {
        PlayfabManager.instance?.ResetLoginData();
        yield return waitSecondsZeroDotFive;
        loginUI?.ReConnect();
    }

    /// <summary>The saves' reconnect loop: while offline it waits on the player, whose quit box ends the run.</summary>
    public IEnumerator CoConnectInternet()
    {
        if (CheckConnectInternet())
        {
            CheckConnectInternet();
            bIsTryingReconnect = false;
            yield break;
        }
        PlayfabManager.instance?.ClearTitleJob();
        while (!bIsConnect)
        {
            bIsTryingReconnect = true;
            CheckConnectInternet();
            var box = ShowPopUp(GetLocaleString(strReconnecting));
            yield return new WaitUntil(() => !box.bIsActivated);
        }
        CheckConnectInternet();
        bIsTryingReconnect = false;
    }
}
