namespace Tormhaven.Platform;

/// <summary>The sound output of a scene: it hands out channels that play clips.</summary>
public interface IAudioService
{
    IAudioChannel CreateChannel();
}
