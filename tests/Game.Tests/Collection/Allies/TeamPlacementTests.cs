/*
 * Checks AllyEntrySettingUI.Place, which edits the team array it is given; -1 marks an empty slot.
 */
namespace Tormhaven.Game.Tests.Collection.Allies;

public class TeamPlacementTests
{
    /// <summary>
    /// In the third row ally 9 leaves slot 1 for slot 0 and ally 4 drops out: they do not swap.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, 7, -1, -1, -1 }, 3, 7, new[] { -1, -1, -1, 7, -1 })]
    [InlineData(new[] { 4, -1, -1, -1, -1 }, 0, 9, new[] { 9, -1, -1, -1, -1 })]
    [InlineData(new[] { 4, 9, -1, -1, -1 }, 0, 9, new[] { 9, -1, -1, -1, -1 })]
    [InlineData(new[] { -1, -1, 2, -1, -1 }, 2, 2, new[] { -1, -1, 2, -1, -1 })]
    public void AnAllyStandsInOneSlotAndReplacesWhoeverStoodThere(int[] team, int nSlot, int nAlly, int[] expected)
    {
        AllyEntrySettingUI.Place(team, nSlot, nAlly);
        Assert.Equal(expected, team);
    }
}
