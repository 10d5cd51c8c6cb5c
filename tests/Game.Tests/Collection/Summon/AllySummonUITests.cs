/*
 * Checks the ally summon screen: the prices it shows, what one or ten draws cost, the refusals,
 * the free tutorial summon and the layout of its cards. Open builds a SummonHost with given rubies
 * and tickets and pushes the screen, and the host's lists then record the saves, quests,
 * achievements and messages that follow. A paid draw goes through a yes or no question, while the
 * tutorial draw and a shortage skip it.
 */
namespace Tormhaven.Game.Tests.Collection.Summon;

[Collection("Scene")]
public class AllySummonUITests
{
    /// <summary>
    /// The index of 100 is not the free summon step, so draws are paid for unless a test sets that
    /// step afterwards.
    /// </summary>
    static SummonHost Open(uint nRuby, uint nTickets)
    {
        var host = new SummonHost();
        host.Gm.unPlayerRuby = nRuby;
        host.Gm.unSummonTicket = nTickets;
        host.Gm.nTutorialIndex = 100;
        host.Gm.PushAllySummon();
        host.Main.Rest();
        return host;
    }

    /// <summary>
    /// Each line chooses its currency by itself: tickets if they cover that whole draw, otherwise
    /// rubies. With 9 tickets the single draw shows 1 ticket while the ten draw shows 2,000 rubies.
    /// </summary>
    [Theory]
    [InlineData(0u, "Ruby", 200, "Ruby", 2000)]
    [InlineData(1u, "91000", 1, "Ruby", 2000)]
    [InlineData(9u, "91000", 1, "Ruby", 2000)]
    [InlineData(10u, "91000", 1, "91000", 10)]
    public void ThePriceLinesShowTicketsOnlyWhenTheTicketsCanPay(uint nTickets, string strOnceIcon, int nOnce, string strTenIcon, int nTen)
    {
        using var host = Open(5000, nTickets);
        var ui = host.Gm.allySummonUI!;
        Assert.Equal(nOnce.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ui.needItemSlot_Once.textNeedCount.Value);
        Assert.Equal(nTen.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ui.needItemSlot_Ten.textNeedCount.Value);
        var library = GameSprites.Library(host.Host.Scene);
        Assert.Same(library.Get("Icon/" + strOnceIcon), ui.needItemSlot_Once.imageIcon.Painter);
        Assert.Same(library.Get("Icon/" + strTenIcon), ui.needItemSlot_Ten.imageIcon.Painter);
    }

    /// <summary>
    /// Nine tickets stay untouched and the full 2,000 rubies go, 5,000 to 3,000; ten tickets pay
    /// for everything and leave the rubies alone.
    /// </summary>
    [Theory]
    [InlineData(9u, 9u, 3000u)]
    [InlineData(10u, 0u, 5000u)]
    public void TenDrawsPayTenTicketsOrTwoThousandRubiesNeverAMix(uint nTickets, uint nTicketsAfter, uint nRubyAfter)
    {
        using var host = Open(5000, nTickets);
        int nBefore = host.OwnedAllyCopies();
        host.Tap("Button_SummonTen");
        host.Tap("Button_Yes");

        Assert.Equal(nTicketsAfter, host.Gm.unSummonTicket);
        Assert.Equal(nRubyAfter, host.Gm.unPlayerRuby);
        Assert.Equal(10, host.Result.pooledAllySlots.Count(s => s.Node.ActiveSelf));
        Assert.Equal(10, host.Gm.allySummonUI!.listSummonTypes.Count);
        // The draws are not fixed here, so the gain in opened allies and duplicates is held to a
        // range instead of exactly ten.
        Assert.True(host.OwnedAllyCopies() - nBefore is > 0 and <= 10);
        Assert.Equal(10, host.Gm.nCurDailyMissionCount[(int)DailyMissionType.AllySummon_1]);
        // Ten draws report one quest step of 10, not ten steps of 1.
        Assert.Equal([("TrySummonAlly", 10)], host.Quests);
        Assert.Equal([("ally_summon", 10)], host.Achievements);
        Assert.Contains(true, host.Saves);
    }

