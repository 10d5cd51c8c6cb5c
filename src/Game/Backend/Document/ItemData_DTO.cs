namespace Tormhaven.Game;

/// <summary>One saved item: an inventory piece or a shop offer's item.</summary>
public sealed class ItemData_DTO
{
    public int nItemId;
    public AllyEquipType eType;
    public Rating eRating;
    public int nItemLevel;
    public int nItemCount;
}
