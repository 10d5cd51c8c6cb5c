namespace Tormhaven.Game;

/// <summary>The drawn shapes of hit effects and skill objects.</summary>
public enum EffectKind
{
    Spark,
    Slash,
    Burst,
    Bolt,
    Aura,
    Pillar,
}
