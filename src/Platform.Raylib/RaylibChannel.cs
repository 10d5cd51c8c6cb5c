/*
 * Plays one clip at a time, choosing a streamed tune or a sound alias from Loop when Play is
 * called. hasSound and hasMusic tell which handle is live, and at most one is set after Play.
 * Volume and pitch are kept here and applied to each handle as it starts. RaylibAudio calls Refill
 * once a frame and disposes its channels before the sounds their aliases share samples with.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tormhaven.Platform.Raylib;

/// <summary>
/// One voice on the device. A one-shot clip plays through this channel's own alias of the clip's sound, so channels
/// can play the same clip at once; a looping clip streams as music.
/// </summary>
internal sealed class RaylibChannel(RaylibAudio audio) : IAudioChannel, IDisposable
{
    readonly Dictionary<AudioClip, Sound> aliases = [];
    float volume = 1f, pitch = 1f;
    Sound sound;
    Music music;
    bool hasSound, hasMusic;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public AudioMixerGroup? OutputGroup { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            // Stored even when nothing has started, because StartSound and StartMusic apply the
            // kept value to the next handle.
            volume = value;
            if (hasSound) SetSoundVolume(sound, value);
            if (hasMusic) SetMusicVolume(music, value);
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (hasSound) SetSoundPitch(sound, value);
            if (hasMusic) SetMusicPitch(music, value);
        }
    }

    public bool IsPlaying => (hasSound && IsSoundPlaying(sound)) || (hasMusic && IsMusicStreamPlaying(music));

    public void Play()
    {
        // Stopping comes first, while the flags still point at the old handle; a null Clip
        // therefore just silences the channel.
        Stop();
        if (Clip == null) return;
        if (Loop) StartMusic(Clip);
        else StartSound(Clip);
    }

    void StartMusic(AudioClip clip)
    {
        music = audio.MusicOf(clip);
        hasMusic = true;
        SetMusicVolume(music, volume);
        SetMusicPitch(music, pitch);
        PlayMusicStream(music);
    }

    void StartSound(AudioClip clip)
    {
        sound = AliasOf(clip);
        hasSound = true;
        SetSoundVolume(sound, volume);
        SetSoundPitch(sound, pitch);
        PlaySound(sound);
    }

    Sound AliasOf(AudioClip clip)
    {
        if (!aliases.TryGetValue(clip, out var alias))
        {
            alias = LoadSoundAlias(audio.SoundOf(clip));
            aliases[clip] = alias;
        }
        return alias;
    }

    public void Stop()
    {
        if (hasSound) StopSound(sound);
        if (hasMusic) StopMusicStream(music);
        // Cleared flags make IsPlaying false and keep Refill and the setters off the stopped
        // handle.
        hasSound = hasMusic = false;
    }

    /// <summary>Tops up the music stream; called once a frame.</summary>
    public void Refill()
    {
        if (hasMusic) UpdateMusicStream(music);
    }

    public void Dispose()
    {
        Stop();
        // Only the aliases belong to this channel; RaylibAudio disposes the music itself.
        foreach (var alias in aliases.Values) UnloadSoundAlias(alias);
        aliases.Clear();
    }
}
