using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tormhaven.Platform.Raylib;

/// <summary>Hands clips to the sound device: as a sound (the samples copied in) or as the bytes of a WAV file.</summary>
internal static unsafe class RaylibClips
{
    const int WavHeaderSize = 44;

    public static Sound LoadSound(AudioClip clip)
    {
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            return LoadSoundFromWave(wave);
        }
    }

    /// <summary>The clip as a mono 16-bit WAV file.</summary>
    public static void WriteWav(AudioClip clip, Span<byte> file)
    {
        int dataSize = clip.Samples.Length * sizeof(short);
        var w = new SpanWriter(file);
        w.Ascii("RIFF");
        w.Int(WavHeaderSize - 8 + dataSize);
        w.Ascii("WAVE");
        w.Ascii("fmt ");
        w.Int(16);
        w.Short(1);
        w.Short(1);
        w.Int(clip.SampleRate);
        w.Int(clip.SampleRate * sizeof(short));
        w.Short(sizeof(short));
        w.Short(16);
        w.Ascii("data");
        w.Int(dataSize);
        foreach (short s in clip.Samples) w.Short(s);
    }

    public static int WavSize(AudioClip clip) => WavHeaderSize + clip.Samples.Length * sizeof(short);
}
