/*
 * Drives the quest chain through a GoalsHost scene and checks what the panel shows, what a claim
 * pays and which quest follows. Started puts the shared manager past the tutorial, picks stage and
 * main quest, calls StartQuest and then opens the main screen. Tests then report progress with
 * UpdateProgress or claim, by a tap or a direct call to ClaimRewardAndNext, and read back the
 * current progress, the wallet and s.Saves. Stage quests take their progress from nCurStage, so no
 * report is needed for them.
 */
namespace Tormhaven.Game.Tests.Goals.Quests;

[Collection("Scene")]
public class QuestChainTests
{
    /// <summary>The scene past the tutorial's last step, on the main screen, with the chain at the given main quest.</summary>
    static GoalsHost Started(int nStage = 1, int nMainIndex = 0)
    {
        // The tutorial index, stage and main index must be in place before StartQuest, which picks
        // the quest and its starting progress from them; 23 lies beyond the steps during which
        // quests are held back.
        var s = new GoalsHost();
        s.Gm.nTutorialIndex = 23;
        s.Gm.nCurStage = nStage;
        s.Quests.nCurrentMainQuestIndex = nMainIndex;
        s.Quests.StartQuest();
        s.EnterMain();
        return s;
    }

    static string Line(GoalsHost s) => s.Host.TextOf("QuestPanel/Text_QuestDescription");

    [Fact]
    public void A_stage_quest_already_passed_starts_complete()
    {
        // Being on stage 12 means 11 stages are cleared, and the display is capped at the target,
        // so the line reads 10/10 and not 11/10.
        using var s = Started(nStage: 12);
        Assert.True(s.Quests.objectQuestPanel.ActiveInHierarchy);
        Assert.Equal("Clear stages (10/10)", Line(s));
        Assert.True(s.Quests.buttonClear.Interactable);
        Assert.True(s.Quests.objectClearEffect.ActiveSelf);
    }

    [Fact]
    public void Before_the_tutorial_passes_step_21_no_quest_starts_and_the_panel_stays_hidden()
    {
        using var s = new GoalsHost();
        s.Gm.nTutorialIndex = 21;
        // Both calls must have no effect at index 21: StartQuest leaves the progress null, and the
        // explicit request to show the panel is refused too.
        s.Quests.StartQuest();
        s.Quests.ActiveQuestPanel(true);
        s.EnterMain();
        Assert.Null(s.Quests.currentQuestProgress);
        Assert.False(s.Quests.objectQuestPanel.ActiveSelf);
    }

    [Fact]
    public void The_tower_quest_follows_the_floor_not_the_number_of_reports()
    {
        using var s = Started(nMainIndex: 3);
        // The floor is set to 3 while the report carries 1. Reading 3/5 proves that the report
        // only triggers a refresh and that its amount is not added up.
        s.Gm.nCurMysteriousHierarchyFloor = 3;
        s.Quests.UpdateProgress(QuestType.ClearMysteriousHierarchy, 1);
        Assert.Equal("Clear floors of the Tower of the Unknown (3/5)", Line(s));
        Assert.False(s.Quests.buttonClear.Interactable);
    }

    [Fact]
    public void A_bulk_synthesis_completes_a_repeat_quest_at_its_target()
    {
        using var s = Started();
        s.Quests.bIsInRepeatMode = true;
        // Repeat index 1 is R002, ally synthesis with target 1. StartQuest has to run again, since
        // Started already began a main quest.
        s.Quests.nCurrentRepeatQuestIndex = 1;
        s.Quests.StartQuest();
        // Four syntheses reported in one call are clamped to the target of 1, so the surplus 3 is
        // neither shown nor stored.
        s.Quests.UpdateProgress(QuestType.AllySynthesis, 4);
        Assert.Equal(1, s.Quests.currentQuestProgress!.nCurrentValue);
        Assert.True(s.Quests.currentQuestProgress.bIsCompleted);
        Assert.EndsWith("(1/1)", Line(s));
    }

    [Fact]
    public void Reports_of_another_type_or_after_completion_are_ignored()
    {
        // Main index 5 asks for 5 memory shard clears. The dungeon report leaves it at 0, the 7 is
        // capped at 5, and the later 2 finds the quest complete.
        using var s = Started(nMainIndex: 5);
        s.Quests.UpdateProgress(QuestType.ClearDungeon, 3);
        Assert.Equal(0, s.Quests.currentQuestProgress!.nCurrentValue);
        s.Quests.UpdateProgress(QuestType.ClearMemoryShard, 7);
        s.Quests.UpdateProgress(QuestType.ClearMemoryShard, 2);
        Assert.Equal(5, s.Quests.currentQuestProgress.nCurrentValue);
    }

