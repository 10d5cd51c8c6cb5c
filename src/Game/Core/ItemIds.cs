namespace Tormhaven.Game;

/// <summary>
/// The one id space of everything the player holds: ally equipment 80000 + type × 1000 + (level − 1),
/// currencies 90000 to 90007, ally tickets 91000 to 91004, skin tickets 92000 to 92004.
/// </summary>
public static class ItemIds
{
    public const int EquipFirst = 80000;
    public const int EquipLast = 89999;
    public const int MaxEquipLevel = 25;

    /// <summary>The id range of equipment, including malformed ids that name no piece.</summary>
    public static bool IsInEquipRange(int nItemId) => nItemId >= EquipFirst && nItemId <= EquipLast;

    /// <summary>The second decimal digit: the equipment type of an id in the equipment range.</summary>
    public static int EquipTypeDigit(int nItemId) => nItemId / 1000 % 10;

    /// <summary>A real piece: type 0 to 2 and level 1 to 25.</summary>
    public static bool IsValidEquip(int nItemId) =>
        IsInEquipRange(nItemId) && EquipTypeDigit(nItemId) < (int)AllyEquipType.Count && nItemId % 1000 < MaxEquipLevel;

    public static int EquipId(AllyEquipType eType, int nLevel) => EquipFirst + (int)eType * 1000 + (nLevel - 1);

    /// <summary>One of the eighteen currency and ticket ids that the wallet holds.</summary>
    public static bool IsWallet(int nItemId) =>
        nItemId is >= (int)EtcType.Gold and <= (int)EtcType.ProofOfOrdeal
            or >= (int)EtcType.SummonTicket and <= (int)EtcType.SummonTicket_Epic
            or >= (int)EtcType.SummonSkinTicket and <= (int)EtcType.SummonSkinTicket_Epic;

    public static bool IsKnown(int nItemId) => IsValidEquip(nItemId) || IsWallet(nItemId);
}
