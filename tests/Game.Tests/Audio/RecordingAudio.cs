/*
 * Wraps SilentAudio so that tests can see which clips were started, while playback state and
 * timing still come from the silent channels. All channels add to the one Started list, so its
 * order runs across channels.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Audio;

/// <summary>The silent output, keeping every clip a channel was asked to start, in order.</summary>
internal sealed class RecordingAudio(GameClock clock) : IAudioService
{
    readonly SilentAudio silent = new(clock);

    public List<AudioClip> Started { get; } = [];

    public IAudioChannel CreateChannel() => new Channel(silent.CreateChannel(), Started);

    sealed class Channel(IAudioChannel inner, List<AudioClip> started) : IAudioChannel
    {
        public AudioClip? Clip { get => inner.Clip; set => inner.Clip = value; }
        public bool Loop { get => inner.Loop; set => inner.Loop = value; }
        public float Volume { get => inner.Volume; set => inner.Volume = value; }
        public float Pitch { get => inner.Pitch; set => inner.Pitch = value; }
        public AudioMixerGroup? OutputGroup { get => inner.OutputGroup; set => inner.OutputGroup = value; }
        public bool IsPlaying => inner.IsPlaying;

        public void Play()
        {
            // Noted before the inner call, and again for every restart of the same clip. A Play
            // without a clip is still passed on but leaves no entry.
            if (inner.Clip is { } clip) started.Add(clip);
            inner.Play();
        }

        public void Stop() => inner.Stop();
    }
}
