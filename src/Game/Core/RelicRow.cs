namespace Tormhaven.Game;

/// <summary>The table values of one relic: effect per level, whether it is a percentage, its description key.</summary>
internal readonly record struct RelicRow(float fEffect, bool bIsPer, string strEffect);
