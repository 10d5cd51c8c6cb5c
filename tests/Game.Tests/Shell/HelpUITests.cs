/*
 * Checks the help window that the game manager holds. ShowHelp fills one panel per page of the
 * category, activates the window and puts it on top of the back stack; PushOk, the back key or a
 * background tap hides it again. The panels stay in spawnedPanels between openings, so the tests
 * tell panels that exist from panels that are active.
 */
namespace Tormhaven.Game.Tests.Shell;

[Collection("Scene")]
public class HelpUITests
{
    static int ActivePages(HelpUI help) => help.spawnedPanels.Count(p => p.Node.ActiveSelf);

    /// <summary>
    /// The last row casts a bare 11 to the enum: a number without a category of its own still opens
    /// one page under a fallback title instead of failing.
    /// </summary>
    [Theory]
    [InlineData(HelpCategory.PlayerStat, 9, "플레이어 스탯에 대해")]
    [InlineData(HelpCategory.MysteriousHierarchy, 1, "미지의 계층")]
    [InlineData(HelpCategory.MemoryShard, 1, "기억의 편린")]
    [InlineData(HelpCategory.Dungeon, 1, "던전")]
    [InlineData(HelpCategory.Ordeal, 1, "시련")]
    [InlineData(HelpCategory.AllySummon, 1, "동료 소환")]
    [InlineData(HelpCategory.SkinSummon, 1, "형상 소환")]
    [InlineData(HelpCategory.AllyInfo, 9, "동료 정보")]
    [InlineData(HelpCategory.Synthesis, 3, "동료 장비 합성")]
    [InlineData(HelpCategory.PlayerEquipment, 2, "플레이어 장비에 대해")]
    [InlineData(HelpCategory.AllyEquipPromote, 2, "동료 장비 승급")]
    [InlineData((HelpCategory)11, 1, "알 수 없는 카테고리")]
    public void EachCategoryOpensItsPagesWithLocalizedTexts(HelpCategory category, int nPages, string strFirstTitle)
    {
        using var shell = new ShellHost();
        var help = shell.Gm.helpUI;

        help.ShowHelp(category);

        Assert.True(help.Node.ActiveSelf);
        Assert.Same(help, shell.Back.Top);
        // The list length equals the page count only because this host has opened no help before.
        // After a longer category, spare panels stay in the list.
        Assert.Equal(nPages, help.spawnedPanels.Count);
        Assert.Equal(nPages, ActivePages(help));
        var pages = HelpUI.GetHelpContent(category);
        Assert.Equal(shell.Gm.GetLocaleString(strFirstTitle), help.spawnedPanels[0].titleText.Value);
        for (int i = 0; i < nPages; i++)
        {
            // The summon pages show the odds that are rolled, whatever figures the translation was written with.
            string strBody = shell.Gm.GetLocaleString(pages[i].strBody);
            if (pages[i].strBody == SummonOdds.strHelpKey) strBody = SummonOdds.HelpText(strBody);
            Assert.Equal(strBody, help.spawnedPanels[i].bodyText.Value);
        }
    }

    [Fact]
    public void PagesAreReusedAndSparePagesAreHiddenNotDestroyed()
    {
        using var shell = new ShellHost();
        var help = shell.Gm.helpUI;
        help.ShowHelp(HelpCategory.PlayerStat);
        // ToList takes a copy, because comparing the live list with itself later would prove
        // nothing.
        var first = help.spawnedPanels.ToList();
        help.PushOk();
        Assert.False(help.Node.ActiveSelf);

        help.ShowHelp(HelpCategory.Dungeon);

        Assert.Equal(first, help.spawnedPanels);
        Assert.Equal(1, ActivePages(help));
        // PlayerStat made nine panels and Dungeon needs one, which leaves eight hidden.
        Assert.Equal(8, help.spawnedPanels.Count(p => !p.Node.ActiveSelf));
        Assert.Equal(shell.Gm.GetLocaleString("던전"), help.spawnedPanels[0].titleText.Value);
    }

    [Fact]
    public void TheSummonPagesCarryTheFixedOddsText()
    {
        var body = Assert.Single(HelpUI.GetHelpContent(HelpCategory.AllySummon)).strBody;
        // This is the body before translation, compared character by character. The four odds add
        // up to 100: 0.5 + 3.5 + 41.5 + 54.5.
        Assert.Equal("Epic : 0.5% / Uinque : 3.5% / Rare : 41.5% / Normal : 54.5%", body);
        Assert.Equal(body, Assert.Single(HelpUI.GetHelpContent(HelpCategory.SkinSummon)).strBody);
    }

    [Fact]
    public void TheBackKeyAndTheBackgroundCloseTheHelp()
    {
        using var shell = new ShellHost();
        var help = shell.Gm.helpUI;
        help.ShowHelp(HelpCategory.Ordeal);
        shell.PressBack();
        Assert.False(help.Node.ActiveSelf);

        help.ShowHelp(HelpCategory.Ordeal);
        shell.Host.StepFrames(1);
        // The corner of "Panel" lies outside the help window itself, so the tap reaches the
        // background.
        shell.TapCorner(help.Node.Find("Panel")!);
        Assert.False(help.Node.ActiveSelf);
        Assert.Empty(shell.Back.uiStack);
    }
}
