/*
 * Holds a unit's base values and works out an ally's battle totals from them. The constructor
 * fills the paths, rating, base stats and skill record by type, but a boss gets only its paths, a
 * placeholder rating and the ranged flag. UpdateAllyStat then gathers the bonuses into one
 * AllyStatSums, copies the upgrade count and affinity from the player's record, and passes the
 * sums to ApplyTotals with the hero's stats. ShallowCopy gives a separate object to run that on,
 * so the catalogue row keeps its own values.
 */
namespace Tormhaven.Game;

/// <summary>The catalogue row of one unit type, and the ally's battle totals once <see cref="UpdateAllyStat"/> has run on a copy.</summary>
public sealed class AllyData
{
    public string strAllyIconPath = "";
    public string strSpriteLibraryPath = "";
    public int nAllyLevel;
    public CharacterType eCharacterType;
    public Rating eAllyRating;
    public float fAttack;
    public float fAttackSpeed;
    public float fTotalAttack;
    public float fTotalAttackSpeed;
    public float fTotalCriticalPer;
    public float fTotalCriticalDamgePer;
    public float fTotalSkillDamagePer;
    public float fTotalDefensePenetrationPer;
    public float fTotalTeamAttackPer;
    public float fDefaultInheritPer;
    public float fTotalInheritPer;
    public float fPower;
    public int nUpgradeCount;
    public int nAffinity;
    public AllySkillData allySkillData = new();
    public AllyPassiveBonusType ePassiveBonusType;
    public float fPassiveBonusEffect;
    public AllyPassiveType eAllyPassiveType;
    public AllyPassiveType eAllyOwnedEffectType;
    public bool bIsRanged;
    public bool bIsMage;
    /// <summary>
    /// Set through PassiveEffectValue, which turns a negative value into 0; writing the field
    /// directly skips that.
    /// </summary>
    public float fPassiveEffectValue;
    public float fOwnedEffectValue;

    public AllyData(CharacterType eAllyType)
    {
        eCharacterType = eAllyType;
        SetAllyGeneral();
    }

    public float PassiveEffectValue
    {
        get => fPassiveEffectValue;
        set => fPassiveEffectValue = value <= 0f ? 0f : value;
    }

    public float OwnedEffectValue
    {
        get => fOwnedEffectValue;
        set => fOwnedEffectValue = value <= 0f ? 0f : value;
    }

    /// <summary>
    /// Boss types come after Count in the enum, so they have no index in the ally range; Count
    /// itself returns false.
    /// </summary>
    public static bool IsBoss(CharacterType eType) => eType > CharacterType.Count;

    public void SetAllyGeneral()
    {
        // The enum member's name becomes part of both resource paths, so renaming a member changes
        // which assets are looked up.
        string strName = eCharacterType.ToString();
        strAllyIconPath = "Ally Image/" + strName;
        strSpriteLibraryPath = (IsBoss(eCharacterType) ? "SpriteLibrary/Boss/" : "SpriteLibrary/") + strName;
        if (IsBoss(eCharacterType))
        {
            // Bosses leave here before any AllyTable lookup, with Count as their rating and their
            // attack, speed and inheritance still 0.
            eAllyRating = Rating.Count;
            bIsRanged = eCharacterType == CharacterType.MageSkeleton;
            return;
        }
        eAllyRating = AllyTable.Rows[(int)eCharacterType].eRating;
        fDefaultInheritPer = DefaultInheritPer(eAllyRating);
        SetGeneralStat();
        allySkillData.SetSkillData(eCharacterType, eAllyRating);
    }

    /// <summary>
    /// Indexes AllyTable by type, so it must not be called for a boss.
    /// </summary>
    public void SetGeneralStat()
    {
        var row = AllyTable.Rows[(int)eCharacterType];
        fAttack = row.fAttack;
        fAttackSpeed = row.fAttackSpeed;
        eAllyPassiveType = row.ePassiveType;
        PassiveEffectValue = row.fPassiveValue;
        eAllyOwnedEffectType = row.eOwnedType;
        OwnedEffectValue = row.fOwnedValue;
        ePassiveBonusType = row.eBonusType;
        fPassiveBonusEffect = row.fBonusValue;
        bIsRanged = row.bIsRanged;
    }

    /// <summary>
    /// Inheritance in percent before upgrades; Normal falls to the default of 10.
    /// </summary>
    static float DefaultInheritPer(Rating eRating) => eRating switch
    {
        Rating.Rare => 15f,
        Rating.Unique => 20f,
        Rating.Epic => 25f,
        Rating.Legendary => 35f,
        _ => 10f,
    };

