/*
 * Checks that one hit on the hero reaches all three displays: the floating number, the pooled hit
 * effect and the health bar.
 */
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Battle.Presentation;

[Collection("Scene")]
public class HeroPresentationTests
{
    [Fact]
    public void AHitOnTheHeroShowsAnEffectANumberAndItsBar()
    {
        using var main = new MainHost();
        var player = (Player)main.Gm.player!;
        // Set by hand to give the bar a known maximum, shown as "2,000", and a full start from
        // which the hit must lower it.
        player.fTotalHp = 2000f;
        player.fCurHp = 2000f;
        var attacker = main.Gm.floatingText.Node.Parent!.AddChild("Attacker");
        player.Hit(100f, 0f, 150f, 0f, attacker);
        var number = Assert.Single(main.Gm.floatingText.listPoolText);
        Assert.True(number.Node.ActiveSelf);
        Assert.Contains(main.Gm.poolManager.listPlayerBulletPools, pool => pool.Count == 1);
        Assert.EndsWith(" / 2,000", player.hpbar!.textHp!.Value);
        Assert.True(player.hpbar.sliderHPFront.Value < 1f);
    }
}
