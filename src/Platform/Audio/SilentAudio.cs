namespace Tormhaven.Platform;

/// <summary>
/// The sound output without a device (headless, tests, or a machine without sound): nothing is heard, but every
/// channel keeps its play state and ends its clip after the clip's length, so the game behaves as with sound.
/// </summary>
public sealed class SilentAudio(GameClock clock) : IAudioService
{
    public IAudioChannel CreateChannel() => new SilentChannel(clock);
}
