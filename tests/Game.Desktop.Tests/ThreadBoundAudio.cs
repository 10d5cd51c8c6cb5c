/*
 * Stands in for a native sound device in tests that care which thread drives it. Every channel
 * member goes through the device's Check before touching its state, so a wrong thread changes
 * nothing but OffThreadCalls.
 */
using Tormhaven.Platform;

namespace Tormhaven.Desktop.Tests;

/// <summary>
/// A sound device that, like a native one, may only be driven from the thread that made it: it records every call,
/// and a call from any other thread is recorded apart and fails.
/// </summary>
internal sealed class ThreadBoundAudio : IAudioService
{
    /// <summary>
    /// Taken at construction, so the device must be created on the thread that is meant to drive
    /// it.
    /// </summary>
    readonly int nOwner = Environment.CurrentManagedThreadId;
    /// <summary>
    /// Guards OffThreadCalls alone, since several wrong threads may add to it at once. Started and
    /// ChannelsMade need no lock because Check lets only the owner thread reach them.
    /// </summary>
    readonly object gate = new();

    public List<string> OffThreadCalls { get; } = [];
    public List<AudioClip> Started { get; } = [];
    public int ChannelsMade { get; private set; }

    public IAudioChannel CreateChannel()
    {
        Check(nameof(CreateChannel));
        ChannelsMade++;
        return new Channel(this);
    }

    void Check(string strCall)
    {
        if (Environment.CurrentManagedThreadId == nOwner) return;
        // Recorded before the throw, so the call still shows up in a test when the exception is
        // caught or lost on a background task.
        lock (gate) OffThreadCalls.Add($"{strCall} on thread {Environment.CurrentManagedThreadId}");
        throw new InvalidOperationException($"The sound device was called ({strCall}) from a thread other than the one that opened it.");
    }

    sealed class Channel(ThreadBoundAudio device) : IAudioChannel
    {
        AudioClip? clip;
        bool loop, playing;
        float volume = 1f, pitch = 1f;
        AudioMixerGroup? group;

        public AudioClip? Clip { get { device.Check("get Clip"); return clip; } set { device.Check("set Clip"); clip = value; } }
        public bool Loop { get { device.Check("get Loop"); return loop; } set { device.Check("set Loop"); loop = value; } }
        public float Volume { get { device.Check("get Volume"); return volume; } set { device.Check("set Volume"); volume = value; } }
        public float Pitch { get { device.Check("get Pitch"); return pitch; } set { device.Check("set Pitch"); pitch = value; } }
        public AudioMixerGroup? OutputGroup { get { device.Check("get OutputGroup"); return group; } set { device.Check("set OutputGroup"); group = value; } }

        public bool IsPlaying
        {
            get
            {
                device.Check(nameof(IsPlaying));
                return playing;
            }
        }

        public void Play()
        {
            device.Check(nameof(Play));
            // Without a clip nothing starts and nothing is recorded. There is no clock here, so a
            // started clip counts as playing until Stop, or until Play is called with no clip.
            playing = clip != null;
            if (clip != null) device.Started.Add(clip);
        }

        public void Stop()
        {
            device.Check(nameof(Stop));
            playing = false;
        }
    }
}
