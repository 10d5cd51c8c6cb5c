/*
 * Builds the catalogue once in Awake and then answers lookups by index, type or rating through the
 * static instance. One row is made per unit type, boss rows go into a list of their own, and the
 * rows are then sorted into one pool per rating. Random draws pick from those pools, while sprite
 * lookups and row copies index straight into the unit rows. Nothing can be looked up before Awake
 * has run, since the lists start empty.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The unit catalogue: 102 unit rows, the three dungeon bosses, and the types of each rating.</summary>
public sealed class AllyDatabase : Component
{
    /// <summary>
    /// Indexed by the numeric value of the rating, so the entries must stay in the order of the
    /// Rating values.
    /// </summary>
    static readonly string[] ratingLogNames = ["Normal 인덱스 : ", "Rare 인덱스 : ", "Unique 인덱스 : ", "Epic 인덱스 : ", "Legendary 인덱스 : "];

    public static AllyDatabase instance = null!;

    public readonly List<AllyData> listAllyData = new((int)CharacterType.Count);
    public readonly List<AllyData> listBossData = new(3);
    public List<CharacterType> listCharacter_Normal = [];
    public List<CharacterType> listCharacter_Rare = [];
    public List<CharacterType> listCharacter_Unique = [];
    public List<CharacterType> listCharacter_Epic = [];
    public List<CharacterType> listCharacter_Legendary = [];
    public readonly List<CharacterType> listCharacter_All = new((int)CharacterType.Count);

    protected override void Awake()
    {
        instance = this;
        BuildCatalogue();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this one, so a newer database that has taken
        // over stays reachable.
        if (instance == this) instance = null!;
    }

    void BuildCatalogue()
    {
        // Row i describes type i; GetAllyData and GetCharacterSpriteLibrary index by that number,
        // so the order must not change.
        for (int i = 0; i < (int)CharacterType.Count; i++) listAllyData.Add(new AllyData((CharacterType)i));
        listBossData.Add(new AllyData(CharacterType.StoneGolem));
        listBossData.Add(new AllyData(CharacterType.MageSkeleton));
        listBossData.Add(new AllyData(CharacterType.MutantRat));
        // The pools are filtered from listAllyData, so the rows have to be added first.
        listCharacter_Normal = GetCharacterListByRating(Rating.Normal);
        listCharacter_Rare = GetCharacterListByRating(Rating.Rare);
        listCharacter_Unique = GetCharacterListByRating(Rating.Unique);
        listCharacter_Epic = GetCharacterListByRating(Rating.Epic);
        listCharacter_Legendary = GetCharacterListByRating(Rating.Legendary);
        // Highest rating first, and by type number within a rating. The entries are copied, so a
        // later change to a pool does not show here.
        listCharacter_All.AddRange(listCharacter_Legendary);
        listCharacter_All.AddRange(listCharacter_Epic);
        listCharacter_All.AddRange(listCharacter_Unique);
        listCharacter_All.AddRange(listCharacter_Rare);
        listCharacter_All.AddRange(listCharacter_Normal);
    }

    /// <summary>A copy of the row, its skill record included, free to change.</summary>
    public AllyData GetAllyData(int nIndex) => listAllyData[nIndex].ShallowCopy();

    public int GetListCount() => listAllyData.Count;

    /// <summary>The boss row itself, not a copy: the battle writes its boss values into it.</summary>
    public AllyData? GetDungeonBossData(CharacterType eType)
    {
        foreach (var boss in listBossData)
            if (boss.eCharacterType == eType) return boss;
        return null;
    }

    /// <summary>
    /// The range check turns Count, which a failed random draw returns, into null instead of an
    /// index error.
    /// </summary>
    public string? GetCharacterSpriteLibrary(CharacterType eType) =>
        eType >= 0 && eType < CharacterType.Count ? listAllyData[(int)eType].strSpriteLibraryPath : null;

    public string? GetCharacterSpriteLibrary_ForDunegeon(CharacterType eType) => GetDungeonBossData(eType)?.strSpriteLibraryPath;

    /// <summary>
    /// Scans the rows and returns a new list on each call, so changing the result leaves the pools
    /// alone.
    /// </summary>
    public List<CharacterType> GetCharacterListByRating(Rating eRating)
    {
        var list = new List<CharacterType>();
        foreach (var row in listAllyData)
            if (row.eAllyRating == eRating) list.Add(row.eCharacterType);
        return list;
    }

    /// <summary>A random type of that rating from the shared generator; <c>Count</c>, which names no unit, for a bad rating.</summary>
    public CharacterType GetRandomCharacterByRating(Rating eRating)
    {
        var list = ListOf(eRating);
        if (list == null)
        {
            DevLog.Error("캐릭터 타입 리턴 오류");
            return CharacterType.Count;
        }
        // A bad rating has returned by now, so it uses up no roll of the shared generator.
        int nIndex = GameRandom.Shared.Range(0, list.Count);
        DevLog.Info(ratingLogNames[(int)eRating] + nIndex);
        return list[nIndex];
    }

    /// <summary>
    /// Hands out the pool itself, not a copy.
    /// </summary>
    List<CharacterType>? ListOf(Rating eRating) => eRating switch
    {
        Rating.Normal => listCharacter_Normal,
        Rating.Rare => listCharacter_Rare,
        Rating.Unique => listCharacter_Unique,
        Rating.Epic => listCharacter_Epic,
        Rating.Legendary => listCharacter_Legendary,
        _ => null,
    };
}
