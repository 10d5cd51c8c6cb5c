namespace Tormhaven.Game;

/// <summary>One row of the skin grid, taken from the player's record when the list is built.</summary>
public sealed record PlayerSkinViewInfo(PlayerSkinType type, bool isUnlocked, Rating rating, int count);
