namespace Tormhaven.Game;

/// <summary>The table values of one skin.</summary>
internal readonly record struct PlayerSkinRow(
    Rating eRating, float fHp, float fAttack, float fDefense, float fAttackSpeed, AllyPassiveType eOwnedType, float fOwnedValue);
