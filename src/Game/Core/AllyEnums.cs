namespace Tormhaven.Game;

/// <summary>The effects that allies and skins add; 0 to 10 act on the hero, 11 to 17 on the allies.</summary>
public enum AllyPassiveType
{
    PlayerAttackSpeedEnhance = 0,
    PlayerHpEnhance = 1,
    PlayerHpEnhance_Per = 2,
    PlayerAttackEnhance = 3,
    PlayerAttackEnhance_Per = 4,
    PlayerDefenceEnhance = 5,
    PlayerDefenceEnhance_Per = 6,
    PlayerCriPerEnhance = 7,
    PlayerCriDamagePerEnhance = 8,
    PlayerSkillDamagePerEnhance = 9,
    PlayerDefensePenetration = 10,
    AllyAttackSpeedEnhance = 11,
    AllyAttackEnhance = 12,
    AllyAttackEnhance_Per = 13,
    AllyCriPerEnhance = 14,
    AllyCriDamagePerEnhance = 15,
    AllySkillDamagePerEnhance = 16,
    AllyDefensePenetration = 17,
    Count = 18,
}

/// <summary>The extra bonus of the strongest units, active from five upgrades.</summary>
public enum AllyPassiveBonusType
{
    None = 0,
    ExtraNormalAttackDamage = 1,
    AlwaysAttackUp = 2,
    AlwaysSpeedUp = 3,
    AlwaysCriticalUp = 4,
    AlwaysCriticalDamageUp = 5,
    AlwaysAttackAndSpeedUp = 6,
    AlwaysAttackAndCriticalUp = 7,
    AlwaysSpeedAndCriticalUp = 8,
    AlwaysCriticalAndCriticalDamageUp = 9,
    NormalAttackHealForPlayer = 10,
}

/// <summary>The three equipment slots of an ally; <c>Count</c> is the type of every item that is not equipment.</summary>
public enum AllyEquipType
{
    Weapon = 0,
    Ring = 1,
    Necklace = 2,
    Count = 3,
}
