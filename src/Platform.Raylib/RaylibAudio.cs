using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tormhaven.Platform.Raylib;

/// <summary>
/// The sound device, opened when the machine has one; without it every channel is silent and the game plays on.
/// Clips reach the device the first time they play; looping clips stream as music, refilled once a frame.
/// </summary>
public sealed class RaylibAudio(GameClock clock) : IAudioService, ISceneSystem, IDisposable
{
    // Music streams are refilled once a frame; this much buffer outlasts a minimised window's four frames a second.
    const int StreamBufferFrames = 16384;

    readonly Dictionary<AudioClip, Sound> sounds = [];
    readonly Dictionary<AudioClip, RaylibMusic> tunes = [];
    readonly List<RaylibChannel> channels = [];

    bool bIsTried;

    public bool IsReady { get; private set; }

    /// <summary>Opens the device; a machine without one is asked once, not again by each opener.</summary>
    public void Open()
    {
        if (bIsTried) return;
        bIsTried = true;
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitAudioDevice();
        IsReady = IsAudioDeviceReady();
        if (!IsReady)
        {
            DevLog.Warning("No audio device could be opened; the game runs silent.");
            return;
        }
        SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    public IAudioChannel CreateChannel()
    {
        if (!IsReady) return new SilentChannel(clock);
        var channel = new RaylibChannel(this);
        channels.Add(channel);
        return channel;
    }

    void ISceneSystem.PostUpdate()
    {
        for (int i = 0; i < channels.Count; i++) channels[i].Refill();
    }

    internal Sound SoundOf(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = RaylibClips.LoadSound(clip);
            sounds[clip] = sound;
        }
        return sound;
    }

    internal Music MusicOf(AudioClip clip)
    {
        if (!tunes.TryGetValue(clip, out var tune))
        {
            tune = RaylibMusic.Load(clip);
            tunes[clip] = tune;
        }
        return tune.Music;
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var channel in channels) channel.Dispose();
        channels.Clear();
        foreach (var sound in sounds.Values) UnloadSound(sound);
        sounds.Clear();
        foreach (var tune in tunes.Values) tune.Dispose();
        tunes.Clear();
        CloseAudioDevice();
        IsReady = false;
        bIsTried = false;
    }
}
