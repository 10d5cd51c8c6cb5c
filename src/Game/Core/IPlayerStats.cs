namespace Tormhaven.Game;

/// <summary>
/// What the rest of the game reads of the hero outside battle: the totals that allies inherit,
/// and the refresh that follows a change to what feeds them. The hero's battle unit provides it.
/// </summary>
public interface IPlayerStats
{
    float fTotalAttack { get; }
    float fTotalAttackSpeed { get; }
    float fTotalCriticalPer { get; }
    float fTotalCriticalDamgePer { get; }

    void UpdatePlayerStat();
}
