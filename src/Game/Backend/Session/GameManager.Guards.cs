using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The guards that end a session: each shows its sentence, waits until the player closes the box, then quits. Those
// that end it for good stop saving first. Several boxes may be open; closing any one ends the run.
public sealed partial class GameManager
{
    const string strNoInternet = "인터넷이 연결되지 않아 게임을 종료합니다.";
    const string strRefused = "데이터 업데이트로 인해 접속이 제한됩니다.";
    const string strBanHead = "해당 계정은 접속이 제한되었습니다. 문의는 ";
    const string strBanTail = "로 주세요.";
    const string strDiffVersion = "앱 버전이 다릅니다. 스토어에서 앱을 업데이트 해주세요.";
    const string strDuplicate = "중복 로그인이 확인되었습니다. 로그아웃합니다.";

    BuildSettings Settings => Scene.Services.Find<BuildSettings>() ?? BuildSettings.Default;

    /// <summary>Reads the account's access and ban flags and reacts to them.</summary>
    public void CheckCanAccess() => PlayfabManager.instance?.GetUserReadOnlyData(_ => ReactToAccess());

    /// <summary>A save found no internet: the quit box.</summary>
    public void DisconnectInternet() => StartCoroutine(CoQuitGame());

    /// <summary>Another device holds the account: the duplicate-login box, then quit.</summary>
    public void DuplicateLogin() => StartCoroutine(CoDuplicateLogin());

    // The reported value is not looked at, only the flags as last read.
    void ReactToAccess()
    {
        if (!bIsCanAccess)
        {
            bIsDontSave = true;
            StartCoroutine(CoQuitGame(strRefused));
        }
        if (bIsBan)
        {
            bIsDontSave = true;
            StartCoroutine(CoQuitGame(GetLocaleString(strBanHead) + Settings.SupportEmail + GetLocaleString(strBanTail)));
        }
    }

    /// <summary>"ServerState" is false: the maintenance notice, when there is one, then quit.</summary>
    public void ServerCheckState() => StartCoroutine(CoServerCheckState());

    public void DiffAppVersion() => StartCoroutine(CoDiffAppVersion());

    public IEnumerator CoQuitGame()
    {
        yield return WaitForNotice(GetLocaleString(strNoInternet));
        Quit();
    }

    public IEnumerator CoQuitGame(string strSentence)
    {
        yield return WaitForNotice(GetLocaleString(strSentence));
        DevLog.Info("강종");
        Quit();
    }

    public IEnumerator CoDiffAppVersion()
    {
        bIsDontSave = true;
        SetTimeScale(0f);
        yield return WaitForNotice(GetLocaleString(strDiffVersion));
        Scene.Services.Find<IDevice>()?.OpenUrl(Settings.StorePageUrl);
        Quit();
    }

    public IEnumerator CoDuplicateLogin()
    {
        SetTimeScale(0f);
        bIsDontSave = true;
        yield return WaitForNotice(GetLocaleString(strDuplicate));
        Quit();
    }

    public IEnumerator CoServerCheckState()
    {
        string? strNotice = null;
        if (PlayfabManager.instance is { } playfab) yield return playfab.FetchMaintenanceMessage(s => strNotice = s, false, null);
        if (string.IsNullOrEmpty(strNotice)) yield break;
        bIsServerState = false;
        bIsDontSave = true;
        yield return WaitForNotice(strNotice);
        Quit();
    }
}
