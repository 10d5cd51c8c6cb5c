namespace Tormhaven.Game;

/// <summary>How a synthesized sound rises and dies away over its time.</summary>
internal enum Envelope
{
    /// <summary>At once, then fading to silence: strikes, plucks, bells.</summary>
    Pluck,

    /// <summary>Up over most of its time, then quickly down: whooshes and sweeps.</summary>
    Swell,

    /// <summary>A soft rise, held, a soft fall: chords under a tune.</summary>
    Pad,
}
