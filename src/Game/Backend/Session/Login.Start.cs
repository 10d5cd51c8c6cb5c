using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The start sequence after a sign-in: access, version, server state, then the saved document and the main screen.
// Every wait is in real time, so neither the game speed nor a pause slows it; after each fixed wait the sequence also
// waits for the answer it reads, so a slow answer is read rather than taken as none.
public sealed partial class Login
{
    static readonly WaitForSecondsRealtime waitOne = new(1f);
    static readonly WaitForSecondsRealtime waitTwo = new(2f);

    Coroutine? startSequence;
    bool bIsStartFinished;

    public void StartGame()
    {
        // A re-sign-in meets a start sequence already under way or done: it asks again for the document the lost
        // session could not read, or leaves the running game as it is.
        if (bIsStartFinished) return;
        if (startSequence is { IsDone: false })
        {
            if (PlayfabManager.instance is { bIsWaitingForUserData: true } pm) pm.GetUserData();
            return;
        }
        gm.bIsCanManipulate = false;
        gm.mainUIController?.ShowServerLoading(true);
        startSequence = StartCoroutine(CoPlayerDataLoadAndStartGame());
    }

    IEnumerator CoPlayerDataLoadAndStartGame()
    {
        var pm = PlayfabManager.instance;
        DevLog.Info("게임 시작 루틴");
        gm.CheckCanAccess();
        yield return waitOne;
        yield return new WaitUntil(() => pm.bIsFinishReadOnlyData);
        if (!gm.bIsCanAccess) yield break;
        pm.CheckAppVersion();
        yield return waitOne;
        if (gm.bIsDiffVersion) yield break;
        pm.GetCurrentTime();
        pm.SaveDeviceID();
        pm.ClientGetServerData();
        yield return waitTwo;
        yield return new WaitUntil(() => pm.bIsFinishReadServerState || pm.bIsOccurError || pm.bIsServerStateAnswered);
        if (!gm.bIsServerState)
        {
            DevLog.Info("서버 상태 닫힘");
            // Title settings without a "ServerState" entry would leave the overlay up without a word; a failed read
            // has already shown the server-error box, and a closed server its notice.
            if (!pm.bIsFinishReadServerState && !pm.bIsOccurError)
            {
                pm.strCurError = "ServerState missing";
                gm.RecommendRestart();
            }
            yield break;
        }
        yield return waitOne;
        pm.StartServerDateChecker();
        pm.GetUserData();
        yield return new WaitUntil(() => gm.bIsFinishInit);
        yield return EnterMain();
    }

    IEnumerator EnterMain()
    {
        gm.mainUIController?.ShowServerLoading(false);
        gm.mainUIController?.ReturnToMain();
        yield return waitOne;
        bIsStartFinished = true;
        Node.SetActive(false);
    }
}
