namespace Tormhaven.Game;

/// <summary>One saved ally equipment slot: the piece's id (0 when empty) and its rating.</summary>
public sealed class AllyEquipInfo_DTO
{
    public int nItemId;
    public Rating eRating;
}
