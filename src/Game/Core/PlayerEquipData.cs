/*
 * Holds the stats that one equipment slot grants and works out the price, the odds and the result
 * of upgrading it. UpgradeItem is the main path: it checks the cap, takes the currency, rolls
 * unless the guarantee gauge is full, and on success steps the record and recomputes the stats.
 * UpdateItemStat derives the numbers from level and rating alone and hands them to one setter per
 * slot type. The stat fields are therefore a cache of itemInfoEquip and go stale when the record
 * changes without a recalculation.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>One hero equipment slot: its record, the stats it gives hero and allies, and the rules of its upgrade.</summary>
public sealed class PlayerEquipData
{
    public float fPlayerAddAttack;
    public float fPlayerAddAttack_Per;
    public float fPlayerAddDefense;
    public float fPlayerAddDefense_Per;
    public float fPlayerAddHp;
    public float fPlayerAddHp_Per;
    public float fPlayerAddCritical_Per;
    public float fPlayerAddCriticalDamge_Per;
    public float fPlayerAddAttackSpeed;
    public float fPlayerSkillDamagePerEnhance;
    public float fPlayerDefensePentration;
    public float fAllyAddAttack;
    public float fAllyAddAttack_Per;
    public float fAllyAddCritical_Per;
    public float fAllyAddCriticalDamge_Per;
    public float fAllyAddAttackSpeed;
    public float fAllySkillDamagePerEnhance;
    public float fAllyDefensePentration;
    public PlayerEquipInfo itemInfoEquip = new();

    /// <summary>
    /// Replaces only the record; the stat fields keep their values.
    /// </summary>
    public void Init() => itemInfoEquip = new PlayerEquipInfo();

    // Kept in this class's interface, though no flow of the game calls it.
    public void SetItemInfo(PlayerEquipInfo itemInfo) => itemInfoEquip = itemInfo;

    /// <summary>
    /// Level carries most of the price and rating adds a smaller part, each product rounded up
    /// separately. Level 1 at Rare costs 30 + 100 + 20 = 150 gold and 2 + 1 + 1 = 4 stones; level 0
    /// at Normal costs the bare 100 and 1.
    /// </summary>
    public void CalculateUpgradeCost(out int gold, out int stone)
    {
        float L = itemInfoEquip.nItemLevel;
        float R = (int)itemInfoEquip.eItemRating;
        gold = (int)MathF.Ceiling(30f * MathF.Pow(L, 2.5f)) + 100 + (int)MathF.Ceiling(20f * MathF.Pow(R, 1.5f));
        stone = (int)MathF.Ceiling(1.5f * L * L) + 1 + (int)MathF.Ceiling(MathF.Pow(R, 1.2f));
    }

    /// <summary>Pays for one step and tries it; a failure keeps the cost and fills the gauge. Refused at the top step.</summary>
    public bool UpgradeItem(int nEquipIndex)
    {
        if (CheckMax()) return false;
        var gm = GameManager.instance;
        CalculateUpgradeCost(out int gold, out int stone);
        // Both balances are checked before either is spent, so a shortage of stones does not cost
        // the player gold.
        if (!gm.CheckCurrency(EtcType.Gold, gold) || !gm.CheckCurrency(EtcType.UpgradeStone, stone)) return false;
        if (!gm.UseCurrency(EtcType.Gold, gold) || !gm.UseCurrency(EtcType.UpgradeStone, stone)) return false;
        var info = itemInfoEquip;
        int need = gm.nUpgradeGuaranteeNeedValue[info.nItemLevel, (int)info.eItemRating];
        // A full gauge short-circuits the roll, so the step succeeds without a draw.
        if (info.nGuaranteedUpgradeValue < need && !RollSuccess(info))
        {
            int increase = gm.nUpgradeGuaranteeIncreaseValue[info.nItemLevel, (int)info.eItemRating];
            // Capped at the need: with a need of 100 and an increase of 30, a gauge of 90 stops at
            // 100 and the next paid try is certain.
            info.nGuaranteedUpgradeValue = Math.Clamp(info.nGuaranteedUpgradeValue + increase, 0, need);
            DevLog.Info("강화 실패 , 강화 확정 보정치 :" + info.nGuaranteedUpgradeValue);
            return false;
        }
        UpgradeSuccess(nEquipIndex);
        return true;
    }

    /// <summary>A chance of 100 % succeeds even when the draw lands on its upper end.</summary>
    static bool RollSuccess(PlayerEquipInfo info)
    {
        float x = GameRandom.Shared.Range(0f, 100f);
        float fChance = GameManager.CalculateUpgradePer(info.nItemLevel, info.eItemRating);
        DevLog.Info("강화 성공 확률 : " + fChance);
        // The comparison is strict, so a chance of 0 fails even on a draw of exactly 0.
        return x < fChance || fChance >= 100f;
    }

    /// <summary>
    /// Takes the step without payment or roll. The record moves first because UpdateItemStat reads
    /// it; nEquipIndex must be this slot's own type, since it picks the formula.
    /// </summary>
    public void UpgradeSuccess(int nEquipIndex)
    {
        itemInfoEquip.nGuaranteedUpgradeValue = 0;
        itemInfoEquip.NextUpgrade();
        UpdateItemStat(nEquipIndex, false);
    }

    /// <summary>
    /// Both parts must hold: at the last level the ratings below Legendary can still be climbed.
    /// </summary>
    public bool CheckMax() =>
        itemInfoEquip.nItemLevel >= GameManager.nMaxUpgradeCap - 1 && itemInfoEquip.eItemRating == Rating.Legendary;

    /// <summary>The stats of this slot, or with bIsNext those of the next step (the slot's own record stays as it is).</summary>
    public void UpdateItemStat(int nEquipIndex, bool bIsNext)
    {
        // The step is taken on a copy of the record, but the results land in this object's stat
        // fields either way. Preview on a ShallowCopy of the slot to keep the live stats.
        var info = itemInfoEquip.ShallowCopy();
        if (bIsNext) info.NextUpgrade();
        float L = info.nItemLevel;
        float R = (int)info.eItemRating;
        // Shared growth factors: c rises with level and rating, d with level only. Level 3 at
        // Legendary gives c = 0.45 + 1.4 + 1 = 2.85 and d = 2.
        float c = 0.15f * L + 0.2f * (L + R) + 1f;
        float d = 0.5f * (L + 1f);
        int nLevel = info.nItemLevel;
        switch ((PlayerEquipType)nEquipIndex)
        {
            case PlayerEquipType.Weapon: SetWeapon(nLevel, L, c, d); break;
            case PlayerEquipType.Ring: SetRing(nLevel, L, c, d); break;
            case PlayerEquipType.Necklace: SetNecklace(nLevel, L, c, d); break;
            case PlayerEquipType.Glove: SetGlove(nLevel, L, c); break;
            case PlayerEquipType.Helmet: SetHelmet(nLevel, L, c, d); break;
            case PlayerEquipType.Armor: SetArmor(nLevel, L, R, c, d); break;
            case PlayerEquipType.Leggings: SetLeggings(nLevel, L, c, d); break;
            case PlayerEquipType.Boots: SetBoots(nLevel, L, c, d); break;
        }
    }

    /// <summary>
    /// At level 3 Legendary the attack is 10 * 2 * 2.85 = 57 and fPlayerAddAttack_Per is 3. Below
    /// its level gate a bonus field is not written, here and in the other setters.
    /// </summary>
    void SetWeapon(int nLevel, float L, float c, float d)
    {
        fPlayerAddAttack = 10f * d * c;
        if (nLevel >= 3) fPlayerAddAttack_Per = L;
        if (nLevel >= 5) fPlayerSkillDamagePerEnhance = 2f * L;
        if (nLevel >= 7) fPlayerDefensePentration = 0.25f * L;
    }

    /// <summary>
    /// Feeds ally fields only; level 5 at Unique gives 4 * 3 * 3.15 = 37.8 attack.
    /// </summary>
    void SetRing(int nLevel, float L, float c, float d)
    {
        fAllyAddAttack = 4f * d * c;
        if (nLevel >= 3) fAllyAddAttack_Per = 0.4f * L;
        if (nLevel >= 5) fAllyAddCritical_Per = 0.5f * L;
        if (nLevel >= 7) fAllyAddCriticalDamge_Per = L;
    }

    void SetNecklace(int nLevel, float L, float c, float d)
    {
        fAllyAddAttackSpeed = d * c;
        if (nLevel >= 3) fAllySkillDamagePerEnhance = 1.5f * L;
        if (nLevel >= 5) fAllyDefensePentration = 0.8f * L;
    }

    /// <summary>
    /// Uses L + 0.5 in place of d, so level 0 at Normal still gives 0.125.
    /// </summary>
    void SetGlove(int nLevel, float L, float c)
    {
        fPlayerAddCritical_Per = 0.25f * (L + 0.5f) * c;
        if (nLevel >= 4) fPlayerAddCriticalDamge_Per = L;
    }

    void SetHelmet(int nLevel, float L, float c, float d)
    {
        fPlayerAddHp = 25f * d * c;
        fPlayerAddHp_Per = L;
        if (nLevel >= 3) fPlayerAddDefense = 3f * L;
        if (nLevel >= 5) fPlayerAddDefense_Per = 0.35f * L;
    }

    /// <summary>
    /// The hit point bonuses use the flatter factor e instead of c: level 5 at Normal has e = 0.75,
    /// hence 25 * 3 * 0.75 = 56.25.
    /// </summary>
    void SetArmor(int nLevel, float L, float R, float c, float d)
    {
        float e = 0.05f * L + 0.5f + 0.025f * R;
        fPlayerAddDefense = 4f * d * c;
        if (nLevel >= 3) fPlayerAddDefense_Per = 0.5f * c;
        if (nLevel >= 5) fPlayerAddHp = 25f * d * e;
        if (nLevel >= 7) fPlayerAddHp_Per = 2f * e;
    }

    void SetLeggings(int nLevel, float L, float c, float d)
    {
        fPlayerAddDefense = 3f * d * c;
        if (nLevel >= 3) fPlayerAddDefense_Per = 0.3f * c;
        if (nLevel >= 5) fPlayerAddAttack = 3.5f * L;
    }

    void SetBoots(int nLevel, float L, float c, float d)
    {
        fPlayerAddAttackSpeed = d * c;
        if (nLevel >= 3) fPlayerAddHp = 25f * L;
        if (nLevel >= 5) fPlayerAddHp_Per = 1.2f * L;
    }

    /// <summary>
    /// The record is cloned too; a memberwise clone alone would share it, and upgrading the copy
    /// would then upgrade the original.
    /// </summary>
    public PlayerEquipData ShallowCopy()
    {
        var copy = (PlayerEquipData)MemberwiseClone();
        copy.itemInfoEquip = itemInfoEquip.ShallowCopy();
        return copy;
    }
}
