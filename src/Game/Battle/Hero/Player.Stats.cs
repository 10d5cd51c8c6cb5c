/*
 * Rebuilds the hero's totals from nothing on each call, so an expired buff or changed item needs
 * no undoing. UpdatePlayerStat gathers flat values and percents into one sum, ApplyTotals turns it
 * into totals, and ApplyBuffFactors multiplies these by the buffs, so it must come last. Current
 * HP is not touched here. AddStat only changes the spent points, which count at the next rebuild.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The hero's totals from every source, and the stat points the player spends on them.
public sealed partial class Player
{
    /// <summary>
    /// Three points spent on HP raise the base by 21.
    /// </summary>
    public const int nHpPerStatPoint = 7;

    public void UpdatePlayerStat()
    {
        var gm = GameManager.instance;
        gm.CalculratePassiveValue();
        var sums = new PlayerStatSums();
        sums.AddEffects(gm.fAllyPassiveTotal);
        sums.AddEffects(gm.fAllyOwendTotal);
        sums.AddEffects(gm.fSkinOwnedTotal);
        for (int i = 0; i < gm.itemDataEquip.Length; i++)
        {
            // Refreshes the item's values before the next line adds them to the sums.
            gm.itemDataEquip[i].UpdateItemStat(i, false);
            sums.AddEquipment(gm.itemDataEquip[i]);
        }
        var skin = PlayerSkinDatabase.instance.listPlayerSkinData[(int)gm.ePlayerSkinType_CurEquip];
        sums.fSpeed += skin.fEnhanceAttackSpeed;
        for (int i = 0; i < gm.relicDatas.Length; i++) sums.AddRelic(gm.relicDatas[i]);
        ApplyTotals(in sums, skin);
        ApplyBuffFactors();
    }

    void ApplyTotals(in PlayerStatSums sums, PlayerSkinData skin)
    {
        // Percents scale the flat sum, base included: 20 percent, 30 from items, 5 from the skin
        // and 5 points give 1.2 * (35 + 15) = 60.
        fTotalAttack = (1f + sums.fAttackPer / 100f) * ((sums.fAttack + skin.fEnhanceAttack) + (float)(nAddStatAtk + 10));
        fTotalDefense = (1f + sums.fDefensePer / 100f) * ((sums.fDefense + skin.fEnhanceDefense) + (float)(nAddStatDef + 2));
        fTotalHp = (1f + sums.fHpPer / 100f) * ((sums.fHp + skin.fEnhanceHp) + (float)(nAddStatHp + 50));
        // With no bonuses the hero has critical chance 1, critical damage 120 and speed 100.
        fTotalCriticalPer = sums.fCritical + 1f;
        fTotalCriticalDamgePer = sums.fCriticalDamage + 120f;
        fTotalAttackSpeed = sums.fSpeed + 100f;
        fTotalSkillDamage = sums.fSkillDamage;
        fTotalDefensePenetration = sums.fPenetration;
    }

    // Unlike an enemy's, the hero's buff factors are not clamped.
    void ApplyBuffFactors()
    {
        // The stun flag is derived again from the list each time, so it ends with its buff. The
        // sums are percents: an attack of 60 with a sum of 20 becomes 72.
        bIsStun = BuffList.Sum(listBuffDatas, out float fAttackBuff, out float fDefenseBuff, out float fSpeedBuff);
        fTotalAttack *= 1f + fAttackBuff / 100f;
        fTotalDefense *= 1f + fDefenseBuff / 100f;
        fTotalAttackSpeed *= 1f + fSpeedBuff / 100f;
    }

    /// <summary>Spends stat points; the caller recomputes the totals.</summary>
    public void AddStat(StatType eStatType, int nValue)
    {
        // A request above the points left is refused whole, not filled in part.
        if (nPlayerLeftStatPoint < nValue) return;
        nPlayerLeftStatPoint -= nValue;
        switch (eStatType)
        {
            case StatType.DEF: nAddStatDef += nValue; break;
            case StatType.ATK: nAddStatAtk += nValue; break;
            case StatType.HP: nAddStatHp += nHpPerStatPoint * nValue; break;
        }
        GameManager.instance.UpdateData(false);
    }

    void LogBattleStats() =>
        DevLog.Info("Player ATK : " + fTotalAttack + " DEF : " + fTotalDefense + " HP : " + fTotalHp + " SPD : " + fTotalAttackSpeed);
}
