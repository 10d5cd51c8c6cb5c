namespace Tormhaven.Game;

/// <summary>The saved part of one ally record; a fresh entry holds three fresh slots.</summary>
public sealed class AllyInfo_DTO
{
    public bool bIsOpen;
    public int nUpgradeCount;
    public int nAffinity;
    public int nAllyDuplicateCount;
    public AllyEquipInfo_DTO[] allyEquipInfo = [new(), new(), new()];
}
