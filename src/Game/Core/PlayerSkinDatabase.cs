/*
 * Builds the skin catalogue once in Awake and sorts the skins into one list per rating, from which
 * random draws are made. A skin's position in listPlayerSkinData equals its PlayerSkinType value,
 * and GetSkinData relies on that to look it up directly.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The catalogue of the 42 skins and the skins of each rating.</summary>
public sealed class PlayerSkinDatabase : Component
{
    /// <summary>
    /// Indexed by Rating value, so the order must match the enum.
    /// </summary>
    static readonly string[] ratingLogNames = ["Normal 인덱스 : ", "Rare 인덱스 : ", "Unique 인덱스 : ", "Epic 인덱스 : ", "Legendary 인덱스 : "];

    public static PlayerSkinDatabase instance = null!;

    public readonly List<PlayerSkinData> listPlayerSkinData = new((int)PlayerSkinType.Count);
    public List<PlayerSkinType> listSkin_Normal = [];
    public List<PlayerSkinType> listSkin_Rare = [];
    public List<PlayerSkinType> listSkin_Unique = [];
    public List<PlayerSkinType> listSkin_Epic = [];
    public List<PlayerSkinType> listSkin_Legendary = [];
    public readonly List<PlayerSkinType> listSkin_All = new((int)PlayerSkinType.Count);

    protected override void Awake()
    {
        instance = this;
        // The catalogue must be filled before the rating lists, which are filtered from it.
        for (int i = 0; i < (int)PlayerSkinType.Count; i++) listPlayerSkinData.Add(new PlayerSkinData((PlayerSkinType)i));
        listSkin_Normal = GetSkinListByRating(Rating.Normal);
        listSkin_Rare = GetSkinListByRating(Rating.Rare);
        listSkin_Unique = GetSkinListByRating(Rating.Unique);
        listSkin_Epic = GetSkinListByRating(Rating.Epic);
        listSkin_Legendary = GetSkinListByRating(Rating.Legendary);
        // Rarest first; within a rating the skins keep their enum order.
        listSkin_All.AddRange(listSkin_Legendary);
        listSkin_All.AddRange(listSkin_Epic);
        listSkin_All.AddRange(listSkin_Unique);
        listSkin_All.AddRange(listSkin_Rare);
        listSkin_All.AddRange(listSkin_Normal);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only while it is still this one, so a newer database that has taken
        // the place keeps it.
        if (instance == this) instance = null!;
    }

    public List<PlayerSkinType> GetSkinListByRating(Rating eRating)
    {
        var list = new List<PlayerSkinType>();
        foreach (var row in listPlayerSkinData)
            if (row.eSkinRating == eRating) list.Add(row.eSkinType);
        return list;
    }

    /// <summary>A uniformly drawn skin of that rating; <c>Count</c> (no skin) for a bad rating.</summary>
    public PlayerSkinType GetRandomCharacterByRating(Rating eRating)
    {
        // An undefined rating yields null here, which also keeps it from reaching the
        // ratingLogNames lookup below. Callers must test for Count before passing the result to
        // GetSkinData, where it lies one past the last row.
        var list = ListOf(eRating);
        if (list == null || list.Count == 0)
        {
            DevLog.Error("캐릭터 타입 리턴 오류");
            return PlayerSkinType.Count;
        }
        int nIndex = GameRandom.Shared.Range(0, list.Count);
        DevLog.Info(ratingLogNames[(int)eRating] + nIndex);
        return list[nIndex];
    }

    List<PlayerSkinType>? ListOf(Rating eRating) => eRating switch
    {
        Rating.Normal => listSkin_Normal,
        Rating.Rare => listSkin_Rare,
        Rating.Unique => listSkin_Unique,
        Rating.Epic => listSkin_Epic,
        Rating.Legendary => listSkin_Legendary,
        _ => null,
    };

    /// <summary>
    /// Returns the row's ShallowCopy, not the catalogue row itself.
    /// </summary>
    public PlayerSkinData GetSkinData(PlayerSkinType eType) => listPlayerSkinData[(int)eType].ShallowCopy();

    public int GetListCount() => listPlayerSkinData.Count;
}
