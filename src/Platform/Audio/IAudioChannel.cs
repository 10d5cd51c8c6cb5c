namespace Tormhaven.Platform;

/// <summary>One voice: plays its clip once or looping, at its own volume and pitch (pitch also sets the speed).</summary>
public interface IAudioChannel
{
    AudioClip? Clip { get; set; }
    bool Loop { get; set; }

    /// <summary>0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>1 is the clip as made; 2 plays it an octave up in half the time.</summary>
    float Pitch { get; set; }

    /// <summary>The mixer group this channel feeds, if any.</summary>
    AudioMixerGroup? OutputGroup { get; set; }

    bool IsPlaying { get; }

    /// <summary>Starts the clip from its beginning; a channel without a clip stays quiet.</summary>
    void Play();

    void Stop();
}
