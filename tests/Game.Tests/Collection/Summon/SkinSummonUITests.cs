/*
 * Checks one paid skin draw from ticket to result card, with rubies at zero so that only the skin
 * ticket can pay, and with the skin counters moving instead of the ally ones.
 */
namespace Tormhaven.Game.Tests.Collection.Summon;

[Collection("Scene")]
public class SkinSummonUITests
{
    [Fact]
    public void ASkinSummonPaysItsOwnTicketAddsTheSkinsAndMovesTheSkinCounters()
    {
        using var host = new SummonHost();
        host.Gm.unPlayerRuby = 0;
        host.Gm.unSummonSkinTicket = 1;
        host.Gm.PushSkinSummon();
        host.Main.Rest();
        // Opening a new skin and gaining a spare copy each raise this sum by one, so the drawn
        // skin does not matter.
        int nBefore = host.Gm.playerSkinInfoList.Sum(s => (s.bIsOpen ? 1 : 0) + s.nSkinCount);
        host.Tap("Button_SummonOnce");
        host.Tap("Button_Yes");

        Assert.Equal(0u, host.Gm.unSummonSkinTicket);
        Assert.Equal(nBefore + 1, host.Gm.playerSkinInfoList.Sum(s => (s.bIsOpen ? 1 : 0) + s.nSkinCount));
        Assert.Equal(1, host.Gm.nCurDailyMissionCount[(int)DailyMissionType.SkinSummon_1]);
        Assert.Equal([("TrySummonSkin", 1)], host.Quests);
        Assert.Equal([("form_summon", 1)], host.Achievements);
        Assert.Single(host.Result.pooledSkinSlots, s => s.Node.ActiveSelf);
        Assert.False(host.Result.bIsAllySummon);
    }
}
