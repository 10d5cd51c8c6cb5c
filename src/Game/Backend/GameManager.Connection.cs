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

    public IEnumerator CoRestart()
    {
        var playfab = PlayfabManager.instance;
        yield return WaitForNotice(GetLocaleString("서버 오류. 재접속 해주세요.") + "\nerror message : " + playfab.strCurError + "\n" + playfab.strCurStep);
        DevLog.Info("강종");
        Quit();
    }

    /// <summary>Shows the text on a box of the pool and waits, in no clock, until the player has closed it.</summary>
    IEnumerator WaitForNotice(string strText)
    {
        var box = ShowPopUp(strText);
        yield return new WaitUntil(() => !box.Node.ActiveSelf);
    }

    void Quit() => Scene.Services.Find<IDevice>()?.Quit();

    /// <summary>A notice whose text is already final (localized, or a report such as an exception's message).</summary>
    public PopUpUI ShowPopUp(string strText)
    {
        var popup = popupPoolManager.Get().GetRequired<PopUpUI>();
        popup.SetPopUp(strText);
        return popup;
    }
}
