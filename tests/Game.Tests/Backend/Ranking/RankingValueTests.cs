/*
 * Checks the pure ranking arithmetic and the reading of a skin name, with no host or service. The
 * value packs stage and send time into one integer, so sorting by it ranks the stage first and the
 * earlier sender second.
 */
namespace Tormhaven.Game.Tests.Backend.Ranking;

public sealed class RankingValueTests
{
    /// <summary>
    /// The value is the stage times 10000 less the Unix seconds modulo 10000. 1734509999 leaves
    /// 9999, so stage 2 gives 20000 - 9999 = 10001, which reads back as 1. A remainder of 0 takes
    /// nothing off, so 420000 reads back as 42.
    /// </summary>
    [Theory]
    [InlineData(42, 1734503456L, 416544, 41)]
    [InlineData(42, 1734500000L, 420000, 42)]
    [InlineData(2, 1734509999L, 10001, 1)]
    public void The_ladder_value_is_the_next_stage_less_the_clock_remainder_and_reads_back_as_the_stage_cleared(
        int nCurStage, long nUnixSeconds, int nValue, int nShown)
    {
        var time = DateTimeOffset.FromUnixTimeSeconds(nUnixSeconds).UtcDateTime;
        Assert.Equal(nValue, PlayfabManager.StageRankingValue(nCurStage, time));
        Assert.Equal(nShown, PlayfabManager.ClearStageOf(nValue));
    }

    [Fact]
    public void Of_two_players_on_one_stage_the_earlier_sender_keeps_the_higher_value()
    {
        var earlier = DateTimeOffset.FromUnixTimeSeconds(1734500100L).UtcDateTime;
        // The remainders are 100 and 160, so 99900 beats 99840.
        Assert.True(PlayfabManager.StageRankingValue(10, earlier) > PlayfabManager.StageRankingValue(10, earlier.AddSeconds(60)));
    }

    /// <summary>
    /// A numeric text such as "5" is not taken as an enum value; only a skin's name counts.
    /// </summary>
    [Theory]
    [InlineData("Player_Axe2", PlayerSkinType.Player_Axe2)]
    [InlineData("Player_Normal", PlayerSkinType.Player_Normal)]
    [InlineData("no such skin", PlayerSkinType.Player_Normal)]
    [InlineData("5", PlayerSkinType.Player_Normal)]
    [InlineData("", PlayerSkinType.Player_Normal)]
    public void A_look_record_names_its_skin_or_draws_the_first_one(string strRecord, PlayerSkinType eExpected) =>
        Assert.Equal(eExpected, PlayfabManager.SkinNamed(strRecord));
}
