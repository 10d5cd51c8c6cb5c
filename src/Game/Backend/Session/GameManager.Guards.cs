using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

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
    const string strServerError = "서버 오류. 재접속 해주세요.";
    const string strLogout = "로그아웃합니다. 게임을 재접속 해주세요.";

    BuildSettings Settings => Scene.Services.Find<BuildSettings>() ?? BuildSettings.Default;

    IDevice SessionDevice => Scene.Services.Get<IDevice>();

    /// <summary>Reads the access flags and reacts to them; the reported value is not looked at, only the flags.</summary>
    public void CheckCanAccess() => playfabManager?.GetUserReadOnlyData(_ => ReactToAccess());

    void ReactToAccess()
    {
        if (!bIsCanAccess)
        {
            bIsDontSave = true;
            StartCoroutine(CoQuitGame(GetLocaleString(strRefused)));
        }
        if (bIsBan)
        {
            bIsDontSave = true;
            StartCoroutine(CoQuitGame(GetLocaleString(strBanHead) + Settings.SupportEmail + GetLocaleString(strBanTail)));
        }
    }

    public void DisconnectInternet() => StartCoroutine(CoQuitGame());

    public void RecommendRestart() => StartCoroutine(CoRestart());

    public void ServerCheckState() => StartCoroutine(CoServerCheckState());

    public void DiffAppVersion() => StartCoroutine(CoDiffAppVersion());

    public void DuplicateLogin() => StartCoroutine(CoDuplicateLogin());

    public IEnumerator CoQuitGame()
    {
        yield return WaitForNotice(GetLocaleString(strNoInternet));
        SessionDevice.Quit();
    }

    public IEnumerator CoQuitGame(string strSentence)
    {
        yield return WaitForNotice(GetLocaleString(strSentence));
        DevLog.Info("강종");
        SessionDevice.Quit();
    }

    public IEnumerator CoDiffAppVersion()
    {
        bIsDontSave = true;
        SetTimeScale(0f);
        yield return WaitForNotice(GetLocaleString(strDiffVersion));
        SessionDevice.OpenUrl(Settings.StorePageUrl);
        SessionDevice.Quit();
    }

    public IEnumerator CoDuplicateLogin()
    {
        SetTimeScale(0f);
        bIsDontSave = true;
        yield return WaitForNotice(GetLocaleString(strDuplicate));
        SessionDevice.Quit();
    }

    public IEnumerator CoRestart()
    {
        string strError = "";
        string strStep = "";
        ReadFailedStep(ref strError, ref strStep);
        yield return WaitForNotice(GetLocaleString(strServerError) + "\nerror message : " + strError + "\n" + strStep);
        DevLog.Info("강종");
        SessionDevice.Quit();
    }

    public IEnumerator CoServerCheckState()
    {
        string? strNotice = null;
        if (playfabManager != null) yield return playfabManager.FetchMaintenanceMessage(s => strNotice = s, false, null);
        if (string.IsNullOrEmpty(strNotice)) yield break;
        bIsServerState = false;
        bIsDontSave = true;
        yield return WaitForNotice(strNotice);
        SessionDevice.Quit();
    }

    /// <summary>Shows the text on a box of the pool and waits, in no clock, until the player has closed it.</summary>
    IEnumerator WaitForNotice(string strText)
    {
        var box = popupPoolManager.Get().GetRequired<PopUpUI>();
        box.SetPopUp(strText);
        yield return new WaitUntil(() => !box.bIsActivated);
    }

    // The failed step and its error come from the save and load code of the backend client.
    partial void ReadFailedStep(ref string strError, ref string strStep);
}
