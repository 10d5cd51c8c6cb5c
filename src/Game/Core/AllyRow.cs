namespace Tormhaven.Game;

/// <summary>The table values of one unit type.</summary>
internal readonly record struct AllyRow(
    Rating eRating,
    float fAttack,
    float fAttackSpeed,
    bool bIsRanged,
    AllyPassiveType ePassiveType,
    float fPassiveValue,
    AllyPassiveType eOwnedType,
    float fOwnedValue,
    AllyPassiveBonusType eBonusType,
    float fBonusValue);
