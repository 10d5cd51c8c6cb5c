using Tormhaven.Platform;

namespace Tormhaven.Game;

// Checking, spending and paying out under the one id space. Balances never go below zero nor wrap past the top.
public sealed partial class GameManager
{
    public const string strSfxCurrencyUse = "UI_CurrncyUse";

    public bool CheckCurrency(EtcType eType, int nValue)
    {
        string? strShort = eType switch
        {
            EtcType.Gold => "골드가 부족합니다.",
            EtcType.Ruby => "루비가 부족합니다.",
            EtcType.UpgradeStone => "강화석이 부족합니다.",
            EtcType.SkillScroll => "스킬 스크롤이 부족합니다.",
            EtcType.RelicFragments => "유물 조각이 부족합니다.",
            EtcType.ProofOfOrdeal => "시련의 증명이 부족합니다.",
            EtcType.SummonTicket or EtcType.SummonSkinTicket => "",
            _ => null,
        };
        // The other ids are not compared here; the spending call that follows refuses a short balance.
        if (strShort == null || HasBalance(eType, nValue)) return true;
        if (strShort.Length > 0) ShowMessage(strShort);
        return false;
    }

    bool HasBalance(EtcType eType, int nValue) => nValue <= 0 || Balance(eType) >= (uint)nValue;

    /// <summary>Spends silently; false and nothing changed on a short balance, a negative amount or an id that is not spent here.</summary>
    public bool UseCurrency(EtcType eType, int nValue)
    {
        PlaySfx(strSfxCurrencyUse);
        if (!IsSpendable(eType) || nValue < 0 || !HasBalance(eType, nValue)) return false;
        Balance(eType) -= (uint)nValue;
        if (eType == EtcType.Gold) CountSpending(DailyMissionType.SpendGold_1000, nValue);
        else if (eType == EtcType.Ruby)
        {
            CountSpending(DailyMissionType.SpendRuby_500, nValue);
            nUseRuby += nValue;
            SendStatistic("UseRuby");
        }
        return true;
    }

    static bool IsSpendable(EtcType eType) => eType is EtcType.Gold or EtcType.Ruby or EtcType.UpgradeStone or EtcType.SkillScroll
        or EtcType.RelicFragments or EtcType.RatingStone or EtcType.ProofOfOrdeal or EtcType.SummonTicket or EtcType.SummonSkinTicket;

    void CountSpending(DailyMissionType eMission, int nValue)
    {
        nCurDailyMissionCount[(int)eMission] += nValue;
        CheckRedDot();
        UpdateCurrencyUI();
    }

    /// <summary>
    /// Pays an item out: a currency or ticket into the wallet, equipment into the inventory (a count above 1 is that
    /// many pieces). False when nothing was paid: a count of zero or less, an id outside the id space, or no room for every piece.
    /// </summary>
    public bool AddItem(ItemData? itemData)
    {
        if (itemData == null || itemData.nItemCount <= 0 || !itemData.bIsValid) return false;
        if (ItemIds.IsWallet(itemData.nItemId)) return AddToWallet((EtcType)itemData.nItemId, itemData.nItemCount);
        if ((long)inventory.itemList.Count + itemData.nItemCount > inventory.nSlotCnt) return false;
        int nPieces = itemData.nItemCount;
        itemData.nItemCount = 1;
        inventory.AddEquipItem(itemData);
        for (int i = 1; i < nPieces; i++) inventory.AddEquipItem(itemData.ShallowCopy());
        return true;
    }

    bool AddToWallet(EtcType eType, int nCount)
    {
        ref uint unBalance = ref Balance(eType);
        unBalance = (uint)Math.Min((ulong)unBalance + (ulong)nCount, uint.MaxValue);
        if (eType is EtcType.Gold or EtcType.Ruby) UpdateCurrencyUI();
        return true;
    }

    /// <summary>Each copy opens the ally or adds a duplicate; a type that names no unit is skipped.</summary>
    public void AddAlly(List<CharacterType> listSummonTypes)
    {
        foreach (var eType in listSummonTypes)
        {
            if (eType < 0 || (int)eType >= allyInfoList.Length)
            {
                DevLog.Warning($"Skipped an ally type that names no unit: {eType}");
                continue;
            }
            allyInfoList[(int)eType].SetOpen();
        }
        player?.UpdatePlayerStat();
    }

    /// <summary>Each copy opens the skin or adds a spare; <c>Count</c> (no skin) is skipped.</summary>
    public void AddSkin(List<PlayerSkinType> listSummonTypes)
    {
        foreach (var eType in listSummonTypes)
        {
            if (eType < 0 || (int)eType >= playerSkinInfoList.Length)
            {
                DevLog.Warning($"Skipped a skin type that names no skin: {eType}");
                continue;
            }
            playerSkinInfoList[(int)eType].SetOpen();
        }
        player?.UpdatePlayerStat();
    }
}
