/*
 * Runs the changes to the town and to the stage ladder as coroutines with one shared order: close
 * the curtain, wait, swap the views, wait again, open the curtain, free the input, then look at
 * the tutorial. CloseCurtain takes input away and only FreeInput, near the end, gives it back, so
 * a sequence has to run that far once started.
 */
using System.Collections;

namespace Tormhaven.Game;

// The two ways back to the town and out to the stage ladder: behind the main curtain, with input locked for 1.5 s.
public sealed partial class MainUIController
{
    static readonly int[] nTutorialStepsOnMain = [0, 4, 7, 9, 11, 14, 19, 24];
    static readonly int[] nTutorialStepsOnAdventure = [1, 28, 32, 36, 40];

    public IEnumerator CoReturnMain()
    {
        CloseCurtain();
        yield return waitSecondsOne;
        HideAllPooled();
        ShowMain();
        UpdateQuestUI();
        CheckRedDot();
        UpdateAchievementRedDot();
        // Has to follow ShowMain, which activates the idle figures' node; SetMainIdle returns at
        // once while that node is inactive.
        SetMainIdle();
        HideTargeting();
        yield return waitSecondsZeroDotFive;
        ShowClearedStage();
        UpdatePlayerFrameIcon();
        OpenCurtain(Bgm.Main);
        CheckNextDay();
        FreeInput();
        // Step 23 moves on once the first relic is open. This comes before the lookup below
        // because 24 is in the list and 23 is not.
        if (gameManager.relicDatas.Length > 0 && gameManager.relicDatas[0].bIsRelicOpened && gameManager.nTutorialIndex == 23) gameManager.nTutorialIndex = 24;
        if (Array.IndexOf(nTutorialStepsOnMain, gameManager.nTutorialIndex) >= 0) gameManager.ShowTutorial();
        else gameManager.tutorialManager?.ResumeInterruptedStep();
    }

    public IEnumerator CoGotoAdventure()
    {
        CloseCurtain();
        yield return waitSecondsOne;
        HideAllPooled();
        UpdateAllUnlocks();
        ShowAdventure();
        UpdateQuestUI();
        HideTargeting();
        yield return waitSecondsZeroDotFive;
        OpenCurtain(Bgm.Start);
        FreeInput();
        // Also before its lookup: at stage 16, step 27 becomes 28, which the list holds. Steps 31,
        // 35 and 39 move on to listed steps in the same way.
        if (TutorialWaitsForStage(gameManager.nCurStage, gameManager.nTutorialIndex)) gameManager.nTutorialIndex++;
        if (Array.IndexOf(nTutorialStepsOnAdventure, gameManager.nTutorialIndex) >= 0) gameManager.ShowTutorial();
    }

    // The tutorial steps that announce a mode wait until the stage ladder has reached it.
    static bool TutorialWaitsForStage(int nCurStage, int nTutorialIndex) =>
        (nCurStage > 15 && nTutorialIndex == 27) || (nCurStage > 25 && nTutorialIndex == 31)
        || (nCurStage > 50 && nTutorialIndex == 35) || (nCurStage > 70 && nTutorialIndex == 39);

    void CloseCurtain()
    {
        AudioManager.instance?.StopBgm();
        gameManager.SetTimeScale(1f);
        gameManager.bIsCanManipulate = false;
        gameManager.bIsBattleStart = false;
        gameManager.bIsAutoProgress = false;
        gameManager.sceneChange_Main?.ScreenIn();
    }

    void OpenCurtain(Bgm eBgm)
    {
        gameManager.sceneChange_Main?.ScreenOut();
        AudioManager.instance?.PlayBgm(eBgm);
    }

    void FreeInput()
    {
        gameManager.bIsCanManipulate = true;
        gameManager.eCurTryDungeonType = DungeonType.None;
    }
}
