/*
 * Checks the content of the achievement ladders: targets, rewards, order and display text. Each
 * test builds a GoalsHost and reads the step lists that the scene's AchievementManager has
 * generated, without reporting progress or claiming. How steps are walked through is left to the
 * progress tests.
 */
namespace Tormhaven.Game.Tests.Goals.Achievements;

/// <summary>
/// The managers are reached through static instances, so these tests must not run in parallel with
/// others that build a scene; sharing one xUnit collection ensures that.
/// </summary>
[Collection("Scene")]
public class AchievementLadderTests
{
    /// <summary>
    /// The string lists the fixed steps as target:reward pairs separated by spaces. The last three
    /// numbers are the first repeat target, the growth per repeat step and the reward each repeat
    /// step pays.
    /// </summary>
    [Theory]
    [InlineData("ally_equip_upgrade", AchievementType.AllyEquipUpgrade, "1:50 3:100 5:150 10:200 20:200 30:200 40:200 50:200", 60, 10, 200)]
    [InlineData("ally_equip_synthesis", AchievementType.AllyEquipSynthesis, "1:50 3:100 5:100 10:200 15:200 20:200 30:300 40:300 50:300", 60, 10, 300)]
    [InlineData("player_equip_upgrade", AchievementType.PlayerEquipUpgrade, "1:50 3:100 5:100 10:200 15:200 20:200 30:200 50:300 70:400 100:400", 130, 30, 400)]
    [InlineData("ally_summon", AchievementType.AllySummon, "10:200 30:200 50:200 70:200 100:500 200:2000 300:2000 400:2000 500:2000", 600, 100, 2000)]
    [InlineData("form_summon", AchievementType.SkinSummon, "10:200 30:200 50:200 70:200 100:500 200:2000 300:2000 400:2000 500:2000", 600, 100, 2000)]
    [InlineData("form_synthesis", AchievementType.FormSynthesis, "1:50 3:100 5:100 10:200 15:200 20:200 40:500", 60, 20, 200)]
    [InlineData("ally_synthesis", AchievementType.AllySynthesis, "1:50 3:100 5:100 10:200 15:200 20:200 40:200", 60, 20, 200)]
    [InlineData("stage_clear", AchievementType.StageClear, "10:100 20:100 30:100 40:100 50:100 60:200 70:200 80:200 90:200 100:300 120:300 140:300 160:300", 180, 20, 300)]
    public void Each_ladder_has_its_fixed_steps_then_a_hundred_repeat_steps(string strId, AchievementType eType, string strFixed, int nFirstRepeat, int nIncrease, int nRepeatReward)
    {
        using var s = new GoalsHost();
        var steps = s.Achievements.groupedAchievements[strId];
        int nFixed = strFixed.Split(' ').Length;
        Assert.Equal(strFixed, string.Join(' ', steps.Take(nFixed).Select(d => d.nTargetCount + ":" + d.nRewardAmount)));
        Assert.Equal(nFixed + AchievementManager.nRepeatStepCount, steps.Count);
        Assert.Equal(nFirstRepeat, steps[nFixed].nTargetCount);
        // A hundred repeat steps contain 99 increases. For ally_equip_upgrade the last target is
        // 60 + 99 * 10 = 1050.
        Assert.Equal(nFirstRepeat + 99 * nIncrease, steps[^1].nTargetCount);
        Assert.All(steps.Skip(nFixed), d => Assert.Equal(nRepeatReward, d.nRewardAmount));
        Assert.All(steps, d => Assert.Equal((eType, strId, strId, EtcType.Ruby), (d.eType, d.strAchievementId, d.strDisplayTextFormatKey, d.eRewardType)));
    }

    [Fact]
    public void The_key_order_of_the_steps_follows_the_achievement_list()
    {
        using var s = new GoalsHost();
        // Distinct yields ids in order of first appearance, so this compares the order of the
        // groups as well as their names.
        Assert.Equal(GlobalStrings.strAchievementList, s.Achievements.allAchievementSteps.Select(d => d.strAchievementId).Distinct());
    }

    [Theory]
    [InlineData("ally_summon", 10, "en", "Summon allies ×10")]
    [InlineData("stage_clear", 20, "en", "Clear stage 20")]
    [InlineData("stage_clear", 20, "ko", "스테이지 20 클리어")]
    public void The_text_is_the_key_with_the_target_named_count_or_stage(string strId, int nTarget, string strLocale, string strText)
    {
        using var s = new GoalsHost();
        s.Locale.Select(strLocale);
        // A hand-made step is enough, because the text comes from the key, the target and the
        // selected locale and not from the ladder.
        var step = new AchievementData { strAchievementId = strId, strDisplayTextFormatKey = strId, nTargetCount = nTarget };
        Assert.Equal(strText, step.GetLocalizedDisplayText(s.Locale));
    }
}
