namespace Tormhaven.Platform;

/// <summary>
/// A channel of <see cref="MainThreadAudio"/>: it keeps its own settings, so any thread can read them, and passes
/// every change to the device's channel on the main thread, made there at its first use. Off the main thread it
/// plays from its Play until its Stop, as nothing of it has reached the device yet.
/// </summary>
internal sealed class MainThreadChannel(MainThreadAudio audio) : IAudioChannel
{
    IAudioChannel? device;
    AudioClip? clip;
    bool loop, bIsAskedToPlay;
    float volume = 1f, pitch = 1f;
    AudioMixerGroup? group;

    IAudioChannel Device => device ??= audio.CreateDeviceChannel();

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (audio.IsDirect()) Device.Clip = value;
            else ClipLater(value);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (audio.IsDirect()) Device.Loop = value;
            else LoopLater(value);
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (audio.IsDirect()) Device.Volume = value;
            else VolumeLater(value);
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (audio.IsDirect()) Device.Pitch = value;
            else PitchLater(value);
        }
    }

    public AudioMixerGroup? OutputGroup
    {
        get => group;
        set
        {
            group = value;
            if (audio.IsDirect()) Device.OutputGroup = value;
            else GroupLater(value);
        }
    }

    public bool IsPlaying => audio.IsDirect() ? Device.IsPlaying : bIsAskedToPlay;

    public void Play()
    {
        bIsAskedToPlay = clip != null;
        if (audio.IsDirect()) Device.Play();
        else audio.Later(() => Device.Play());
    }

    public void Stop()
    {
        bIsAskedToPlay = false;
        if (audio.IsDirect()) Device.Stop();
        else audio.Later(() => Device.Stop());
    }

    // Each capture lives in a method of its own, so the main thread's calls allocate nothing.
    void ClipLater(AudioClip? value) => audio.Later(() => Device.Clip = value);
    void LoopLater(bool value) => audio.Later(() => Device.Loop = value);
    void VolumeLater(float value) => audio.Later(() => Device.Volume = value);
    void PitchLater(float value) => audio.Later(() => Device.Pitch = value);
    void GroupLater(AudioMixerGroup? value) => audio.Later(() => Device.OutputGroup = value);
}
