/*
 * Checks the screens that follow a battle: the countdown to the next fight, the buttons offered by
 * each mode, and the refusals that keep the screen open. Tests that need a real ending play one
 * through ClearStage or ShowFailedUI; the others set the mode and call Show directly. Timing is
 * checked by stepping to just before and just after 5.5 seconds, the moment the countdown acts.
 */
using Tormhaven.Game.Tests.Battle.Modes;

namespace Tormhaven.Game.Tests.Battle.Screens;

[Collection("Scene")]
public sealed class ResultScreenTests
{
    /// <summary>
    /// Wins a stage so that the result screen opens by the normal path. bIsAutoProgress has to be
    /// set before the call, because the countdown starts as the screen opens.
    /// </summary>
    static void ClearStage(ModeHost host)
    {
        host.Gm.StartStage();
        host.ClearAllWaves();
    }

    [Fact]
    public void The_countdown_runs_five_to_one_in_real_time_and_starts_the_next_stage_after_five_and_a_half_seconds()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.bIsAutoProgress = true;
        // A countdown that followed the game speed would run faster than the one-second steps
        // below.
        gm.nGameSpeed = 3;
        ClearStage(host);
        string strAuto = gm.GetLocaleString("자동 진행");
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // The text is read before each step, so the samples at 0 to 4 s give 5, 4, 3, 2, 1,
            // and the exclamation mark is due at 5 s.
            seen.Add(host.Result.textAutoProgressCountDown.Value);
            host.Host.StepSeconds(1f);
        }
        Assert.Equal(Enumerable.Range(1, 5).Reverse().Select(n => strAuto + " " + n), seen);
        Assert.Equal(strAuto + "!", host.Result.textAutoProgressCountDown.Value);
        // 5.3 s is still before the start and 5.6 s is after it.
        host.Host.StepSeconds(0.3f);
        Assert.True(host.Result.Node.ActiveSelf);
        host.Host.StepSeconds(0.3f);
        Assert.False(host.Result.Node.ActiveSelf);
        Assert.False(gm.bIsCanManipulate);
    }

    [Fact]
    public void A_tap_stops_the_countdown_and_switches_auto_progress_off_for_the_next_result()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.bIsAutoProgress = true;
        ClearStage(host);
        host.Tap("StageResultUI/Window");
        Assert.False(gm.bIsAutoProgress);
        Assert.False(host.Result.textAutoProgressCountDown.Node.ActiveSelf);
        // Well past 5.5 s, so a countdown still running unseen would have closed the screen by
        // now.
        host.Host.StepSeconds(7f);
        Assert.True(host.Result.Node.ActiveSelf);
        host.Tap("Button_NextStage");
        host.ClearAllWaves();
        Assert.False(host.Result.textAutoProgressNotice.Node.ActiveSelf);
    }

    [Fact]
    public void A_full_inventory_ends_the_countdown_in_its_message_and_the_screen_stays()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.bIsAutoProgress = true;
        ClearStage(host);
        while (gm.inventory.itemList.Count < gm.inventory.nSlotCnt) gm.inventory.itemList.Add(new ItemData(80000, 1));
        // At 5.5 s the next stage is tried and the full bag refuses it. The list holds exactly one
        // message, so the attempt is not repeated.
        host.Host.StepSeconds(6f);
        Assert.Equal([Inventory.strInventoryFull], host.Messages);
        Assert.True(host.Result.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(DungeonType.Stage, true, false)]
    [InlineData(DungeonType.MysteriousHierachy, true, false)]
    [InlineData(DungeonType.Dungeon, true, true)]
    [InlineData(DungeonType.Ordeal, false, true)]
    [InlineData(DungeonType.MemoryShard, false, true)]
    public void Next_and_Repeat_show_by_mode(DungeonType eMode, bool bIsNext, bool bIsRepeat)
    {
        using var host = new ModeHost();
        host.Gm.eCurTryDungeonType = eMode;
        // An empty reward list opens the screen without a battle, so the mode alone decides the
        // buttons.
        host.Result.Show([]);
        Assert.Equal((bIsNext, bIsRepeat), (host.Result.buttonNextStage.Node.ActiveSelf, host.Result.buttonRepeatStage.Node.ActiveSelf));
    }

    [Fact]
    public void Dungeon_Next_fights_the_level_above_and_Repeat_the_same_level()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.eCurTryDungeonType = DungeonType.Dungeon;
        gm.nCurDungeonChallengeLevel[0] = 4;
        // Level 5 has to be open already, or Next could not go up from 4.
        gm.nDungeonClearLevel[0] = 5;
        host.Result.Show([]);
        host.Tap("Button_NextStage");
        Assert.Equal(5, gm.nCurDungeonChallengeLevel[0]);
        host.ClearAllWaves();
        // The second fight was at level 5, so the level is put back to 4 to show that Repeat
        // leaves it unchanged.
        gm.nCurDungeonChallengeLevel[0] = 4;
        host.Tap("Button_RepeatStage");
        Assert.Equal(4, gm.nCurDungeonChallengeLevel[0]);
    }

    [Fact]
    public void Dungeon_Next_without_entries_names_the_tries_even_with_ordeal_tries_left()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.eCurTryDungeonType = DungeonType.Dungeon;
        gm.nDailyDungeonChallengeCount = 0;
        // The ordeal try left over shows that Next looks at the dungeon's own count.
        gm.nDailyOrdealChallengeCount = 1;
        host.Result.Show([]);
        host.Tap("Button_NextStage");
        // Closes the first message so that Repeat can be tapped. The two buttons refuse with
        // different texts.
        host.Host.Back();
        host.Tap("Button_RepeatStage");
        Assert.Equal([ChallengeTries.strNoTries, StageResultUI.strNoDungeonEntries], host.Messages);
        Assert.True(host.Result.Node.ActiveSelf);
    }

    [Fact]
    public void A_memory_shard_won_with_its_last_try_ends_the_countdown_in_the_tries_message()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.bIsAutoProgress = true;
        // The win spends this try, so the countdown finds none left when it tries to go on.
        gm.nMemoryShardLeftTryCount = 1;
        gm.StartStageMemoryShard();
        host.ClearAllWaves();
        Assert.Equal(0, gm.nMemoryShardLeftTryCount);
        host.Host.StepSeconds(6f);
        Assert.Equal([ChallengeTries.strNoTries], host.Messages);
        Assert.True(host.Result.Node.ActiveSelf);
    }

    [Fact]
    public void A_memory_shard_defeat_with_auto_progress_retries_the_same_level_without_spending_a_try()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.bIsAutoProgress = true;
        gm.nCurMemoryShardLevel = 0;
        gm.StartStageMemoryShard();
        host.WaitForFight();
        gm.ShowFailedUI();
        // The failure screen stops the game clock, yet its countdown still ends between 5.3 and
        // 5.7 s.
        host.Host.StepSeconds(5.3f);
        Assert.True(host.Failed.Node.ActiveSelf);
        host.Host.StepSeconds(0.4f);
        Assert.False(host.Failed.Node.ActiveSelf);
        host.WaitForFight();
        // All 10 tries are still there, and a time scale of 1 shows that the pause of the failure
        // screen was lifted.
        Assert.Equal((DungeonType.MemoryShard, 10, 1f), (gm.eCurTryDungeonType, gm.nMemoryShardLeftTryCount, gm.Clock.TimeScale));
    }

    [Fact]
    public void Return_home_asks_first_and_No_keeps_the_game_paused()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.StartStage();
        host.WaitForFight();
        gm.ShowFailedUI();
        host.Tap("Button_ReturnHome");
        host.Tap("Button_No");
        Assert.True(host.Failed.Node.ActiveSelf);
        // No closes only the question; the time scale stays at the 0 set with the failure screen.
        Assert.Equal(0f, gm.Clock.TimeScale);
        host.Tap("Button_ReturnHome");
        host.Tap("Button_Yes");
        Assert.False(host.Failed.Node.ActiveSelf);
    }
}
