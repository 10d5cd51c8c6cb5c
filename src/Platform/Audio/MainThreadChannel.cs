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

    public AudioClip? Clip { get => clip; set => Pass(clip = value, static (c, v) => c.Clip = v); }
    public bool Loop { get => loop; set => Pass(loop = value, static (c, v) => c.Loop = v); }
    public float Volume { get => volume; set => Pass(volume = value, static (c, v) => c.Volume = v); }
    public float Pitch { get => pitch; set => Pass(pitch = value, static (c, v) => c.Pitch = v); }
    public AudioMixerGroup? OutputGroup { get => group; set => Pass(group = value, static (c, v) => c.OutputGroup = v); }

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

    void Pass<T>(T value, Action<IAudioChannel, T> apply)
    {
        if (audio.IsDirect()) apply(Device, value);
        else PassLater(value, apply);
    }

    // The capture lives apart, so the main thread's calls allocate nothing.
    void PassLater<T>(T value, Action<IAudioChannel, T> apply) => audio.Later(() => apply(Device, value));
}