    /// <summary>The ally's battle totals from this row, the player's record, the hero's totals and every bonus source.</summary>
    public void UpdateAllyStat(AllyInfo allyInfo, bool bIsLogging)
    {
        // The sums start afresh on each call and the totals are assigned anew from the base stats,
        // so repeated calls do not pile up bonuses.
        var sums = new AllyStatSums();
        var gm = GameManager.instance;
        sums.AddAllyEffects(gm.fAllyPassiveTotal);
        sums.AddAllyEffects(gm.fAllyOwendTotal);
        sums.AddAllyEffects(gm.fSkinOwnedTotal);
        sums.AddRelics(gm.relicDatas);
        sums.AddAllyEquipment(allyInfo.allyEquipInfo);
        sums.AddHeroEquipment(gm.itemDataEquip);
        // The row's own bonus is all or nothing: four upgrades give none of it, five give the full
        // value.
        if (ePassiveBonusType != AllyPassiveBonusType.None && allyInfo.nUpgradeCount >= 5)
            sums.AddPassiveBonus(ePassiveBonusType, fPassiveBonusEffect);
        nUpgradeCount = allyInfo.nUpgradeCount;
        nAffinity = allyInfo.nAffinity;
        // Without a hero this throws before any total is changed.
        var hero = gm.player ?? throw new InvalidOperationException("Ally totals inherit from the hero, who is not in the scene.");
        ApplyTotals(ref sums, hero);
    }

    void ApplyTotals(ref AllyStatSums sums, IPlayerStats hero)
    {
        int u = nUpgradeCount;
        // An Epic ally with 5 upgrades has 25 + 1 * 5 = 30; with 10 from the sums that makes 40,
        // so k below is 1.4.
        fTotalInheritPer = sums.fInherit + (fDefaultInheritPer + RatingFactor(eAllyRating) * u);
        float k = fTotalInheritPer / 100f + 1f;
        // The base attack counts twice, and the hero's stats reach the ally only above the reference values.
        fTotalAttack = fAttack + (sums.fAttackPer / 100f + 1f) * (sums.fAttack + fAttack) + (hero.fTotalAttack - 10f) * k;
        // The hero's difference from 100 is scaled by k and not clamped: with k at 1.4, a hero at
        // 150 adds 70 and one at 90 takes off 14.
        fTotalAttackSpeed = sums.fSpeed + ((sums.fSpeedPer / 100f + 1f) * fAttackSpeed + (hero.fTotalAttackSpeed - 100f) * k);
        // The reference 3 is removed before scaling and put back after, so with k at 1.4 a hero at
        // 13 gives 10 * 1.4 + 3 = 17. Critical damage does the same around 120.
        fTotalCriticalPer = sums.fCritical + ((hero.fTotalCriticalPer - 3f) * k + 3f);
        fTotalCriticalDamgePer = sums.fCriticalDamage + ((hero.fTotalCriticalDamgePer - 120f) * k + 120f);
        fTotalDefensePenetrationPer = sums.fPenetration;
        fTotalSkillDamagePer = sums.fSkillDamage;
        fTotalTeamAttackPer = sums.fTeamAttack;
        // Each upgrade adds a tenth of the base stat, outside the percentage bonuses: 5 upgrades
        // on a base attack of 40 add 20.
        if (u > 0)
        {
            fTotalAttack += fAttack * (u / 10f);
            fTotalAttackSpeed += fAttackSpeed * (u / 10f);
        }
        // Must follow the upgrade additions, which it includes. Attack 100, speed 100, critical 10
        // and critical damage 200 give 100 + 200 + 5 + 2.4 = 307.4; penetration, skill damage and
        // team attack do not count.
        fPower = fTotalAttack + 2f * fTotalAttackSpeed + 0.5f * fTotalCriticalPer + 0.012f * fTotalCriticalDamgePer;
    }

    /// <summary>
    /// Percentage points of inheritance gained per upgrade: a Legendary ally with 4 upgrades goes
    /// from 35 to 41.
    /// </summary>
    static float RatingFactor(Rating eRating) => eRating switch
    {
        Rating.Rare => 0.45f,
        Rating.Unique => 0.7f,
        Rating.Epic => 1f,
        Rating.Legendary => 1.5f,
        _ => 0.2f,
    };

    // Kept in this class's interface, though no flow of the game calls it.
    public void UpdateAffinity(AllyInfo allyInfo) => nAffinity = allyInfo.nAffinity;

    /// <summary>A copy with its own skill record.</summary>
    public AllyData ShallowCopy()
    {
        // MemberwiseClone copies only the reference to the skill record, so without the next step
        // both objects would share one.
        var copy = (AllyData)MemberwiseClone();
        copy.allySkillData = allySkillData.ShallowCopy();
        return copy;
    }
}
