/*
 * Checks how a currency panel and a cost slot turn amounts into text, colour and icon. Build puts
 * one panel and two cost slots into a started ShellHost, and the tests call ShowCurrency,
 * SetCurrency or SetSlot and read the widgets back. Nothing is shared between tests, since each
 * one builds its own host and disposes it.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Shell;

[Collection("Scene")]
public class CurrencyPanelTests
{
    /// <summary>
    /// Returns the host along with the widgets because the caller has to dispose it. The Bare slot
    /// is built without an owned count, so its textCurCount is null.
    /// </summary>
    static (ShellHost Shell, CurrencyPanel Panel, NeedItemSlot Cost, NeedItemSlot Bare) Build()
    {
        var shell = new ShellHost();
        var (panel, cost, bare) = shell.Add(layer => (
            CurrencyPanel.Build(layer, "CurrencyPanel", 20f, 20f),
            NeedItemSlot.Build(layer, "NeedItemSlot", 20f, 120f),
            NeedItemSlot.Build(layer, "NeedItemSlot_Bare", 20f, 220f, bHasCurCount: false)));
        return (shell, panel, cost, bare);
    }

    [Theory]
    [InlineData(EtcType.Gold, 1234567u, "1,234,567")]
    [InlineData(EtcType.Ruby, 0u, "0")]
    [InlineData(EtcType.SummonSkinTicket, 999u, "999")]
    [InlineData(EtcType.ProofOfOrdeal, 1000u, "1,000")]
    public void ShowCurrencyShowsTheIconAndThePlayersBalance(EtcType eType, uint nBalance, string strText)
    {
        var (shell, panel, _, _) = Build();
        using var _ = shell;
        SetBalance(shell.Gm, eType, nBalance);

        panel.ShowCurrency(eType);

        Assert.Equal(strText, panel.textCurCurrency.Value);
        // The icon path ends in the number behind the enum value, so Gold loads "Icon/90000".
        // Assert.Same compares references, so loading one path twice in a scene must give the same
        // object.
        Assert.Same(GameSprites.Load(shell.Host.Scene, "Icon/" + (int)eType), panel.imageCurrencyIcon.Painter);
    }

    /// <summary>
    /// The default branch writes the ProofOfOrdeal balance. A currency added to the theory needs
    /// its own case, or its amount lands there.
    /// </summary>
    static void SetBalance(GameManager gm, EtcType eType, uint nBalance)
    {
        switch (eType)
        {
            case EtcType.Gold: gm.PlayerGold = nBalance; break;
            case EtcType.Ruby: gm.PlayerRuby = nBalance; break;
            case EtcType.SummonSkinTicket: gm.SummonSkinTicket = nBalance; break;
            default: gm.PlayerProofOfOrdeal = nBalance; break;
        }
    }

    [Fact]
    public void SetCurrencyShowsTheGivenAmount()
    {
        var (shell, panel, _, _) = Build();
        using var _ = shell;

        // The amount comes from the argument, as no player balance is set here.
        panel.SetCurrency(EtcType.Gold, 25000);

        Assert.Equal("25,000", panel.textCurCurrency.Value);
        Assert.Same(GameSprites.Load(shell.Host.Scene, "Icon/90000"), panel.imageCurrencyIcon.Painter);
    }

    /// <summary>
    /// Equal counts stay white, so red needs an owned count strictly below the need. The
    /// uint.MaxValue row guards the comparison: cast to int it would be -1, which is below 5 and
    /// would wrongly turn red.
    /// </summary>
    [Theory]
    [InlineData(100, 100u, false)]
    [InlineData(100, 99u, true)]
    [InlineData(0, 0u, false)]
    [InlineData(5, uint.MaxValue, false)]
    public void ACostLineIsRedOnlyWhenTheOwnedCountIsBelowTheNeed(int nNeed, uint nCur, bool bIsRed)
    {
        var (shell, _, cost, _) = Build();
        using var _ = shell;

        cost.SetSlot("90002", nNeed, nCur);

        Assert.Equal(bIsRed ? new Color(255, 0, 0) : Color.White, cost.textCurCount!.Color);
        Assert.Equal(CurrencyPanel.FormatCount(nCur), cost.textCurCount.Value);
        Assert.Equal(CurrencyPanel.FormatCount(nNeed), cost.textNeedCount.Value);
        Assert.Equal(Color.White, cost.textNeedCount.Color);
        Assert.True(cost.imageIcon.Node.ActiveSelf);
    }

    [Fact]
    public void ACostLineWithoutIconNameHidesTheIconAndOneWithoutOwnedTextShowsTheNeedOnly()
    {
        var (shell, _, _, bare) = Build();
        using var _ = shell;

        bare.SetSlot("", 1, 0u);

        Assert.False(bare.imageIcon.Node.ActiveSelf);
        Assert.Null(bare.textCurCount);
        Assert.Equal("1", bare.textNeedCount.Value);
    }
}
