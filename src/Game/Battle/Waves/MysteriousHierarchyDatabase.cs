using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The waves and rewards of the 100 tower floors (0-based; screens show floor + 1), built once when the scene has
/// started. Each enemy's type comes from its own generator seeded by floor, wave and place, so a floor is the same
/// on every run and building it never touches the shared generator. The lists are handed out as they are.
/// </summary>
public sealed class MysteriousHierarchyDatabase : Component
{
    public const int nFloorCount = 100;

    // Amount of floor f is nStep × (f / 5) + nBase.
    static readonly (EtcType eType, int nStep, int nBase)[] floorRewardCycle =
    [
        (EtcType.Gold, 500, 500),
        (EtcType.UpgradeStone, 5, 10),
        (EtcType.RelicFragments, 1, 1),
        (EtcType.Ruby, 50, 100),
        (EtcType.SummonTicket, 1, 1),
    ];

    public readonly Dictionary<int, List<List<EnemyInfo>>> dictFloorEnemies = new(nFloorCount);
    public readonly Dictionary<int, List<ItemData>> dictFloorRewards = new(nFloorCount);

    protected override void Start()
    {
        for (int f = 0; f < nFloorCount; f++) dictFloorEnemies[f] = GenerateEnemyWaves(f);
        for (int f = 0; f < nFloorCount; f++) dictFloorRewards[f] = GenerateRewardsPerFloor(f);
    }

    public List<List<EnemyInfo>>? GetFloorEnemies(int nFloor) => dictFloorEnemies.GetValueOrDefault(nFloor);

    public List<ItemData>? GetFloorRewards(int nFloor) => dictFloorRewards.GetValueOrDefault(nFloor);

    public List<ItemData> GetRewardsForFloor(int nFloor) => dictFloorRewards.GetValueOrDefault(nFloor) ?? [];

    public static Rating GetRatingByFloor(int floor) => floor switch
    {
        <= 10 => Rating.Normal,
        <= 20 => Rating.Rare,
        <= 40 => Rating.Unique,
        <= 60 => Rating.Epic,
        _ => Rating.Legendary,
    };

    /// <summary>Shown floors 5, 10, ..., 100: the last enemy of the last wave is the boss.</summary>
    public static bool IsBossFloor(int floor) => (floor + 1) % 5 == 0;

    static List<List<EnemyInfo>> GenerateEnemyWaves(int f)
    {
        int nTotal = Math.Min(f / 7, 7) + 5;
        int nWaves = (int)MathF.Ceiling(nTotal / 3.0f);
        var eRating = GetRatingByFloor(f);
        var types = AllyDatabase.instance.GetCharacterListByRating(eRating);
        var waves = new List<List<EnemyInfo>>(nWaves);
        for (int k = 0; k < nWaves; k++)
        {
            int nCount = Math.Min(nTotal - 3 * k, 3);
            var wave = new List<EnemyInfo>(nCount);
            for (int i = 0; i < nCount; i++)
            {
                bool bIsBossPlace = IsBossFloor(f) && k == nWaves - 1 && i == nCount - 1;
                wave.Add(bIsBossPlace ? Boss(f) : Ordinary(f, k, i, eRating, types));
            }
            waves.Add(wave);
        }
        return waves;
    }

    static EnemyInfo Ordinary(int f, int k, int i, Rating eRating, List<CharacterType> types)
    {
        int r = GameRandom.FromSeed(f * 100 + k * 10 + i + 100).Range(0, types.Count);
        return new EnemyInfo(types[r], eRating, 5 * f + 6, false);
    }

    static EnemyInfo Boss(int f)
    {
        var types = AllyDatabase.instance.GetCharacterListByRating(Rating.Legendary);
        int r = GameRandom.FromSeed(f * 999 + 999).Range(0, types.Count);
        return new EnemyInfo(types[r], Rating.Legendary, 5 * f + 22, false);
    }

    /// <summary>The reward kind cycles every floor and its amount grows every five floors; each tenth shown floor adds a rated summon ticket.</summary>
    static List<ItemData> GenerateRewardsPerFloor(int f)
    {
        int q = f / 5;
        var (eType, nStep, nBase) = floorRewardCycle[f % 5];
        var rewards = new List<ItemData>(2) { new((int)eType, nStep * q + nBase) };
        if ((f + 1) % 10 == 0) rewards.Add(new ItemData((int)TenthFloorTicket(f), 1));
        return rewards;
    }

    static EtcType TenthFloorTicket(int f) =>
        f < 11 ? EtcType.SummonTicket_Normal
        : f < 21 ? EtcType.SummonTicket_Rare
        : f <= 60 ? EtcType.SummonTicket_Unique
        : EtcType.SummonTicket_Epic;
}
