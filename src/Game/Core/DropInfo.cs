namespace Tormhaven.Game;

/// <summary>One row of a drop table: a piece of this rating and level comes with this chance (a fraction of 1).</summary>
public readonly struct DropInfo(Rating rating, int itemLevel, float probability)
{
    public readonly Rating rating = rating;
    public readonly int itemLevel = itemLevel;
    public readonly float probability = probability;
}
