using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The connection check before backend work, the re-sign-in of a lost session, and the player's logout.
public sealed partial class GameManager
{
    const string strReconnecting = "인터넷 연결이 끊어졌습니다. 연결을 시도합니다.";

    public bool CheckConnectInternet()
    {
        if (playfabManager != null && !playfabManager.CheckClientLogin())
        {
            playfabManager.ResetLoginData();
            StartCoroutine(CoReConnect());
        }
        if (SessionDevice.IsInternetReachable)
        {
            bIsConnect = true;
            return true;
        }
        bIsConnect = false;
        StartCoroutine(CoQuitGame());
        return false;
    }

    public void ReConnect() => StartCoroutine(CoReConnect());

    public IEnumerator CoReConnect()
    {
        playfabManager?.ResetLoginData();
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
        StopBackendJobs();
        while (!bIsConnect)
        {
            bIsTryingReconnect = true;
            CheckConnectInternet();
            var box = popupPoolManager.Get().GetRequired<PopUpUI>();
            box.SetPopUp(GetLocaleString(strReconnecting));
            yield return new WaitUntil(() => !box.bIsActivated);
        }
        CheckConnectInternet();
        bIsTryingReconnect = false;
    }

    /// <summary>The settings' logout: the session ends, the next start waits for the player on the sign-in screen.</summary>
    public void Logout()
    {
        bIsDuplicate = false;
        bIsLogin = false;
        StopAllCoroutines();
        StartCoroutine(CoLogout());
        LogoutRequested?.Invoke();
    }

    public IEnumerator CoLogout()
    {
        // The service revokes the remembered sign-in, so nothing on the device can sign in as the player any more.
        loginUI?.ForgetRememberedAccount();
        if (Scene.Services.Find<Platform.Backend.IBackendService>() is { IsSignedIn: true } service) service.SignOut(_ => { });
        AudioManager.instance?.StopBgm();
        yield return WaitForNotice(GetLocaleString(strLogout));
        SessionDevice.Quit();
    }

    // The save queue and every timed sequence of the backend client, the date watcher among them.
    partial void StopBackendJobs();
}
