namespace Tormhaven.Game;

/// <summary>The three dungeon bosses; boss b is the unit 103 + b and drops ally equipment of type b.</summary>
public enum DungeonTabType
{
    StoneGolem = 0,
    MageSkeleton = 1,
    MutantRat = 2,
}
