/*
 * Ids shared by the wallet and the item catalogue: code casts a value to int to build or look up
 * an item, and casts a wallet item's id back to pay it out.
 */
namespace Tormhaven.Game;

/// <summary>The currency and ticket item ids.</summary>
public enum EtcType
{
    Gold = 90000,
    Ruby = 90001,
    UpgradeStone = 90002,
    SkillScroll = 90003,
    AllyGrowthManual = 90004,
    RelicFragments = 90005,
    RatingStone = 90006,
    ProofOfOrdeal = 90007,
    SummonTicket = 91000,
    SummonTicket_Normal = 91001,
    SummonTicket_Rare = 91002,
    SummonTicket_Unique = 91003,
    SummonTicket_Epic = 91004,
    SummonSkinTicket = 92000,
    SummonSkinTicket_Normal = 92001,
    SummonSkinTicket_Rare = 92002,
    SummonSkinTicket_Unique = 92003,
    SummonSkinTicket_Epic = 92004,
}
