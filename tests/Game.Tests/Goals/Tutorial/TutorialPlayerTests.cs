/*
 * Runs the tutorial player in a real town scene and checks typing, taps, the highlight, the back
 * key and the saves made as steps end. AtMain sets the index before entering the town, because
 * entering is what shows the step. TutorialReader then reads the sentences, presses the highlight
 * and waits for the next step. Some tests set nTutorialIndex and call ShowTutorial to start a step
 * in place, or call EndTutorial alone to examine what its end does.
 */
using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Goals.Tutorial;

[Collection("Scene")]
public sealed class TutorialPlayerTests
{
    /// <summary>The town with the tutorial at <paramref name="nIndex"/>, as a player meets it on entering.</summary>
    static MainHost AtMain(int nIndex)
    {
        var main = new MainHost();
        main.Gm.nTutorialIndex = nIndex;
        main.EnterMain();
        return main;
    }

    static TutorialReader Reader(MainHost main) => new(main.Host, main.Gm);

    [Fact]
    public void A_new_player_entering_the_town_meets_the_blocker_and_the_first_sentence_typing()
    {
        using var main = AtMain(0);
        var tutorial = main.Gm.tutorialManager!;
        Assert.True(tutorial.IsBlocking);
        Assert.True(tutorial.dialogPanel.ActiveInHierarchy);
        Assert.Equal((0, 0, 0), (tutorial.currentStepIndex, tutorial.currentGroupIndex, tutorial.currentSentenceIndex));
        string strFirst = main.Gm.GetLocaleString("안녕하세요! 새롭게 토름헤이븐에 오신 모험가시군요.");
        // The text typed so far is the expected prefix and the full sentence the value searched,
        // so this holds at whatever letter the typing has reached.
        Assert.StartsWith(tutorial.dialogText.Value, strFirst);
        // Nothing else in the town takes a tap, and the back key leaves an open screen as it is.
        Assert.False(main.Host.TryTap("Button_PlayerStat"));
        Assert.False(main.Host.TryTap("Button_ChangeAdventure"));
    }

    [Fact]
    public void A_sentence_types_at_three_hundredths_of_a_second_a_letter_of_real_time_also_with_the_clock_stopped()
    {
        using var main = AtMain(0);
        var tutorial = main.Gm.tutorialManager!;
        // The game clock is stopped on purpose: typing that followed scaled time would stay at its
        // first letter.
        main.Gm.SetTimeScale(0f);
        const string strKey = "그럼, 바로 모험으로 안내를 도와드리도록 하겠습니다.";
        string strText = main.Gm.GetLocaleString(strKey);
        tutorial.StartTyping(strKey);
        // The first letter appears at once, before any time has passed.
        Assert.Equal(strText[..1], tutorial.dialogText.Value);
        float fFull = strText.Length * tutorial.typingSpeed;
        main.Host.StepSeconds(fFull / 2f);
        Assert.True(tutorial.isTyping);
        int nHalf = tutorial.dialogText.Value.Length;
        // Half the time should show about half the letters; the margin absorbs rounding to whole
        // frames.
        Assert.InRange(nHalf, strText.Length / 2 - 1, strText.Length / 2 + 2);
        Assert.False(tutorial.objectFinishIcon.ActiveSelf);
        // This brings the total to 0.05 s short of the full time, with typing still running. The
        // 0.07 s that follow end 0.02 s past it, when the sentence must be whole and the finish
        // icon shown.
        main.Host.StepSeconds(fFull / 2f - 0.05f);
        Assert.True(tutorial.isTyping);
        main.Host.StepSeconds(0.07f);
        Assert.False(tutorial.isTyping);
        Assert.Equal(strText, tutorial.dialogText.Value);
        Assert.True(tutorial.objectFinishIcon.ActiveSelf);
    }

    [Fact]
    public void A_tap_completes_a_typing_sentence_and_the_next_tap_advances_with_the_panel_sound()
    {
        using var main = AtMain(0);
        var tutorial = main.Gm.tutorialManager!;
        var audio = main.Host.Scene.Root.GetComponentInChildren<AudioManager>()!;
        // The static instance is swapped for this scene's own manager so that its set of active
        // sounds can be inspected. The finally block puts the former one back, since later tests
        // share the static.
        var previous = AudioManager.instance;
        AudioManager.instance = audio;
        try
        {
            // The step from its start again: the curtain's opening has given the first sentence time to finish.
            main.Gm.ShowTutorial();
            Assert.True(tutorial.isTyping);
            main.Host.Tap("TutorialManager/DialogPanel");
            Assert.False(tutorial.isTyping);
            Assert.Equal(main.Gm.GetLocaleString("안녕하세요! 새롭게 토름헤이븐에 오신 모험가시군요."), tutorial.dialogText.Value);
            Assert.Equal(0, tutorial.currentSentenceIndex);
            // Completing a sentence is silent and keeps the sentence index; the panel sound
            // belongs to the tap that advances.
            Assert.DoesNotContain(Sfx.UI_TutorialPanel, audio.activeSfxSet);
            main.Host.StepFrames(1);
            // A tap on the blocker beside the dialog reads on just as well.
            main.Host.TapAt(new System.Numerics.Vector2(20f, 20f));
            Assert.Equal(1, tutorial.currentSentenceIndex);
            Assert.True(tutorial.isTyping);
            Assert.Contains(Sfx.UI_TutorialPanel, audio.activeSfxSet);
        }
        finally
        {
            AudioManager.instance = previous;
        }
    }

