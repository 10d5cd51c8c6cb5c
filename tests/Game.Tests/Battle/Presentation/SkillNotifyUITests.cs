/*
 * Checks the skill name banners by sampling their positions as time is stepped. ShowSkillName
 * writes the text at once, then the banner slides in, holds for a second and slides back to its
 * start position.
 */
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Battle.Presentation;

[Collection("Scene")]
public class SkillNotifyUITests
{
    [Fact]
    public void TheAllyBannerSlidesInWithTheNameAndLeavesASecondAfterArriving()
    {
        using var main = new MainHost();
        var notify = main.Gm.skillNotifyUI;
        // At rest the banners wait 500 units outside their shown positions, the ally's to the left
        // and the enemy's to the right.
        Assert.Equal(notify.vecShowPosAlly.X - 500f, notify.rectAlly.AnchoredPosition.X);
        Assert.Equal(notify.vecShowPosEnemy.X + 500f, notify.rectEnemy.AnchoredPosition.X);
        notify.ShowSkillName(true, GlobalStrings.strAllySkillName_Kor[(int)AllySkillType.Heal]);
        Assert.Equal(GlobalStrings.strAllySkillName_Kor[(int)AllySkillType.Heal], notify.textAlly.Value);
        main.Host.StepSeconds(0.35f);
        Assert.Equal(notify.vecShowPosAlly, notify.rectAlly.AnchoredPosition);
        main.Host.StepSeconds(0.9f);
        Assert.Equal(notify.vecShowPosAlly, notify.rectAlly.AnchoredPosition);
        main.Host.StepSeconds(0.5f);
        Assert.Equal(notify.vecStartPosAlly, notify.rectAlly.AnchoredPosition);
    }

    [Fact]
    public void TheStayOnShowLastsARealSecondWhateverTheGameSpeed()
    {
        using var main = new MainHost();
        var notify = main.Gm.skillNotifyUI;
        // At this speed 0.9 real seconds are 2.25 game seconds, so a hold measured in game time
        // would be over at the second check.
        main.Host.Scene.Clock.TimeScale = 2.5f;
        notify.ShowSkillName(true, "x");
        main.Host.StepSeconds(0.2f);
        Assert.Equal(notify.vecShowPosAlly, notify.rectAlly.AnchoredPosition);
        main.Host.StepSeconds(0.9f);
        Assert.Equal(notify.vecShowPosAlly, notify.rectAlly.AnchoredPosition);
        main.Host.StepSeconds(0.3f);
        Assert.Equal(notify.vecStartPosAlly, notify.rectAlly.AnchoredPosition);
    }
}
