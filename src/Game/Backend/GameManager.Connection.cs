using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The connection check before backend work, and the server-error box that ends the session.
public sealed partial class GameManager
{
    /// <summary>Whether the device is online; a lost backend session starts a re-sign-in, no internet the quit box.</summary>
    public bool CheckConnectInternet()
    {
        if (PlayfabManager.instance is { } playfab && !playfab.CheckClientLogin())
        {
            playfab.ResetLoginData();
            ReConnect();
        }
        if (Scene.Services.Find<IDevice>()?.IsInternetReachable ?? false)
        {
            bIsConnect = true;
            return true;
        }
        bIsConnect = false;
        DisconnectInternet();
        return false;
    }

    /// <summary>A backend error that is not transient: the server-error box with the error and the step, then quit.</summary>
    public void RecommendRestart() => StartCoroutine(CoRestart());

    IEnumerator CoRestart()
    {
        var playfab = PlayfabManager.instance;
        var popup = ShowPopUp(GetLocaleString("서버 오류. 재접속 해주세요.") + "\nerror message : " + playfab.strCurError + "\n" + playfab.strCurStep);
        yield return new WaitUntil(() => !popup.Node.ActiveSelf);
        DevLog.Info("강종");
        Scene.Services.Find<IDevice>()?.Quit();
    }

    /// <summary>A notice whose text is already final (localized, or a report such as an exception's message).</summary>
    public PopUpUI ShowPopUp(string strText)
    {
        var popup = popupPoolManager.Get().GetRequired<PopUpUI>();
        popup.SetPopUp(strText);
        return popup;
    }
}
