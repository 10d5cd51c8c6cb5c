namespace Tormhaven.Game;

/// <summary>The sort record of one row of the ally list: owned allies first, then the higher ratings.</summary>
public readonly struct AllyViewInfo
{
    public readonly CharacterType type;
    public readonly bool isUnlocked;
    public readonly Rating rating;

    public AllyViewInfo(CharacterType type)
    {
        this.type = type;
        isUnlocked = GameManager.instance.allyInfoList[(int)type].GetOpen();
        rating = AllyTable.Rows[(int)type].eRating;
    }

    /// <summary>Owned before not owned, higher rating before lower; equal rows keep the catalogue's order of types.</summary>
    public static int Compare(AllyViewInfo a, AllyViewInfo b)
    {
        if (a.isUnlocked != b.isUnlocked) return a.isUnlocked ? -1 : 1;
        if (a.rating != b.rating) return b.rating.CompareTo(a.rating);
        return a.type.CompareTo(b.type);
    }
}
