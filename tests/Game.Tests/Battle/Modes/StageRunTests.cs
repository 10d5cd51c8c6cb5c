/*
 * Plays stage 1 from its entry button with nobody steering the fight, then checks in one pass what
 * the win paid, counted and saved. It ends by starting stage 2 from the result screen, which shows
 * that the game can go on after a win.
 */
namespace Tormhaven.Game.Tests.Battle.Modes;

[Collection("Scene")]
public sealed class StageRunTests
{
    [Fact]
    public void Stage_one_runs_headless_from_the_adventure_button_to_its_rewards_and_stage_two()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        uint nGold = gm.GetBalance(EtcType.Gold);
        gm.nGameSpeed = 3;
        host.Tap("Button_Stage");
        Assert.Equal(DungeonType.Stage, gm.eCurTryDungeonType);
        host.Host.WaitUntil(() => host.Result.Node.ActiveSelf, 600f, "stage 1 to be won by the battle itself");
        Assert.Equal(2, gm.nCurStage);
        // The integer division 1 / 2 gives 0, so the gain expected for stage 1 is 2 + 0 + 18 = 20
        // gold.
        Assert.Equal(nGold + 2u * 1 + 1 / 2 + 18, gm.GetBalance(EtcType.Gold));
        Assert.Contains(QuestType.ClearStage, host.Quests);
        // The stage ladder's achievement follows the next stage to play.
        Assert.Contains(host.Achievements, a => a.Item1 == "stage_clear");
        Assert.Equal(gm.nCurStage, AchievementManager.instance.userProgress["stage_clear"].nCurrentCount);
        Assert.Contains(GameManager.strHighestStageStatistic, host.Statistics);
        // Exactly one save request during the whole run, raised with false.
        Assert.Equal([false], host.Saves);
        Assert.Equal(1, gm.nCurDailyMissionCount[(int)DailyMissionType.TryStage_1]);
        host.Tap("Button_NextStage");
        Assert.False(host.Result.Node.ActiveSelf);
        host.WaitForFight();
        Assert.Equal("Stage 2", gm.mainUIController!.textCurTryStage.Value);
        Assert.Contains(gm.enemyList, e => e.Node.ActiveSelf);
    }
}
