/*
 * Checks the effect pools of the full main scene. A pool is a list for one template: a Get call
 * hands out an inactive copy if there is one and otherwise adds a new one, so the tests look at
 * both object identity and list length. Copies become free by hiding, either after playing or
 * through HideAll.
 */
using Tormhaven.Game.Tests.Core;
using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Battle.Presentation;

[Collection("Scene")]
public class PoolManagerTests
{
    [Fact]
    public void ASecondHitEffectOfABusyTemplateIsANewCopyAndBothPlay()
    {
        using var main = new MainHost();
        // Both random template picks are fixed to 1, so the second request meets a template whose
        // only copy is still playing.
        GameRandom.Shared = new ScriptedRandom().Ints(1, 1);
        var pools = main.Gm.poolManager;
        var first = pools.GetAttackEffect();
        var second = pools.GetAttackEffect();
        Assert.NotSame(first, second);
        Assert.True(first.ActiveInHierarchy && second.ActiveInHierarchy);
        Assert.Equal(2, pools.listPlayerBulletPools[1].Count);
        Assert.Empty(pools.listPlayerBulletPools[0]);
    }

    [Fact]
    public void AnEffectHidesItselfOnceItHasPlayedAndIsThenReused()
    {
        using var main = new MainHost();
        var pools = main.Gm.poolManager;
        var skill = pools.GetAllySkill((int)AllySkillType.FireBurst);
        // The two steps add up to 0.8 and then 1.2 skill lengths, one check on each side of the
        // end.
        main.Host.StepSeconds(BattlePresentation.fSkillLength * 0.8f);
        Assert.True(skill.ActiveSelf);
        main.Host.StepSeconds(BattlePresentation.fSkillLength * 0.4f);
        Assert.False(skill.ActiveSelf);
        Assert.Same(skill, pools.GetAllySkill((int)AllySkillType.FireBurst));
        Assert.Single(pools.listAllySkillPools[(int)AllySkillType.FireBurst]);
    }

    [Fact]
    public void HideAllFreesEveryPooledObjectAndTheTownReturnHidesThem()
    {
        using var main = new MainHost();
        var pools = main.Gm.poolManager;
        Node[] made = [pools.GetAttackEffect(), pools.GetSkill((int)SkillType.JudgeSword), pools.GetAllySkill((int)AllySkillType.Heal)];
        pools.HideAll();
        Assert.All(made, obj => Assert.False(obj.ActiveSelf));
        // Shown again so that EnterMain has an active object to hide; after HideAll alone the last
        // check would already hold.
        var again = pools.GetSkill((int)SkillType.JudgeSword);
        main.EnterMain();
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void EverySkillIndexOfTheUnitsHasATemplate()
    {
        using var main = new MainHost();
        var pools = main.Gm.poolManager;
        // Skills are requested by enum value cast to int, so a new enum value without a template
        // makes these lengths differ.
        Assert.Equal((int)SkillType.Count, pools.objectPlayerSkills.Length);
        Assert.Equal((int)AllySkillType.Count, pools.objectAllySkills.Length);
        Assert.NotEmpty(pools.objectAttackEffects);
    }
}
