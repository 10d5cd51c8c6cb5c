using Tormhaven.Game.Tests.Battle.Modes;

namespace Tormhaven.Game.Tests.Battle.Faults;

[Collection("Scene")]
public sealed class BuyTriesTests
{
    // The purchases of the day change while the question is open: the limit is checked again at Yes, and a changed
    // count asks anew with the price that now holds.
    [Theory]
    [InlineData(4, 5, 10000u, 3, 5, true)]
    [InlineData(4, 0, 9800u, 6, 1, false)]
    [InlineData(2, 2, 9700u, 6, 3, false)]
    public void Yes_on_a_purchase_question_checks_the_purchases_that_hold_now(int nOpened, int nAtYes, uint nRuby, int nEntries, int nBought, bool bIsRefused)
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.nCurStage = 100;
        gm.mainUIController!.UpdateAllUnlocks();
        gm.PlayerRuby = 10000;
        gm.nBuyChallengeCount_Dungeon = nOpened;
        host.Tap("Button_Dungeon");
        host.Tap("DungeonUI/Window/Button_BuyMoreChallenge");
        gm.nBuyChallengeCount_Dungeon = nAtYes;
        host.Tap("Button_Yes");
        if (nAtYes != nOpened && !bIsRefused) host.Tap("Button_Yes"); // the question asked anew
        Assert.Equal((nRuby, nEntries, nBought), (gm.GetBalance(EtcType.Ruby), gm.nDailyDungeonChallengeCount, gm.nBuyChallengeCount_Dungeon));
        Assert.Equal(bIsRefused, host.Messages.Contains(ChallengeTries.strNoMorePurchase));
    }
}
