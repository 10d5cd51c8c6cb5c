/*
 * Measures the sample data of the clips that SoundBank supplies for effects and music. The
 * theories run over the enum members and use the enum value as an index into the clip arrays, so
 * the order of clips must follow the enums. Peak, Rms and LargestStep reduce 16-bit samples to
 * fractions of full scale, which the tests compare with fixed limits or with each other.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Audio;

public class SoundBankTests
{
    static readonly AudioClip[] sfxClips = SoundBank.SfxClips;
    static readonly AudioClip[] bgmClips = SoundBank.BgmClips;

    /// <summary>
    /// The cases come from the enum itself, so a member added without a clip fails by index or by
    /// name.
    /// </summary>
    public static TheoryData<Sfx> EverySfx() => [.. Enum.GetValues<Sfx>()];
    public static TheoryData<Bgm> EveryBgm() => [.. Enum.GetValues<Bgm>()];

    /// <summary>
    /// The tail check covers the last 40 samples, which at 22050 Hz is about 1.8 ms.
    /// </summary>
    [Theory]
    [MemberData(nameof(EverySfx))]
    public void EveryEffectHasAShortAudibleClipThatEndsQuietly(Sfx sfx)
    {
        var clip = sfxClips[(int)sfx];
        Assert.Equal(sfx.ToString(), clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 1f);
        Assert.InRange(Peak(clip.Samples), 0.5f, 0.9f);
        // Peak alone would accept a clip with one loud sample in silence, and the mean level rules
        // that out.
        Assert.True(Rms(clip.Samples) > 0.02f, $"{sfx} is nearly silent");
        // no click at the end
        Assert.True(Peak(clip.Samples.AsSpan(clip.Samples.Length - 40)) < 0.15f, $"{sfx} is cut off loud");
    }

    [Theory]
    [MemberData(nameof(EveryBgm))]
    public void EveryTuneIsAFewBarsThatLoopWithoutASeam(Bgm bgm)
    {
        var clip = bgmClips[(int)bgm];
        Assert.Equal(bgm.ToString(), clip.Name);
        Assert.InRange(clip.Length, 4f, 16f);
        Assert.InRange(Peak(clip.Samples), 0.5f, 0.7f);
        Assert.True(Rms(clip.Samples) > 0.05f, $"{bgm} is nearly silent");
        var s = clip.Samples;
        // In a loop the first sample follows the last, so the jump between them may be no larger
        // than the largest step found inside the tune.
        float seam = MathF.Abs(s[0] - s[^1]) / short.MaxValue;
        Assert.True(seam <= LargestStep(s), $"the loop of {bgm} jumps by {seam}");
    }

    [Fact]
    public void NoTwoClipsAreAlikeAndEachTuneHasItsOwnLength()
    {
        var all = sfxClips.Concat(bgmClips).ToArray();
        // Starting j after i compares each pair once and never a clip with itself.
        for (int i = 0; i < all.Length; i++)
            for (int j = i + 1; j < all.Length; j++)
                Assert.False(all[i].Samples.AsSpan().SequenceEqual(all[j].Samples), $"{all[i].Name} sounds like {all[j].Name}");
        Assert.Equal(bgmClips.Length, bgmClips.Select(c => c.Samples.Length).Distinct().Count());
    }

    [Fact]
    public void TheClipsAreTheSameOnEveryBuild()
    {
        // BuildSfx is called again here, and its samples must equal those in SfxClips, so the
        // synthesis may not depend on time or on a generator that has moved on.
        var again = SoundBank.BuildSfx();
        for (int i = 0; i < again.Length; i++) Assert.Equal(sfxClips[i].Samples, again[i].Samples);
    }

    static float Peak(ReadOnlySpan<short> samples)
    {
        int max = 0;
        // Widening to int first matters, because Math.Abs on a short throws for -32768, which has
        // no positive counterpart in 16 bits.
        foreach (short s in samples) max = Math.Max(max, Math.Abs((int)s));
        return max / (float)short.MaxValue;
    }

    /// <summary>
    /// Squaring as double keeps large samples from overflowing. Average throws on an empty array,
    /// so a clip without samples fails here.
    /// </summary>
    static float Rms(short[] samples) => MathF.Sqrt((float)samples.Average(s => (double)s * s)) / short.MaxValue;

    static float LargestStep(short[] samples)
    {
        int max = 0;
        // The difference of two shorts is computed as int, so even a jump from -32768 to 32767
        // fits. With fewer than two samples the result is 0.
        for (int i = 1; i < samples.Length; i++) max = Math.Max(max, Math.Abs(samples[i] - samples[i - 1]));
        return max / (float)short.MaxValue;
    }
}
