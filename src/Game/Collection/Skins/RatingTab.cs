namespace Tormhaven.Game;

/// <summary>The skin list's rating tabs; the tab of a rating r is 5 − r.</summary>
public enum RatingTab
{
    All = 0,
    Legendary = 1,
    Epic = 2,
    Unique = 3,
    Rare = 4,
    Normal = 5,
}
