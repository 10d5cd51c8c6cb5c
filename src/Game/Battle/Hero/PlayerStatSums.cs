/*
 * Gathers the hero's bonuses from three kinds of source into one set of sums. The Add methods can
 * run in whatever order suits the caller, since they just add; calling one twice for the same
 * source counts it twice. As this is a struct, passing it by value hands over a copy, and
 * additions made there do not reach the caller's sums. Turning the sums into final totals is left
 * to the caller.
 */
namespace Tormhaven.Game;

/// <summary>The eleven running sums of the hero's totals, fed by the ally and skin effects, the equipment and the relics.</summary>
public struct PlayerStatSums
{
    /// <summary>
    /// Health, attack and defense have a flat sum and a separate Per sum; keep the two apart,
    /// because a percentage added to the flat sum could not be told from points afterwards.
    /// </summary>
    public float fHp, fHpPer, fAttack, fAttackPer, fDefense, fDefensePer, fCritical, fCriticalDamage, fSpeed, fSkillDamage, fPenetration;

    /// <summary>Entries 0 to 10 of an effect total; the entries from 11 on are the allies'.</summary>
    public void AddEffects(float[] fTotals)
    {
        fSpeed += At(fTotals, AllyPassiveType.PlayerAttackSpeedEnhance);
        fHp += At(fTotals, AllyPassiveType.PlayerHpEnhance);
        fHpPer += At(fTotals, AllyPassiveType.PlayerHpEnhance_Per);
        fAttack += At(fTotals, AllyPassiveType.PlayerAttackEnhance);
        fAttackPer += At(fTotals, AllyPassiveType.PlayerAttackEnhance_Per);
        fDefense += At(fTotals, AllyPassiveType.PlayerDefenceEnhance);
        fDefensePer += At(fTotals, AllyPassiveType.PlayerDefenceEnhance_Per);
        fCritical += At(fTotals, AllyPassiveType.PlayerCriPerEnhance);
        fCriticalDamage += At(fTotals, AllyPassiveType.PlayerCriDamagePerEnhance);
        fSkillDamage += At(fTotals, AllyPassiveType.PlayerSkillDamagePerEnhance);
        fPenetration += At(fTotals, AllyPassiveType.PlayerDefensePenetration);
    }

    public void AddEquipment(PlayerEquipData equip)
    {
        fSpeed += equip.fPlayerAddAttackSpeed;
        fHp += equip.fPlayerAddHp;
        fHpPer += equip.fPlayerAddHp_Per;
        fAttack += equip.fPlayerAddAttack;
        fAttackPer += equip.fPlayerAddAttack_Per;
        fDefense += equip.fPlayerAddDefense;
        fDefensePer += equip.fPlayerAddDefense_Per;
        fCritical += equip.fPlayerAddCritical_Per;
        fCriticalDamage += equip.fPlayerAddCriticalDamge_Per;
        fSkillDamage += equip.fPlayerSkillDamagePerEnhance;
        fPenetration += equip.fPlayerDefensePentration;
    }

    /// <summary>An opened relic of the hero's kinds adds its current effect; the others add nothing here.</summary>
    public void AddRelic(RelicData relic)
    {
        // A closed relic is skipped before its effect is read, so its fRelicCurEffect need not be
        // 0.
        if (!relic.bIsRelicOpened) return;
        float e = relic.fRelicCurEffect;
        // There is no default case: a kind such as EmergencyCookie, which HealForNextWave reads
        // directly, passes through without changing a sum.
        switch (relic.eType)
        {
            case RelicType.WindWing: fSpeed += e; break;
            case RelicType.AncientCore: fHpPer += e; break;
            case RelicType.CrimsonClaw: fAttackPer += e; break;
            case RelicType.UnreadableTablet: fDefensePer += e; break;
            case RelicType.OrdersInsignia: fCritical += e; break;
            case RelicType.UnknownGem: fSkillDamage += e; break;
            case RelicType.EnvelopingFlame: fPenetration += e; break;
        }
    }

    /// <summary>
    /// An array too short for the type counts as 0 instead of throwing: with 8 entries, type 7 is
    /// read and type 8 gives 0.
    /// </summary>
    static float At(float[] fTotals, AllyPassiveType eType) => (int)eType < fTotals.Length ? fTotals[(int)eType] : 0f;
}
