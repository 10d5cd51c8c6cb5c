namespace Tormhaven.Game;

/// <summary>
/// The odds and prompts that ally and skin synthesis share: three spare duplicates of one rating give the next
/// rating with a chance that falls as the rating rises. A single synthesis succeeds on a roll up to the chance,
/// a bulk one only below it.
/// </summary>
public static class SynthesisRules
{
    /// <summary>The chance in percent that a trio of this material rating gives the next rating.</summary>
    public static float GetChance(Rating eMaterial) => eMaterial switch
    {
        Rating.Normal => 50f,
        Rating.Rare => 30f,
        Rating.Unique => 15f,
        _ => 10f,
    };

    /// <summary>The same chances keyed by the rating produced.</summary>
    public static float SuccessPer(Rating eProduced) => eProduced switch
    {
        Rating.Legendary => 10f,
        Rating.Epic => 15f,
        Rating.Unique => 30f,
        _ => 50f,
    };

    public static bool IsSingleSuccess(float x, Rating eMaterial) => x <= GetChance(eMaterial);

    public static bool IsBulkSuccess(float x, Rating eMaterial) => x < GetChance(eMaterial);

    /// <summary>The rating's name as the bulk question shows it, coloured above Normal.</summary>
    public static string GetRatingLabel(Rating eRating) => eRating switch
    {
        Rating.Rare => "<color=cyan>Rare</color>",
        Rating.Unique => "<color=magenta>Unique</color>",
        Rating.Epic => "<color=lime>Epic</color>",
        Rating.Legendary => "<color=red>Legendary</color>",
        _ => "Normal",
    };

    /// <summary>The materials of a bulk synthesis: each ally of the rating, in catalogue order, once per spare duplicate.</summary>
    public static List<CharacterType> GetAllyMaterials(AllyInfo[] allyInfoList, Rating eRating)
    {
        var list = new List<CharacterType>();
        for (int i = 0; i < (int)CharacterType.Count && i < allyInfoList.Length; i++)
        {
            if (AllyTable.Rows[i].eRating != eRating) continue;
            for (int k = 0; k < allyInfoList[i].nAllyDuplicateCount; k++) list.Add((CharacterType)i);
        }
        return list;
    }

    /// <summary>The materials of a bulk skin synthesis: each skin of the rating, in catalogue order, once per spare copy.</summary>
    public static List<PlayerSkinType> GetSkinMaterials(PlayerSkinInfo[] skinInfoList, Rating eRating)
    {
        var list = new List<PlayerSkinType>();
        for (int i = 0; i < (int)PlayerSkinType.Count && i < skinInfoList.Length; i++)
        {
            if (PlayerSkinTable.Rows[i].eRating != eRating) continue;
            for (int k = 0; k < skinInfoList[i].nSkinCount; k++) list.Add((PlayerSkinType)i);
        }
        return list;
    }
}
