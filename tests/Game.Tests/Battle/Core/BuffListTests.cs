/*
 * Covers the list of buffs a unit carries: BuffList.Stack adds or replaces, DecreaseBuffTurns
 * spends a turn on one record, RemoveExpired drops the emptied ones and Sum adds up what is left.
 */
namespace Tormhaven.Game.Tests.Battle.Core;

public sealed class BuffListTests
{
    [Fact]
    public void A_second_buff_of_a_type_replaces_effect_and_turns_and_moves_to_the_front()
    {
        var list = new List<BuffData>();
        BuffList.Stack(list, BuffType.SpeedDown, 20f, 2);
        BuffList.Stack(list, BuffType.AttackBuff, 20f, 1);
        BuffList.Stack(list, BuffType.AttackBuff, 30f, 3);
        // The second AttackBuff gives 30 for 3 turns, not 50 for 4, and moves from index 1 to
        // index 0.
        Assert.Equal([(BuffType.AttackBuff, 30f, 3), (BuffType.SpeedDown, 20f, 2)], list.Select(b => (b.eBuffType, b.fBuffEffect, b.nBuffTurnCount)));
    }

    [Fact]
    public void A_new_type_goes_at_the_end()
    {
        var list = new List<BuffData>();
        BuffList.Stack(list, BuffType.Stun, 0f, 1);
        BuffList.Stack(list, BuffType.DefenseDown, 20f, 2);
        Assert.Equal([BuffType.Stun, BuffType.DefenseDown], list.Select(b => b.eBuffType));
    }

    [Theory]
    [InlineData(BuffType.AttackBuff, 2, BuffType.AttackBuff, 1)]
    [InlineData(BuffType.Stun, 1, BuffType.Count, 0)]
    [InlineData(BuffType.Count, 3, BuffType.Count, 3)]
    [InlineData(BuffType.SpeedBuff, 0, BuffType.Count, 0)]
    public void Counting_down_spends_a_turn_and_empties_the_record_at_zero(BuffType eType, int nTurns, BuffType eAfter, int nAfter)
    {
        // BuffType.Count stands for an empty record, which keeps its 3 turns untouched. A real
        // buff with 0 turns is emptied and does not drop to -1.
        var record = new BuffData();
        record.ApplyBuff(eType, 10f, nTurns);
        record.DecreaseBuffTurns();
        Assert.Equal((eAfter, nAfter), (record.eBuffType, record.nBuffTurnCount));
    }

    [Fact]
    public void Expired_records_are_removed_and_the_kinds_sum_with_their_downs()
    {
        var list = new List<BuffData>();
        BuffList.Stack(list, BuffType.AttackBuff, 20f, 1);
        BuffList.Stack(list, BuffType.AttackDown, 20f, 2);
        BuffList.Stack(list, BuffType.DefenseBuff, 30f, 2);
        BuffList.Stack(list, BuffType.SpeedDown, 15f, 2);
        BuffList.Stack(list, BuffType.Stun, 0f, 1);
        Assert.True(BuffList.Sum(list, out float a, out float d, out float s));
        // Attack is 20 - 20 = 0, defence 30 and speed -15. Sum returns true with the stun in the
        // list and false once it has gone.
        Assert.Equal((0f, 30f, -15f), (a, d, s));
        // Counting down only empties a record, so RemoveExpired must follow; removing inside this
        // foreach would break the enumeration.
        foreach (var record in list) record.DecreaseBuffTurns();
        BuffList.RemoveExpired(list);
        Assert.False(BuffList.Sum(list, out a, out _, out _));
        Assert.Equal(-20f, a);
    }
}
