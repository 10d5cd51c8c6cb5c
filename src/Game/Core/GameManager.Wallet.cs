/*
 * Keeps the player's spendable amounts as plain fields and offers two ways to reach them. Code
 * that knows the currency at compile time uses a property, while code that holds an EtcType calls
 * Balance, which returns a reference to the same field. Both routes therefore see each other's
 * writes at once. Neither checks an amount or refreshes the screen, so that is left to the caller,
 * as when Start calls UpdateCurrencyUI after SetStartWallet.
 */
namespace Tormhaven.Game;

// The wallet: eighteen unsigned balances, one per currency and ticket id. The properties only get and set.
public sealed partial class GameManager
{
    /// <summary>
    /// Being unsigned, a balance cannot go negative: in unchecked arithmetic, 5 minus 6 wraps to
    /// 4294967295. Compare the balance with the price before subtracting.
    /// </summary>
    public uint unPlayerGold;
    public uint unPlayerRuby;
    public uint unPlayerUpgradeStone;
    public uint unPlayerSkillScrollments;
    public uint unPlayerAllyGrowthManual;
    public uint unPlayerRelicFragments;
    public uint unPlayerRatingStone;
    public uint unPlayerProofOfOrdeal;
    public uint unSummonTicket;
    public uint unSummonTicket_Normal;
    public uint unSummonTicket_Rare;
    public uint unSummonTicket_Unique;
    public uint unSummonTicket_Epic;
    public uint unSummonSkinTicket;
    public uint unSummonSkinTicket_Normal;
    public uint unSummonSkinTicket_Rare;
    public uint unSummonSkinTicket_Unique;
    public uint unSummonSkinTicket_Epic;

    /// <summary>
    /// Each property shares its storage with the field of the matching name, so a write through
    /// Balance shows up here without any copying.
    /// </summary>
    public uint PlayerGold { get => unPlayerGold; set => unPlayerGold = value; }
    public uint PlayerRuby { get => unPlayerRuby; set => unPlayerRuby = value; }
    public uint PlayerUpgradeStone { get => unPlayerUpgradeStone; set => unPlayerUpgradeStone = value; }
    public uint PlayerSkillScrollments { get => unPlayerSkillScrollments; set => unPlayerSkillScrollments = value; }
    public uint PlayerAllyGrowthManual { get => unPlayerAllyGrowthManual; set => unPlayerAllyGrowthManual = value; }
    public uint PlayerRelicFragments { get => unPlayerRelicFragments; set => unPlayerRelicFragments = value; }
    public uint PlayerRatingStone { get => unPlayerRatingStone; set => unPlayerRatingStone = value; }
    public uint PlayerProofOfOrdeal { get => unPlayerProofOfOrdeal; set => unPlayerProofOfOrdeal = value; }
    public uint SummonTicket { get => unSummonTicket; set => unSummonTicket = value; }
    public uint SummonTicket_Normal { get => unSummonTicket_Normal; set => unSummonTicket_Normal = value; }
    public uint SummonTicket_Rare { get => unSummonTicket_Rare; set => unSummonTicket_Rare = value; }
    public uint SummonTicket_Unique { get => unSummonTicket_Unique; set => unSummonTicket_Unique = value; }
    public uint SummonTicket_Epic { get => unSummonTicket_Epic; set => unSummonTicket_Epic = value; }
    public uint SummonSkinTicket { get => unSummonSkinTicket; set => unSummonSkinTicket = value; }
    public uint SummonSkinTicket_Normal { get => unSummonSkinTicket_Normal; set => unSummonSkinTicket_Normal = value; }
    public uint SummonSkinTicket_Rare { get => unSummonSkinTicket_Rare; set => unSummonSkinTicket_Rare = value; }
    public uint SummonSkinTicket_Unique { get => unSummonSkinTicket_Unique; set => unSummonSkinTicket_Unique = value; }
    public uint SummonSkinTicket_Epic { get => unSummonSkinTicket_Epic; set => unSummonSkinTicket_Epic = value; }

    /// <summary>The balance of a currency or ticket id.</summary>
    ref uint Balance(EtcType eType)
    {
        // The cases name the fields because C# cannot return a property by reference. The caller
        // can change the stored amount in place, as in Balance(eType) += n, but assigning the
        // result to an ordinary local copies the value and later changes to that local are lost. A
        // new currency needs its own field and a case here.
        switch (eType)
        {
            case EtcType.Gold: return ref unPlayerGold;
            case EtcType.Ruby: return ref unPlayerRuby;
            case EtcType.UpgradeStone: return ref unPlayerUpgradeStone;
            // The id and the field are named differently here, so a search for one does not find
            // the other.
            case EtcType.SkillScroll: return ref unPlayerSkillScrollments;
            case EtcType.AllyGrowthManual: return ref unPlayerAllyGrowthManual;
            case EtcType.RelicFragments: return ref unPlayerRelicFragments;
            case EtcType.RatingStone: return ref unPlayerRatingStone;
            case EtcType.ProofOfOrdeal: return ref unPlayerProofOfOrdeal;
            case EtcType.SummonTicket: return ref unSummonTicket;
            case EtcType.SummonTicket_Normal: return ref unSummonTicket_Normal;
            case EtcType.SummonTicket_Rare: return ref unSummonTicket_Rare;
            case EtcType.SummonTicket_Unique: return ref unSummonTicket_Unique;
            case EtcType.SummonTicket_Epic: return ref unSummonTicket_Epic;
            case EtcType.SummonSkinTicket: return ref unSummonSkinTicket;
            case EtcType.SummonSkinTicket_Normal: return ref unSummonSkinTicket_Normal;
            case EtcType.SummonSkinTicket_Rare: return ref unSummonSkinTicket_Rare;
            case EtcType.SummonSkinTicket_Unique: return ref unSummonSkinTicket_Unique;
            case EtcType.SummonSkinTicket_Epic: return ref unSummonSkinTicket_Epic;
            // An EtcType can be cast from any integer, so an equipment id such as 80000 ends up
            // here. A reference return has no neutral value to hand back, hence the exception;
            // ItemIds.IsWallet can test a raw id beforehand.
            default: throw new ArgumentOutOfRangeException(nameof(eType), eType, "not a wallet id");
        }
    }
}
