namespace Tormhaven.Game;

/// <summary>The rarity of allies, skins, equipment and enemies.</summary>
public enum Rating
{
    Normal = 0,
    Rare = 1,
    Unique = 2,
    Epic = 3,
    Legendary = 4,
    Count = 5,
}
