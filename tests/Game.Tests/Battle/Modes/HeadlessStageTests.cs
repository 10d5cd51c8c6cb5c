/*
 * Runs a stage through HeadlessStage, once with a valid party up to its result and then with
 * parties that must be refused. Start returns null when the stage is under way and an error text
 * otherwise. StepUntil advances the host until its condition holds, and returns false if the time
 * limit comes first.
 */
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Battle.Modes;

[Collection("Scene")]
public class HeadlessStageTests
{
    [Fact]
    public void A_stage_started_headless_fights_with_the_chosen_allies_until_its_result()
    {
        using var main = new MainHost();
        var gm = main.Gm;
        var host = main.Host.Host;
        Assert.Null(HeadlessStage.Start(host, gm, 1, [0, 3, 5, 7, 9]));
        Assert.True(HeadlessStage.StepUntil(host, () => gm.bIsBattleStart && gm.bIsCanManipulate, 30f), "the fight did not begin");
        Assert.Equal([0, 3, 5, 7, 9], gm.nAllyBattleEntryIndexList);
        Assert.All(gm.allyBattleEntryList, ally => Assert.True(ally is Ally { Node.ActiveInHierarchy: true }));
        // Waiting for either panel lets a lost fight end the wait, so the next check can report it
        // as a loss.
        Assert.True(HeadlessStage.StepUntil(host, () => gm.stageResultUI!.Node.ActiveSelf || gm.stageFailedUI!.Node.ActiveSelf, 600f), "the stage did not end");
        Assert.True(gm.stageResultUI!.Node.ActiveSelf, "the party lost the first stage");
        Assert.Equal(2, gm.nCurStage);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, "At most 5 allies")]
    [InlineData(new[] { 0, 9999 }, "There is no ally 9999")]
    [InlineData(new[] { -1 }, "There is no ally -1")]
    public void A_party_the_game_cannot_field_is_refused_before_anything_starts(int[] allies, string error)
    {
        using var main = new MainHost();
        var gm = main.Gm;
        Assert.StartsWith(error, HeadlessStage.Start(main.Host.Host, gm, 1, allies));
        // Ally 0 is valid in two of the cases, yet no slot holds it: a refused party is not
        // entered in part.
        Assert.Equal([-1, -1, -1, -1, -1], gm.nAllyBattleEntryIndexList);
        Assert.False(gm.bIsBattleStart);
    }
}
