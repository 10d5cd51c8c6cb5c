/*
 * Checks the audio channel that makes no sound but still reports when a clip would be over. Each
 * test takes a clock and a channel tied to it from NewChannel, starts the clip, moves the clock by
 * hand with BeginFrame and reads IsPlaying. The last test covers the mixer's parameter store
 * alone.
 */
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Audio;

public class SilentAudioTests
{
    /// <summary>
    /// 11025 samples at 22050 per second last 0.5 s.
    /// </summary>
    static readonly AudioClip HalfSecond = new("half", new short[11025], 22050);

    static (GameClock clock, IAudioChannel channel) NewChannel()
    {
        var clock = new GameClock();
        return (clock, new SilentAudio(clock).CreateChannel());
    }

    [Fact]
    public void AClipLastsItsLengthInSeconds()
    {
        Assert.Equal(0.5f, HalfSecond.Length, 5);
        Assert.Equal(22050, HalfSecond.SampleRate);
    }

    /// <summary>
    /// The playing time is 0.5 s / pitch: 0.25 s at pitch 2, so 0.2 is still inside and 0.3 is past
    /// the end, and a full second at pitch 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, true)]
    [InlineData(1f, 0.55f, false)]
    [InlineData(2f, 0.2f, true)]
    [InlineData(2f, 0.3f, false)]
    [InlineData(0.5f, 0.9f, true)]
    public void AOneShotPlaysForItsLengthOverThePitch(float pitch, float after, bool playing)
    {
        var (clock, channel) = NewChannel();
        channel.Clip = HalfSecond;
        channel.Pitch = pitch;
        channel.Play();
        clock.BeginFrame(after);
        Assert.Equal(playing, channel.IsPlaying);
    }

    [Fact]
    public void PlayTimeIsRealTimeSoAPausedGameDoesNotHoldASound()
    {
        var (clock, channel) = NewChannel();
        // Scaled time stands still here, so the clip can only end if the channel counts real time.
        clock.TimeScale = 0f;
        channel.Clip = HalfSecond;
        channel.Play();
        clock.BeginFrame(0.6f);
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void ALoopPlaysUntilStopped()
    {
        var (clock, channel) = NewChannel();
        channel.Clip = HalfSecond;
        channel.Loop = true;
        channel.Play();
        // Ten frames make 2.5 s, five times the clip's length.
        for (int i = 0; i < 10; i++) clock.BeginFrame(0.25f);
        Assert.True(channel.IsPlaying);
        channel.Stop();
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void PlayingAgainRestartsTheClipAndWithoutAClipNothingPlays()
    {
        var (clock, channel) = NewChannel();
        // No clip is set yet, so Play has nothing to start and must not throw.
        channel.Play();
        Assert.False(channel.IsPlaying);
        channel.Clip = HalfSecond;
        channel.Play();
        clock.BeginFrame(0.4f);
        // 0.8 s pass in all, more than the clip lasts, but only 0.4 s since this second Play.
        channel.Play();
        clock.BeginFrame(0.4f);
        Assert.True(channel.IsPlaying);
    }

    [Fact]
    public void AMixerKeepsItsParameters()
    {
        var mixer = new AudioMixer();
        // A parameter that was never set is reported by the return value, not by an exception.
        Assert.False(mixer.GetFloat("PitchShifterPitch", out _));
        mixer.SetFloat("PitchShifterPitch", 0.5f);
        Assert.True(mixer.GetFloat("PitchShifterPitch", out float value));
        Assert.Equal(0.5f, value);
    }
}
