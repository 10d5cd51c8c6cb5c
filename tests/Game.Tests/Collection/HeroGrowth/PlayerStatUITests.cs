/*
 * Checks the hero stat screen in a host scene: which spend buttons it offers, what a tap spends,
 * what the totals read and what closing it triggers. Each test gets its own host from Open, which
 * sets the unspent points and pushes the screen, then compares the slots with the player's state.
 * Slots are found by index: 0 to 2 carry the buttons and 8 shows the points left.
 */
namespace Tormhaven.Game.Tests.Collection.HeroGrowth;

[Collection("Scene")]
public class PlayerStatUITests
{
    /// <summary>
    /// The points go in before the screen is pushed, so its first draw already has them. The caller
    /// owns the host and must dispose it.
    /// </summary>
    static HeroGrowthHost Open(int nPoints)
    {
        var host = new HeroGrowthHost();
        host.Gm.player!.PlayerLeftStatPoint = nPoints;
        host.Gm.PushPlayerStat();
        host.Inner.Main.Rest();
        return host;
    }

    /// <summary>
    /// A button is active once the points reach its step of 1, 10 or 100, so the cases sit on both
    /// sides of each limit: 9 hides the ten button and 10 shows it.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(9, true, false, false)]
    [InlineData(10, true, true, false)]
    [InlineData(99, true, true, false)]
    [InlineData(100, true, true, true)]
    public void TheStatButtonsShowTheStepsThePointsCanPay(int nPoints, bool bOne, bool bTen, bool bHundred)
    {
        using var host = Open(nPoints);
        var ui = host.Gm.playerStatUI!;
        for (int i = 0; i < 3; i++)
        {
            var row = ui.playerStatSlots[i];
            Assert.Equal(bOne, row.buttonStatUp!.Node.ActiveSelf);
            Assert.Equal(bTen, row.buttonStatUp_10!.Node.ActiveSelf);
            Assert.Equal(bHundred, row.buttonStatUp_100!.Node.ActiveSelf);
        }
        Assert.All(ui.playerStatSlots[3..], row => Assert.Null(row.buttonStatUp));
        Assert.EndsWith(":", ui.playerStatSlots[8].textStatName.Value);
        Assert.Equal(nPoints.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ui.playerStatSlots[8].textStatValue.Value);
    }

    [Theory]
    [InlineData("PlayerStatSlot_HP", StatType.HP, 10, 0, 0, 70)]
    [InlineData("PlayerStatSlot_ATK", StatType.ATK, 10, 10, 0, 0)]
    [InlineData("PlayerStatSlot_DEF", StatType.DEF, 1, 0, 1, 0)]
    public void AStatButtonSpendsItsStepAndRedrawsTheScreen(string strRow, StatType eType, int nStep, int nAtk, int nDef, int nHp)
    {
        using var host = Open(15);
        var player = host.Gm.player!;
        var audio = host.Audio;
        // Emptied first, so the sound found below can only come from the tap.
        audio.activeSfxSet.Clear();
        host.Host.Tap(strRow + "/" + (nStep == 1 ? "Button_StatUp" : "Button_StatUp_10"));

        Assert.Equal(15 - nStep, player.PlayerLeftStatPoint);
        // Ten points give 70 HP, 7 a point, while attack and defence gain 1 a point.
        Assert.Equal((nAtk, nDef, nHp), (player.AddStatAtk, player.AddStatDef, player.AddStatHp));
        Assert.Equal([false], host.Inner.Saves);
        Assert.Contains(Sfx.UI_AddStat, audio.activeSfxSet);
        var row = host.Gm.playerStatUI!.playerStatSlots[(int)eType];
        Assert.True(row.particleStatUp!.ActiveSelf);
        Assert.Equal((15 - nStep).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Gm.playerStatUI.playerStatSlots[8].textStatValue.Value);
        // A ten step leaves 5 points and hides the ten button; a single step leaves 14 and keeps
        // it.
        Assert.Equal(15 - nStep > 9, row.buttonStatUp_10!.Node.ActiveSelf);
    }

    [Fact]
    public void TheTotalsShowTheHerosStatsWithPercentsForTheRates()
    {
        using var host = Open(0);
        var ui = host.Gm.playerStatUI!;
        var player = host.Gm.player!;
        Assert.Equal(player.TotalAttack.ToString("N1", System.Globalization.CultureInfo.InvariantCulture), ui.playerStatSlots[1].textStatValue.Value);
        Assert.Equal(player.TotalCriticalPer.ToString("N1", System.Globalization.CultureInfo.InvariantCulture) + "%", ui.playerStatSlots[4].textStatValue.Value);
        Assert.Equal(host.Localized("공격력") + ":", ui.playerStatSlots[1].textStatName.Value);
    }

    [Theory]
    [InlineData(9, 9)]
    [InlineData(8, null)]
    public void ClosingShowsTheTutorialOnlyAtItsStep(int nTutorial, int? nShown)
    {
        using var host = Open(0);
        host.Gm.nTutorialIndex = nTutorial;
        host.Tap("PlayerStatUI/Window/Button_OK");

        Assert.False(host.Gm.playerStatUI!.Node.ActiveSelf);
        Assert.Equal(nShown, host.ShownTutorial);
    }
}
