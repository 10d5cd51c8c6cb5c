namespace Tormhaven.Game;

/// <summary>One ally equipment slot: the piece's id (0 when empty) and its rating.</summary>
public sealed class AllyEquipInfo
{
    public int nItemId;
    public Rating eRating;

    public void Init()
    {
        nItemId = 0;
        eRating = Rating.Normal;
    }

    public void SetInfo(ItemData itemData) => SetInfo(itemData.nItemId, itemData.eRating);

    public void SetInfo(int itemId, Rating rating)
    {
        nItemId = itemId;
        eRating = rating;
    }
}
