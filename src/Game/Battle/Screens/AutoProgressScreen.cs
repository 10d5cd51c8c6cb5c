using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// What the result and failure screens share: while auto progress is on, a countdown in real time leads on by
/// itself, and a tap on the screen switches auto progress off for this and the following battles.
/// </summary>
public abstract class AutoProgressScreen : Component, IPointerClickHandler
{
    public const float fFinalWait = 0.5f;

    public Text textAutoProgressCountDown = null!;
    public Text textAutoProgressNotice = null!;
    public Coroutine? coroutineAutoProgress;
    public int autoProgressSeconds = 5;

    readonly WaitForSecondsRealtime waitOneSecond = new(1f);
    readonly WaitForSecondsRealtime waitFinal = new(fFinalWait);

    /// <summary>What the countdown's end does: the next battle, or the same one again.</summary>
    protected abstract void OnCountdownEnd();

    public virtual void Hide()
    {
        StopCountdown();
        Node.SetActive(false);
    }

    protected void StartCountdown()
    {
        StopCountdown();
        coroutineAutoProgress = StartCoroutine(CoAutoProgress());
    }

    protected void ShowCountdownTexts(bool bIsShow)
    {
        textAutoProgressCountDown.Node.SetActive(bIsShow);
        textAutoProgressNotice.Node.SetActive(bIsShow);
    }

    IEnumerator CoAutoProgress()
    {
        var gm = GameManager.instance;
        int nCount = autoProgressSeconds;
        string strAuto = gm.GetLocaleString("자동 진행");
        while (nCount > 0)
        {
            textAutoProgressCountDown.Value = strAuto + " " + nCount;
            yield return waitOneSecond;
            nCount--;
            if (!gm.bIsAutoProgress)
            {
                ShowCountdownTexts(false);
                coroutineAutoProgress = null;
                yield break;
            }
        }
        textAutoProgressCountDown.Value = strAuto + "!";
        yield return waitFinal;
        coroutineAutoProgress = null;
        OnCountdownEnd();
    }

    void StopCountdown()
    {
        if (coroutineAutoProgress == null) return;
        StopCoroutine(coroutineAutoProgress);
        coroutineAutoProgress = null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var gm = GameManager.instance;
        if (!Node.ActiveInHierarchy || !gm.bIsAutoProgress) return;
        gm.bIsAutoProgress = false;
        StopCountdown();
        ShowCountdownTexts(false);
    }
}