    [Fact]
    public void Claiming_pays_every_reward_shows_them_and_saves_at_once()
    {
        using var s = Started(nMainIndex: 11);
        // Balances are read before the claim, so the test holds whatever amounts the scene starts
        // with.
        uint unFragments = s.Gm.unPlayerRelicFragments, unTickets = s.Gm.unSummonTicket;
        s.Quests.UpdateProgress(QuestType.ClearDungeon, 1);
        s.Host.Tap("QuestPanel/Button_Clear");
        Assert.Equal(unFragments + 3, s.Gm.unPlayerRelicFragments);
        Assert.Equal(unTickets + 3, s.Gm.unSummonTicket);
        Assert.Equal([(90005, 3), (91000, 3)], GoalsHost.ShownRewards(s.Gm.itemResultUI));
        // A single true entry is one immediate save; a queued save would be recorded as false.
        Assert.Equal([true], s.Saves);
        Assert.Equal("Q012", s.Quests.currentQuestProgress!.questData.id);
    }

    [Fact]
    public void A_quest_not_complete_cannot_be_claimed_and_a_claim_pays_once()
    {
        // With 11 stages cleared, Q000 (target 10) is complete, but its successor Q001 (target 15)
        // stands at 11. The second claim is therefore refused, and the rubies rise by 200 once.
        using var s = Started(nStage: 12);
        uint unRuby = s.Gm.unPlayerRuby;
        s.Quests.ClaimRewardAndNext();
        s.Quests.ClaimRewardAndNext();
        Assert.Equal(unRuby + 200, s.Gm.unPlayerRuby);
        Assert.Equal("Q001", s.Quests.currentQuestProgress!.questData.id);
        Assert.False(s.Host.TryTap("QuestPanel/Button_Clear"));
        Assert.Equal([true], s.Saves);
    }

    [Fact]
    public void A_full_inventory_takes_nothing_from_a_claim_paid_into_the_wallet()
    {
        using var s = Started(nStage: 12);
        // Making the slot count equal to the items held leaves no free slot. The reward still
        // arrives because rubies go to the wallet and need none.
        s.Gm.inventory.nSlotCnt = s.Gm.inventory.itemList.Count;
        uint unRuby = s.Gm.unPlayerRuby;
        s.Host.Tap("QuestPanel/Button_Clear");
        Assert.Equal(unRuby + 200, s.Gm.unPlayerRuby);
    }

    [Fact]
    public void Claiming_the_last_main_quest_starts_the_repeat_cycle_which_wraps()
    {
        // Stage 101 means 100 cleared stages, exactly the target of Q017, the last main quest at
        // index 17.
        using var s = Started(nStage: 101, nMainIndex: 17);
        s.Quests.ClaimRewardAndNext();
        Assert.True(s.Quests.bIsInRepeatMode);
        Assert.Equal("R001", s.Quests.currentQuestProgress!.questData.id);
        // Index 6 is R007, the last repeat quest; claiming it must bring the index back to 0
        // instead of 7.
        s.Quests.nCurrentRepeatQuestIndex = 6;
        s.Quests.StartQuest();
        s.Quests.UpdateProgress(QuestType.SkinSynthesis, 1);
        s.Quests.ClaimRewardAndNext();
        Assert.Equal("R001", s.Quests.currentQuestProgress!.questData.id);
        Assert.Equal(0, s.Quests.nCurrentRepeatQuestIndex);
    }

    [Fact]
    public void A_saved_main_index_past_the_list_enters_repeat_mode()
    {
        // 18 is one past the last main index, as a save made after the final claim could hold.
        using var s = Started(nMainIndex: 18);
        Assert.True(s.Quests.bIsInRepeatMode);
        Assert.Equal("R001", s.Quests.currentQuestProgress!.questData.id);
    }

    /// <summary>
    /// A null type stands for a lookup that finds nothing: the empty id, and Q018, which is one
    /// past the last main id.
    /// </summary>
    [Theory]
    [InlineData("Q003", QuestType.ClearMysteriousHierarchy)]
    [InlineData("R005", QuestType.ClearMemoryShard)]
    [InlineData("", null)]
    [InlineData("Q018", null)]
    public void Saved_quest_ids_are_found_in_either_list(string strId, QuestType? eType)
    {
        using var s = new GoalsHost();
        Assert.Equal(eType, s.Quests.GetQuestData(strId)?.questType);
    }

    [Fact]
    public void The_panel_hides_in_battle_and_redraws_in_the_new_language()
    {
        using var s = Started(nStage: 5);
        s.Ui.ShowStageUI();
        Assert.False(s.Quests.objectQuestPanel.ActiveSelf);
        s.Ui.ShowAdventure();
        Assert.True(s.Quests.objectQuestPanel.ActiveSelf);
        // The quest is not restarted after the locale change, so the new text shows that the panel
        // redraws itself within two frames. Stage 5 gives 4 cleared.
        LocaleManager.instance.ChangeLocale(4);
        s.Host.StepFrames(2);
        Assert.Equal("스테이지 클리어 (4/10)", Line(s));
    }
}
