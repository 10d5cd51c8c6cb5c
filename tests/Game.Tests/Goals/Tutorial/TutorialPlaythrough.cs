using Tormhaven.Game.Testing;

namespace Tormhaven.Game.Tests.Goals.Tutorial;

/// <summary>
/// Plays the first tutorial from the town's step 0 by taps, as a new player does, and calls back at every sentence
/// once it stands typed in the dialog (step, sentence number within the step), and when the highlight waits.
/// </summary>
internal sealed class TutorialPlaythrough(TestHost host, GameManager gm, TutorialReader reader, Action<int, int> onSentence, Action<int>? onHighlight = null, Action? onRelicShown = null)
{
    /// <summary>Steps 0 to 22; with <paramref name="bIsToRelic"/> also the stages up to the first relic and step 23.</summary>
    public void ThroughFirstTutorial(bool bIsToRelic)
    {
        Play(0);
        Play(1);
        reader.WaitForStep(2, 15f);
        Read(2);
        reader.WaitForStep(3, 120f);
        Play(3);
        Play(4);
        Play(5);
        Play(6);
        Play(7);
        Play(8);
        Close("PlayerStatUI/Window/Button_OK");
        Play(9);
        Play(10);
        Close("PlayerSkillUI/Window/Button_OK");
        Play(11);
        Play(12);
        host.WaitUntil(() => host.TryFind("SummonResultUI/Window/Button_FlipAll")?.ActiveInHierarchy == true, 5f, "the summon result");
        Close("SummonResultUI/Window/Button_FlipAll");
        host.WaitUntil(() => host.TryFind("SummonResultUI/Window/Button_OK")?.ActiveInHierarchy == true, 5f, "the result's OK");
        Close("SummonResultUI/Window/Button_OK");
        Play(13);
        Close("AllySummonUI/Window/Button_OK");
        Play(14);
        Play(15);
        Play(16);
        Play(17);
        Play(18);
        host.WaitUntil(() => !gm.allyListUI!.Node.ActiveSelf, 5f, "the ally list to close");
        Close("AllyEntrySettingUI/Window/Button_OK");
        Play(19);
        Play(20);
        Play(21);
        Close("SkinInfoUI/Window/Button_Ok");
        Close("PlayerSkinUI/Window/Button_Ok");
        Play(22);
        if (!bIsToRelic) return;
        ToFirstRelic();
        Play(23);
        Play(24);
        Play(25);
    }

    // The next stages by the adventure screen's button and the result's Next, each won by the battle itself, up to
    // the clear that opens the first relic.
    void ToFirstRelic()
    {
        var hero = gm.player!;
        // The stat points these clears give, spent, so a first hero wins them.
        (hero.AddStatAtk, hero.AddStatHp, hero.AddStatDef) = (2000, 2000, 200);
        host.WaitUntil(() => gm.bIsCanManipulate, 5f, "the town");
        GreetNewDay();
        Close("Button_ChangeAdventure");
        host.WaitUntil(() => gm.bIsCanManipulate && gm.sceneChange_Main is { bIsLoading: false }, 5f, "the adventure screen");
        Close("Button_Stage");
        while (gm.nTutorialIndex == 23 && !reader.IsShowing)
        {
            host.WaitUntil(() => gm.stageResultUI!.Node.ActiveSelf || reader.IsShowing || gm.relicUnlockUI!.objectRelic.ActiveInHierarchy, 300f, "a stage's result");
            if (gm.relicUnlockUI!.objectRelic.ActiveInHierarchy)
            {
                host.StepSeconds(0.5f);
                onRelicShown?.Invoke();
                reader.WaitForStep(23, 5f);
            }
            if (reader.IsShowing) break;
            Close("StageResultUI/Window/Button_NextStage");
        }
    }

    // The day check after the tutorial greets the player with the attendance calendar and its reward; both are
    // closed before the next stage. The check is answered on the service's thread: its answer is awaited with a deadline.
    void GreetNewDay()
    {
        var calendar = gm.dailyAttendanceUI!.Node;
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!calendar.ActiveSelf)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The day check never opened the attendance calendar.");
            host.Scene.Dispatcher.WaitForWork(TimeSpan.FromMilliseconds(50));
            host.StepFrames(1);
        }
        host.WaitUntil(() => gm.itemResultUI!.Node.ActiveSelf, 5f, "the attendance reward");
        Close("ItemResultUI/Window/Button_OK");
        for (int i = 0; i < 4 && BackButtonManager.Instance?.Top != null; i++) Back();
        Assert.False(calendar.ActiveSelf);
    }

    void Play(int nIndex)
    {
        Read(nIndex);
        if (reader.IsHighlightWaiting) onHighlight?.Invoke(nIndex);
        reader.Finish(nIndex);
    }

    // Every sentence: a tap completes its typing, the callback looks at it, the next tap reads on.
    void Read(int nIndex)
    {
        reader.WaitForStep(nIndex);
        reader.OnSentence = nSentence => onSentence(nIndex, nSentence);
        try { reader.ReadAll(); }
        finally { reader.OnSentence = null; }
    }

    void Back()
    {
        host.StepSeconds(0.3f);
        host.Back();
        host.StepSeconds(0.3f);
    }

    void Close(string strPath)
    {
        host.StepSeconds(0.4f);
        host.Tap(strPath);
        host.StepSeconds(0.4f);
    }
}
