/*
 * Checks that debuffs given to the hero during the first fight fill the buff row in order of
 * arrival, each with its icon.
 */
using Tormhaven.Game.Tests.Battle.Modes;

namespace Tormhaven.Game.Tests.Battle.Faults;

[Collection("Scene")]
public sealed class BuffRowTests
{
    [Fact]
    public void A_debuff_landing_on_the_hero_in_the_first_battle_shows_its_icon_and_keeps_it()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        host.Tap("Button_Stage");
        host.WaitForFight();
        // What an enemy skill's hit box hands over (a dungeon boss's DefenseDown, then a Stun).
        gm.player!.ApplyBuff(BuffType.DefenseDown, 20f, 2);
        gm.player.ApplyBuff(BuffType.Stun, 0f, 1);
        // The row is read a few frames later, so the icons have to outlast the call that made
        // them.
        host.Host.StepFrames(3);
        var slots = gm.player.playerBuffUI.playerBuffSlots;
        // Two debuffs take the first two slots, and the third must stay off.
        Assert.Equal((true, true, false), (slots[0].Node.ActiveInHierarchy, slots[1].Node.ActiveInHierarchy, slots[2].Node.ActiveSelf));
        Assert.Equal((BuffType.DefenseDown, "2"), (slots[0].buffData.eBuffType, slots[0].textTurnLeft.Value));
        Assert.Equal(BuffType.Stun, slots[1].buffData.eBuffType);
        Assert.NotNull(slots[0].imageIcon.Painter);
        Assert.NotNull(slots[0].imageSlot.Painter);
    }
}
