namespace Tormhaven.Game;

/// <summary>The kinds of sound effect, each made its own way; a voice's pitch sets one apart from its kin.</summary>
internal enum SfxFamily
{
    Hit,
    Critical,
    Strike,
    Arrow,
    Slash,
    Spell,
    Blast,
    Buff,
    BossBuff,
    Heal,
    Guard,
    Click,
    Whoosh,
    Chime,
    Rise,
    Fall,
    Sparkle,
    Bang,
    Fanfare,
}
