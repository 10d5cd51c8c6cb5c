/*
 * Checks that audio calls made on another thread are held back and reach the device on the main
 * thread, in the order they were made. A logging device stands under the audio wrapper and records
 * calls along with whether any came from a foreign thread. Held calls are released either by
 * draining the dispatcher or by the next call from the main thread.
 */
namespace Tormhaven.Platform.Tests.Audio;

public class MainThreadAudioTests
{
    static readonly AudioClip A = new("a", new short[22050], 22050), B = new("b", new short[22050], 22050);

    /// <summary>Writes down each call the channels make on it, and on which thread.</summary>
    sealed class LoggingDevice : IAudioService
    {
        /// <summary>
        /// Taken at construction, so the device must be created on the thread that counts as main.
        /// </summary>
        public readonly int nMain = Environment.CurrentManagedThreadId;
        public List<string> Log { get; } = [];
        public bool AnyOffMain { get; private set; }

        public IAudioChannel CreateChannel()
        {
            Note("create");
            return new Channel(this);
        }

        void Note(string call)
        {
            if (Environment.CurrentManagedThreadId != nMain) AnyOffMain = true;
            Log.Add(call);
        }

        sealed class Channel(LoggingDevice device) : IAudioChannel
        {
            AudioClip? clip;
            /// <summary>
            /// Only clip changes, plays and stops are logged on a channel; loop, volume, pitch and
            /// group are stored silently.
            /// </summary>
            public AudioClip? Clip { get => clip; set { device.Note($"clip {value?.Name}"); clip = value; } }
            public bool Loop { get; set; }
            public float Volume { get; set; } = 1f;
            public float Pitch { get; set; } = 1f;
            public AudioMixerGroup? OutputGroup { get; set; }
            /// <summary>
            /// Stays false even after a play, so a true answer seen by a test cannot have come from
            /// the device.
            /// </summary>
            public bool IsPlaying => false;
            public void Play() => device.Note($"play {clip?.Name}");
            public void Stop() => device.Note("stop");
        }
    }

    static void OnAnotherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        // The join makes the work's captured results readable by the test, and its time limit
        // turns a blocked call into a failure instead of a hang.
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void WhatAnotherThreadAsksReachesTheDeviceInOrderWhenTheMainThreadDrains()
    {
        var device = new LoggingDevice();
        var dispatcher = new MainThreadDispatcher();
        var audio = new MainThreadAudio(device, dispatcher);
        bool playingThere = false;
        OnAnotherThread(() =>
        {
            var channel = audio.CreateChannel();
            channel.Clip = A;
            channel.Play();
            channel.Clip = B;
            // The caller is told the channel plays although the device has not even created one
            // yet.
            playingThere = channel.IsPlaying;
        });
        Assert.True(playingThere);
        Assert.Empty(device.Log);
        dispatcher.Drain();
        // Both clip changes survive around the play: the queue replays the calls and does not
        // merely apply the last values.
        Assert.Equal(["create", "clip a", "play a", "clip b"], device.Log);
        Assert.False(device.AnyOffMain);
    }

    [Fact]
    public void AMainThreadCallFirstHandsOverWhatWaits()
    {
        var device = new LoggingDevice();
        var audio = new MainThreadAudio(device, new MainThreadDispatcher());
        IAudioChannel channel = null!;
        OnAnotherThread(() =>
        {
            channel = audio.CreateChannel();
            channel.Clip = A;
            channel.Play();
        });
        // Nothing drains the dispatcher here; the stop itself must push the three waiting calls
        // through first, or it would be logged before them.
        channel.Stop();
        Assert.Equal(["create", "clip a", "play a", "stop"], device.Log);
        Assert.False(channel.IsPlaying);
        Assert.False(device.AnyOffMain);
    }
}
