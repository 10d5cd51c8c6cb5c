namespace Tormhaven.Game;

/// <summary>The saved part of one hero equipment slot.</summary>
public sealed class PlayerEquipInfo_DTO
{
    public int nItemLevel;
    public Rating eItemRating;
    public int nGuaranteedUpgradeValue;
}
