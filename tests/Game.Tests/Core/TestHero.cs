namespace Tormhaven.Game.Tests.Core;

/// <summary>A hero with fixed totals; starts at the base stats of a hero with nothing (10, 100, 1, 120).</summary>
internal sealed class TestHero : IPlayerStats
{
    public float fTotalAttack { get; set; } = 10f;
    public float fTotalAttackSpeed { get; set; } = 100f;
    public float fTotalCriticalPer { get; set; } = 1f;
    public float fTotalCriticalDamgePer { get; set; } = 120f;
    public int nUpdates { get; private set; }

    public void UpdatePlayerStat() => nUpdates++;
}
