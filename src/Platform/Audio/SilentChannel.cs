namespace Tormhaven.Platform;

/// <summary>A channel that plays in real time on a clock without making a sound: a clip started once ends after its length over the pitch.</summary>
public sealed class SilentChannel(GameClock clock) : IAudioChannel
{
    // A pitch of 0 would hold the clip forever; sound devices clamp it the same way.
    const float MinPitch = 0.01f;

    bool playing;
    double endsAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public AudioMixerGroup? OutputGroup { get; set; }

    public bool IsPlaying => playing && (Loop || clock.RealtimeSinceStartup < endsAt);

    public void Play()
    {
        playing = Clip != null;
        if (playing) endsAt = clock.RealtimeSinceStartup + Clip!.Length / MathF.Max(Pitch, MinPitch);
    }

    public void Stop() => playing = false;
}
