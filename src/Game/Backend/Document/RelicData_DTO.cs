namespace Tormhaven.Game;

/// <summary>The saved part of one relic.</summary>
public sealed class RelicData_DTO
{
    public bool bIsRelicOpened;
    public int nRelicLevel;
}
