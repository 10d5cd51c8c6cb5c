namespace Tormhaven.Game;

/// <summary>A looping tune: a key, a tempo, one chord a bar (as scale degrees from 0), the lead's tone and whether drums keep time.</summary>
internal sealed record BgmTune(int RootMidi, int Bpm, bool Minor, int[] ChordDegrees, Waveform Lead, bool Drums);
