namespace Tormhaven.Game;

/// <summary>How one effect sounds: its family and the pitch its family starts from.</summary>
internal readonly record struct SfxVoice(SfxFamily Family, float PitchHz);
