namespace Tormhaven.Game;

// Costs and chances of the growth screens.
public sealed partial class GameManager
{
    /// <summary>Gold to promote an ally equipment piece of level L.</summary>
    public static int CalculateUpgradeCost(int nEquipLevel)
    {
        int L = nEquipLevel;
        int nBase = (int)(((L + 1) / 12f + 1f) * 250f * L);
        return nBase * ((L + 1) / 3) + 100 * (L + 1);
    }

    /// <summary>The success chance in percent of a hero equipment step, 1 to 100.</summary>
    public static float CalculateUpgradePer(int nCurLevel, Rating eCurRating)
    {
        float p = 100f - 10f * nCurLevel - 5f * (int)eCurRating;
        float x = p > 9f ? MathF.Min(p, 100f) : 10f;
        if (nCurLevel >= 11) x -= nCurLevel - 10;
        return Math.Clamp(x, 1f, 100f);
    }

    public int CalculrateNeedRelicFragments(int nSelectedSlot) => relicDatas[nSelectedSlot].nRelicLevel;

    public static float GetRatingWeight(Rating rating) => rating switch
    {
        Rating.Rare => 2.0f,
        Rating.Unique => 3.5f,
        Rating.Epic => 5.5f,
        Rating.Legendary => 8.0f,
        _ => 1f,
    };

    static float GetRatingStoneYield(Rating rating) => rating switch
    {
        Rating.Rare => 0.2f,
        Rating.Unique => 0.35f,
        Rating.Epic => 0.55f,
        Rating.Legendary => 0.8f,
        _ => 0.1f,
    };

    /// <summary>Rating stones to promote a piece of this level to the target rating.</summary>
    public static int GetRequiredRatingStone(int itemLevel, Rating currentRating) =>
        (int)MathF.Ceiling(itemLevel * itemLevel * GetRatingWeight(currentRating) + 5f);

    /// <summary>Rating stones a dismantled piece returns, at least one.</summary>
    public static int GetRatingStoneReward(int itemLevel, Rating rating) =>
        Math.Max(1, (int)MathF.Floor(itemLevel * itemLevel * GetRatingStoneYield(rating)));

    public static int[] ConvertToIntArray(IReadOnlyList<int> source)
    {
        var result = new int[source.Count];
        for (int i = 0; i < result.Length; i++) result[i] = source[i];
        return result;
    }
}