    [Fact]
    public void After_the_last_sentence_only_the_highlight_over_the_real_button_acts_and_it_does_what_that_button_does()
    {
        using var main = AtMain(0);
        var reader = Reader(main);
        // Reading to the end is what arms the highlight, and the step then waits for it alone.
        reader.ReadAll();
        Assert.True(reader.IsHighlightWaiting);
        var target = main.Ui.buttonChangeAdventrue.Node;
        var rect = UIGeometry.VisibleScreenRect(target);
        var framed = UIGeometry.VisibleScreenRect(reader.Tutorial.highlight);
        // The highlight must cover the button's visible rectangle; the comparer tolerates
        // differences below half a unit per value.
        Assert.Equal((rect.X, rect.Y, rect.Width, rect.Height), (framed.X, framed.Y, framed.Width, framed.Height), new RoundedComparer());
        // Taps beside it, on the dialog's place and the back key change nothing.
        Assert.False(main.Host.TryTap("Button_ChangeAdventure"));
        Assert.False(main.Host.TryTap("TutorialManager/DialogPanel"));
        main.Host.TapAt(new System.Numerics.Vector2(20f, 20f));
        main.Host.Back();
        // None of the taps, nor the back key, may end the step, so the index is still 0 until the
        // highlight is pressed.
        Assert.Equal(0, main.Gm.nTutorialIndex);
        Assert.True(reader.IsHighlightWaiting);
        reader.PressHighlight();
        Assert.Equal(1, main.Gm.nTutorialIndex);
        // The adventure screen opens behind its curtain and shows its own step.
        reader.WaitForStep(1);
        Assert.True(main.Ui.objectAdventureContents.ActiveInHierarchy);
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_blocker_is_up()
    {
        // Starting past the last step brings up the town without a blocker, so the stat screen can
        // be opened by an ordinary tap before step 8 is started over it.
        using var main = AtMain(OpenOrdealPast);
        main.Host.Tap("Button_PlayerStat");
        main.Rest();
        var stat = main.Gm.playerStatUI!;
        Assert.True(stat.Node.ActiveSelf);
        main.Gm.nTutorialIndex = 8;
        main.Gm.ShowTutorial();
        main.Host.StepSeconds(0.3f);
        main.Host.Back();
        main.Host.StepSeconds(0.3f);
        Assert.True(stat.Node.ActiveSelf);
        // Step 8 ends once it is read, which takes the blocker away. The same back key that was
        // ignored before now closes the screen, so the key itself was working.
        Reader(main).ReadAll();
        main.Host.StepSeconds(0.3f);
        main.Host.Back();
        Assert.False(stat.Node.ActiveSelf);
    }

    /// <summary>
    /// The index reached after the last ordeal step, 41, has ended, so entering a screen with it
    /// shows no tutorial.
    /// </summary>
    const int OpenOrdealPast = (int)TutorialType.OpenOrdeal_4;

    [Fact]
    public void A_step_that_waits_for_a_click_without_a_target_ends_on_the_tap_after_its_last_sentence_and_runs_nothing()
    {
        using var main = AtMain(OpenOrdealPast);
        main.Gm.nTutorialIndex = 29;
        main.Gm.ShowTutorial();
        Assert.True(TutorialScript.Build(29, main.Gm)!.WaitForClick);
        // The number of screens opened so far is kept to prove that ending this step opens none.
        int nScreens = main.Screens.Count;
        Reader(main).ReadAll();
        Assert.Equal(30, main.Gm.nTutorialIndex);
        Assert.False(main.Gm.tutorialManager!.IsBlocking);
        Assert.False(main.Gm.tutorialManager.highlight.ActiveSelf);
        Assert.Equal(nScreens, main.Screens.Count);
    }

    /// <summary>
    /// If each showing of a group added its own listener, one press would open the equipment screen
    /// several times and advance the index too far.
    /// </summary>
    [Fact]
    public void A_group_shown_twice_still_gives_the_highlight_one_listener_and_its_action_runs_once()
    {
        using var main = AtMain(4);
        var tutorial = main.Gm.tutorialManager!;
        tutorial.ShowGroup();
        tutorial.ShowGroup();
        var reader = Reader(main);
        reader.ReadAll();
        Assert.Equal(1, tutorial.highlightButton.OnClick.ListenerCount);
        reader.PressHighlight();
        // A second tap at the highlight's place must not run the action again: one screen is
        // recorded, and the index moves from 4 to 5 and no further.
        main.Host.TapAt(UIGeometry.VisibleScreenRect(tutorial.highlight).Center);
        main.Host.StepFrames(2);
        Assert.Equal(["PlayerEquipUI"], main.Screens);
        Assert.Equal(5, main.Gm.nTutorialIndex);
    }

    /// <summary>
    /// Covers each step index from 0 to 41, so a save at an index outside the list is caught as
    /// well.
    /// </summary>
    public static TheoryData<int> Indices()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i <= 41; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Ending_a_step_queues_a_save_exactly_at_the_listed_indices_and_22_starts_the_quest_chain_with_one(int nIndex)
    {
        // These are the indices after the increment: ending step 3 moves to 4, which is listed,
        // and so queues one save.
        int[] listed = [4, 7, 9, 11, 14, 19, 24, 26, 27, 30, 31, 34, 35, 38, 39];
        using var main = new MainHost();
        main.Gm.nTutorialIndex = nIndex;
        var saves = new List<bool>();
        main.Gm.SaveRequested += saves.Add;
        main.Gm.tutorialManager!.EndTutorial();
        Assert.Equal(nIndex + 1, main.Gm.nTutorialIndex);
        // Ending 22 moves to 23, which is not listed, so its one expected save comes from starting
        // the quest chain. The two terms never add up to 2.
        int nExpected = (listed.Contains(nIndex + 1) ? 1 : 0) + (nIndex == 22 ? 1 : 0);
        // Each entry must be false, a queued save and not an immediate one.
        Assert.Equal(Enumerable.Repeat(false, nExpected), saves);
        Assert.Equal(nIndex == 22, QuestManager.instance.currentQuestProgress != null);
        // The attendance button appears from the end of step 22 onwards, when the new index is 23
        // or more.
        Assert.Equal(nIndex + 1 > 22, main.Gm.buttonAttendance!.Node.ActiveSelf);
        Assert.True(main.Gm.bIsCanManipulate);
    }

    /// <summary>
    /// Each row gives a step whose highlight opens a screen, that screen, and the step expected
    /// next. Were the press dropped by the cool-down, no screen would be recorded and the wait
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(4, "PlayerEquipUI", 5)]
    [InlineData(7, "PlayerStatUI", 8)]
    [InlineData(9, "PlayerSkillUI", 10)]
    [InlineData(11, "AllySummonUI", 12)]
    [InlineData(14, "AllyEntrySettingUI", 15)]
    [InlineData(19, "PlayerSkinUI", 20)]
    public void A_running_tap_cool_down_never_swallows_the_highlighted_openers_action(int nIndex, string strScreen, int nNext)
    {
        using var main = AtMain(nIndex);
        var reader = Reader(main);
        reader.ReadAll();
        // A tap accepted just before: its cool-down still runs when the highlight is pressed.
        Assert.True(main.Gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown));
        reader.PressHighlight();
        Assert.Equal([strScreen], main.Screens);
        reader.WaitForStep(nNext);
    }

    [Fact]
    public void A_running_cool_down_never_swallows_the_tutorial_upgrade_nor_the_ally_pick()
    {
        using var main = AtMain(4);
        var gm = main.Gm;
        gm.AddItem(new ItemData(90000, 100000));
        gm.AddItem(new ItemData(90002, 100));
        // The jump to step 14 below skips the summon that normally opens this ally, so it is
        // opened by hand for the pick at step 16.
        gm.allyInfoList[(int)CharacterType.WeakDemon].SetOpen(true);
        var reader = Reader(main);
        reader.Play(4);
        reader.WaitForStep(5);
        reader.ReadAll();
        // A true result accepts this touch and starts the cool-down that the next press has to get
        // past.
        Assert.True(gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown));
        reader.PressHighlight();
        // One upgrade in tutorial mode, without the question, whose end shows the next step.
        Assert.DoesNotContain(gm.popupPoolManager.listPopUpPools, n => n.GetRequired<PopUpUI>().bIsActivated);
        reader.Play(6);
        // The steps in between are skipped; entering the town again is what shows step 14.
        gm.nTutorialIndex = 14;
        main.EnterMain();
        reader.Play(14);
        reader.Play(15);
        reader.WaitForStep(16);
        reader.ReadAll();
        Assert.True(gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown));
        reader.PressHighlight();
        reader.WaitForStep(17);
        // The open ally screen shows that the pick itself went through, and not only that the
        // index moved on.
        Assert.True(gm.allyInfoUI!.Node.ActiveSelf);
    }

    /// <summary>
    /// Compares rectangles with a tolerance of half a unit per value, because positions worked out
    /// through the layout need not match to the last digit.
    /// </summary>
    sealed class RoundedComparer : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f && MathF.Abs(a.Item3 - b.Item3) < 0.5f && MathF.Abs(a.Item4 - b.Item4) < 0.5f;

        /// <summary>
        /// Values that count as equal must share a hash, and no hash of the raw floats would
        /// guarantee that under a tolerance, so a constant is returned.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
