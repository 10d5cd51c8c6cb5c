namespace Tormhaven.Game;

/// <summary>A pending removal of an effect from the active set, due at a scaled time.</summary>
internal readonly record struct SfxRelease(Sfx Sfx, double DueTime);
