namespace Tormhaven.Game;

/// <summary>The shape of one period of a synthesized tone.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
