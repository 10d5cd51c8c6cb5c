/*
 * Follows achievement progress from report to payout. A test adds progress on the manager, opens
 * the achievement screen so its rows take over the current counts, claims through a row, then
 * checks the wallet, the recorded saves and the stored step. The order matters: rows are filled
 * when the screen opens, so progress added afterwards needs another Open before the claim.
 */
namespace Tormhaven.Game.Tests.Goals.Achievements;

[Collection("Scene")]
public class AchievementProgressTests
{
    /// <summary>
    /// Calls the row's ClaimReward directly instead of tapping its button, so the reward checks
    /// behind a disabled button are exercised too. The rest beforehand lets the tap cool-down run
    /// out; without it a second claim soon after the first could be ignored.
    /// </summary>
    static void Claim(GoalsHost s, string strId)
    {
        s.Rest();
        s.Gm.achievementUI!.listSlots.First(slot => slot.Node.Name == strId + "_Slot").ClaimReward();
    }

    static GoalsHost Entered()
    {
        var s = new GoalsHost();
        s.EnterMain();
        return s;
    }

    // The rows show the progress as it was when the screen opened, as the player sees it.
    static void Open(GoalsHost s) => s.Gm.achievementUI!.Show();

    /// <summary>
    /// 12 summons against a first target of 10 leave 2, which count towards the second step's 30.
    /// Reporting progress asks for no save; the claim asks for exactly one.
    /// </summary>
    [Fact]
    public void A_claim_carries_the_surplus_into_the_next_step()
    {
        using var s = Entered();
        uint unRuby = s.Gm.unPlayerRuby;
        s.Achievements.AddProgress("ally_summon", 12);
        Assert.Empty(s.Saves);
        Open(s);
        Claim(s, "ally_summon");
        Assert.Equal(unRuby + 200, s.Gm.unPlayerRuby);
        Assert.Equal([true], s.Saves);
        Assert.Equal([(90001, 200)], GoalsHost.ShownRewards(s.Gm.itemResultUI));
        var progress = s.Achievements.userProgress["ally_summon"];
        Assert.Equal((1, 2, false), (progress.nCurrentStepIndex, progress.nCurrentCount, progress.bIsRewardClaimed));
        Assert.Equal(30, s.Achievements.GetCurrentStep("ally_summon")!.nTargetCount);
        Assert.Equal("2/30", s.Host.TextOf("ally_summon_Slot/Slider_Progress/Text_ProgressCount"));
    }

    [Fact]
    public void The_stage_ladder_reads_the_next_stage_to_play()
    {
        using var s = Entered();
        // The count is taken from nCurStage and not from the 1 reported below. Claiming does not
        // subtract the target either: the count stays 10 while the target moves on to 20.
        s.Gm.nCurStage = 10;
        s.Achievements.AddProgress("stage_clear", 1);
        Assert.True(s.Achievements.HasAnyRewardableAchievement());
        Open(s);
        Claim(s, "stage_clear");
        var progress = s.Achievements.userProgress["stage_clear"];
        Assert.Equal(10, progress.nCurrentCount);
        Assert.Equal(20, s.Achievements.GetCurrentStep("stage_clear")!.nTargetCount);
        Assert.False(s.Achievements.HasAnyRewardableAchievement());
    }

    [Fact]
    public void After_the_fixed_steps_the_hero_equipment_ladder_asks_for_130_attempts()
    {
        using var s = Entered();
        // The ladder has ten fixed steps. Each round adds exactly the current target, so no
        // surplus carries over and each claim advances one step.
        for (int i = 0; i < 10; i++)
        {
            s.Achievements.AddProgress("player_equip_upgrade", s.Achievements.GetCurrentStep("player_equip_upgrade")!.nTargetCount);
            Open(s);
            Claim(s, "player_equip_upgrade");
        }
        var step = s.Achievements.GetCurrentStep("player_equip_upgrade")!;
        Assert.Equal((130, 400), (step.nTargetCount, step.nRewardAmount));
        Assert.Equal(10, s.Saves.Count);
    }

    [Fact]
    public void Past_the_last_step_the_ladder_stays_on_it()
    {
        using var s = new GoalsHost();
        // Progress has to be reported once first, because the entry in userProgress does not exist
        // before that.
        s.Achievements.AddProgress("ally_synthesis", 1);
        s.Achievements.userProgress["ally_synthesis"].nCurrentStepIndex = 500;
        // Index 500 is far past the list, so the last step is returned: the last fixed target of
        // 40 plus 100 repeats of 20, which is 2040.
        Assert.Equal(40 + 100 * 20, s.Achievements.GetCurrentStep("ally_synthesis")!.nTargetCount);
    }

    /// <summary>
    /// Covers both refusals in turn: 9 of 10 is below the target, then the tenth reaches it but the
    /// step is already marked as claimed.
    /// </summary>
    [Fact]
    public void Claims_below_the_target_or_of_a_claimed_step_are_ignored()
    {
        using var s = Entered();
        uint unRuby = s.Gm.unPlayerRuby;
        s.Achievements.AddProgress("form_summon", 9);
        Open(s);
        Claim(s, "form_summon");
        Assert.False(s.Host.Find("form_summon_Slot/Button_Claim").GetRequired<Tormhaven.Platform.UI.Button>().Interactable);
        s.Achievements.AddProgress("form_summon", 1);
        s.Achievements.userProgress["form_summon"].bIsRewardClaimed = true;
        Open(s);
        Claim(s, "form_summon");
        Assert.Equal(unRuby, s.Gm.unPlayerRuby);
        Assert.Empty(s.Saves);
    }

    [Fact]
    public void A_key_never_reported_shows_its_first_step_at_zero_and_keeps_no_progress()
    {
        using var s = Entered();
        Open(s);
        Assert.Equal("0/1", s.Host.TextOf("ally_equip_upgrade_Slot/Slider_Progress/Text_ProgressCount"));
        Assert.Equal("Promote ally equipment ×1", s.Host.TextOf("ally_equip_upgrade_Slot/Text_Description"));
        // Drawing the rows must not create entries: the first step and the zero are shown without
        // anything being stored.
        Assert.Empty(s.Achievements.userProgress);
    }
}
