/*
 * Collects the bonuses for one ally before its totals are calculated. AllyData.UpdateAllyStat
 * creates an empty value, calls the Add methods for effects, relics, both kinds of equipment and
 * the passive bonus, then passes it by reference to ApplyTotals. The Add methods build on the same
 * running sums, so calling one twice with the same source counts that source twice. As a mutable
 * struct it must be passed by reference if additions are to reach the caller.
 */
namespace Tormhaven.Game;

/// <summary>The bonus sums that feed an ally's totals, gathered source by source.</summary>
internal struct AllyStatSums
{
    /// <summary>
    /// Starts at zero. fAttack and fSpeed are flat amounts, while fAttackPer and fSpeedPer are
    /// percentages that ApplyTotals turns into factors. fInherit and fTeamAttack are fed by ally
    /// equipment alone.
    /// </summary>
    public float fSpeed, fAttack, fAttackPer, fCritical, fCriticalDamage, fSkillDamage, fPenetration, fTeamAttack, fInherit, fSpeedPer;

    /// <summary>Only the ally half (11 to 17) of an effect total; the rest is the hero's.</summary>
    public void AddAllyEffects(float[] fTotals)
    {
        // The enum value is the array index, so the array needs an entry for each effect up to 17.
        fSpeed += fTotals[(int)AllyPassiveType.AllyAttackSpeedEnhance];
        fAttack += fTotals[(int)AllyPassiveType.AllyAttackEnhance];
        fAttackPer += fTotals[(int)AllyPassiveType.AllyAttackEnhance_Per];
        fCritical += fTotals[(int)AllyPassiveType.AllyCriPerEnhance];
        fCriticalDamage += fTotals[(int)AllyPassiveType.AllyCriDamagePerEnhance];
        fSkillDamage += fTotals[(int)AllyPassiveType.AllySkillDamagePerEnhance];
        fPenetration += fTotals[(int)AllyPassiveType.AllyDefensePenetration];
    }

    public void AddRelics(RelicData[] relics)
    {
        foreach (var relic in relics)
        {
            // Relics not yet opened give nothing, whatever effect value they hold.
            if (!relic.bIsRelicOpened) continue;
            float f = relic.fRelicCurEffect;
            // Relic types not listed here add nothing to allies.
            switch (relic.eType)
            {
                case RelicType.WingBone: fSpeed += f; break;
                case RelicType.DemonHorn: fAttackPer += f; break;
                case RelicType.WatchfulEye: fPenetration += f; break;
                case RelicType.SturdyJawbone: fCritical += f; break;
                case RelicType.SilverCandelabrum: fCriticalDamage += f; break;
                case RelicType.ManaOrb: fSkillDamage += f; break;
            }
        }
    }

    /// <summary>A slot whose id names no catalogue piece (stored data can hold any number) adds nothing.</summary>
    public void AddAllyEquipment(AllyEquipInfo[] slots)
    {
        foreach (var slot in slots)
        {
            if (slot.nItemId == 0) continue;
            var item = ItemDatabase.instance.GetItemData(slot.nItemId);
            if (item == null) continue;
            // The slot's rating is put on the item before UpdateItemStat runs, and the bonuses are
            // read only after both steps; reading earlier would miss the rating of the piece worn.
            item.eRating = slot.eRating;
            item.UpdateItemStat();
            fAttack += item.fItemAttack;
            fAttackPer += item.fItemAttack_Per;
            fCritical += item.fItemCri_Per;
            fCriticalDamage += item.fItemCriDamage_Per;
            fSpeed += item.fItemSpeed;
            fSkillDamage += item.fItemSkillDamage_Per;
            fPenetration += item.fItemDefensePenetration_Per;
            fInherit += item.fItemInherit_Per;
            fTeamAttack += item.fItemTeamAttack_Per;
        }
    }

    public void AddHeroEquipment(PlayerEquipData[] slots)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            // Refreshes the slot before its ally bonuses are read. The slot's position is passed
            // along, so the order of the array matters.
            slot.UpdateItemStat(i, false);
            fAttack += slot.fAllyAddAttack;
            fAttackPer += slot.fAllyAddAttack_Per;
            fCritical += slot.fAllyAddCritical_Per;
            fCriticalDamage += slot.fAllyAddCriticalDamge_Per;
            fSpeed += slot.fAllyAddAttackSpeed;
            fSkillDamage += slot.fAllySkillDamagePerEnhance;
            fPenetration += slot.fAllyDefensePentration;
        }
    }

    /// <summary>
    /// Combined types give the full value to both stats: AlwaysAttackAndSpeedUp with 20 adds 20 to
    /// fAttackPer and sets fSpeedPer to 20, a factor of 1.2 on base speed. ExtraNormalAttackDamage
    /// and NormalAttackHealForPlayer match no case and leave the sums unchanged.
    /// </summary>
    public void AddPassiveBonus(AllyPassiveBonusType eType, float b)
    {
        switch (eType)
        {
            case AllyPassiveBonusType.AlwaysAttackUp: fAttackPer += b; break;
            // Assigned, not added: this method is the only writer of fSpeedPer, and UpdateAllyStat
            // calls it at most once per calculation.
            case AllyPassiveBonusType.AlwaysSpeedUp: fSpeedPer = b; break;
            case AllyPassiveBonusType.AlwaysCriticalUp: fCritical += b; break;
            case AllyPassiveBonusType.AlwaysCriticalDamageUp: fCriticalDamage += b; break;
            case AllyPassiveBonusType.AlwaysAttackAndSpeedUp: fAttackPer += b; fSpeedPer = b; break;
            case AllyPassiveBonusType.AlwaysAttackAndCriticalUp: fAttackPer += b; fCritical += b; break;
            case AllyPassiveBonusType.AlwaysSpeedAndCriticalUp: fSpeedPer = b; fCritical += b; break;
            case AllyPassiveBonusType.AlwaysCriticalAndCriticalDamageUp: fCritical += b; fCriticalDamage += b; break;
        }
    }
}