    [Fact]
    public void TooFewRubiesShowTheShortageAndSpendNothing()
    {
        // One ruby short of the single price of 200, with no ticket to pay instead.
        using var host = Open(199, 0);
        host.Tap("Button_SummonOnce");

        Assert.Equal(["루비가 부족합니다."], host.Messages);
        Assert.Equal(199u, host.Gm.unPlayerRuby);
        Assert.False(host.Result.Node.ActiveSelf);
        Assert.Empty(host.Saves);
    }

    [Fact]
    public void AnsweringNoChangesNothing()
    {
        using var host = Open(5000, 3);
        host.Tap("Button_SummonOnce");
        host.Tap("Button_No");

        Assert.Equal(3u, host.Gm.unSummonTicket);
        Assert.Equal(5000u, host.Gm.unPlayerRuby);
        Assert.False(host.Result.Node.ActiveSelf);
        Assert.Empty(host.Quests);
    }

    /// <summary>
    /// Both buttons give the same single demon at this step, even the one for ten. Rubies and
    /// tickets are zero, so a draw that asked for payment could not succeed.
    /// </summary>
    [Theory]
    [InlineData("Button_SummonOnce")]
    [InlineData("Button_SummonTen")]
    public void TheTutorialSummonGivesOneWeakDemonFreeWithoutAQuestion(string strButton)
    {
        using var host = Open(0, 0);
        // Resets the demon's record so that it counts as not yet owned, which is what makes the
        // free summon hand it out.
        host.Gm.allyInfoList[(int)CharacterType.WeakDemon].Init();
        host.Gm.nTutorialIndex = AllySummonUI.nTutorialFreeSummon;
        host.Tap(strButton);

        Assert.Equal([CharacterType.WeakDemon], host.Gm.allySummonUI!.listSummonTypes);
        Assert.True(host.Gm.allyInfoList[(int)CharacterType.WeakDemon].bIsOpen);
        Assert.Single(host.Result.pooledAllySlots, s => s.Node.ActiveSelf);
        Assert.False(host.Host.Find("Button_Yes").ActiveInHierarchy);
        Assert.Empty(host.Saves);
        Assert.Empty(host.Quests);
    }

    /// <summary>
    /// An owned demon is not given twice: the result stays closed and the tutorial for the step
    /// appears directly.
    /// </summary>
    [Fact]
    public void TheTutorialSummonWithTheDemonOwnedOnlyMovesTheTutorialOn()
    {
        using var host = Open(0, 0);
        host.Gm.allyInfoList[(int)CharacterType.WeakDemon].SetOpen(true);
        host.Gm.nTutorialIndex = AllySummonUI.nTutorialFreeSummon;
        host.Tap("Button_SummonOnce");

        Assert.False(host.Result.Node.ActiveSelf);
        Assert.Equal(AllySummonUI.nTutorialFreeSummon, host.Main.ShownTutorial);
    }

    /// <summary>
    /// The cards stand 15 degrees apart, and x is 300 times the sine of the angle: -150, about
    /// -77.6, 0, 77.6 and 150.
    /// </summary>
    [Fact]
    public void TheFanSpreadsFiveCardsFromMinusThirtyToThirtyDegrees()
    {
        using var host = Open(0, 0);
        // Gives the opening animation time to finish before the cards are measured.
        host.Host.StepSeconds(0.6f);
        var ui = host.Gm.allySummonUI!;
        float[] expected = [-30f, -15f, 0f, 15f, 30f];
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(expected[i], ui.cardSlots[i].Node.LocalRotation, 0.01f);
            Assert.Equal(300f * MathF.Sin(expected[i] * MathF.PI / 180f), ui.cardSlots[i].AnchoredPosition.X, 0.1f);
        }
    }

    [Fact]
    public void TheShowcaseShowsDifferentEpicAllies()
    {
        using var host = Open(0, 0);
        var shown = host.Gm.allySummonUI!.allySlots_Display.Select(s => s.eCharacterType).ToList();
        Assert.All(shown, t => Assert.Equal(Rating.Epic, AllyDatabase.instance.GetAllyData((int)t).eAllyRating));
        Assert.Equal(shown.Count, shown.Distinct().Count());
    }
}
