using System.Collections;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

// The settings' logout: the session ends, and the next start waits for the player on the sign-in screen.
public sealed partial class GameManager
{
    const string strLogout = "로그아웃합니다. 게임을 재접속 해주세요.";

    public void Logout()
    {
        bIsDuplicate = false;
        bIsLogin = false;
        StopAllCoroutines();
        StartCoroutine(CoLogout());
    }

    public IEnumerator CoLogout()
    {
        // The service revokes the remembered sign-in, so nothing on the device can sign in as the player any more.
        loginUI?.ForgetRememberedAccount();
        if (Scene.Services.Find<IBackendService>() is { IsSignedIn: true } service) service.SignOut(_ => { });
        AudioManager.instance?.StopBgm();
        yield return WaitForNotice(GetLocaleString(strLogout));
        Quit();
    }
}
