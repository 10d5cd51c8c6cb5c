using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// Mixes tones and noise into a buffer of samples and hands it over as a clip. A looping buffer carries what runs past
/// its end round to its start, so the loop has no seam.
/// </summary>
internal sealed class SynthBuffer(int nSamples, GameRandom random, bool bIsLoop = false)
{
    public const int SampleRate = 22050;
    const float PluckAttack = 0.003f;

    readonly float[] mix = new float[nSamples];

    public static int SamplesOf(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>A tone gliding from one frequency to another (exponentially, as the ear hears pitch).</summary>
    public void Tone(float at, float seconds, float fromHz, float toHz, Waveform wave, float gain, Envelope envelope = Envelope.Pluck)
    {
        int start = SamplesOf(at), n = Math.Max(1, SamplesOf(seconds));
        float step = fromHz / SampleRate, glide = MathF.Pow(toHz / fromHz, 1f / n), phase = 0f;
        var shape = new EnvelopeShape(envelope, n, SamplesOf(PluckAttack));
        for (int k = 0; k < n; k++)
        {
            Add(start + k, gain * shape.Next() * Shape(wave, phase));
            phase += step;
            if (phase >= 1f) phase -= 1f;
            step *= glide;
        }
    }

    /// <summary>Noise through a one-pole low-pass: brightness 1 is hiss, 0.05 a dull rumble.</summary>
    public void Noise(float at, float seconds, float brightness, float gain, Envelope envelope = Envelope.Pluck)
    {
        int start = SamplesOf(at), n = Math.Max(1, SamplesOf(seconds));
        var shape = new EnvelopeShape(envelope, n, SamplesOf(PluckAttack));
        float low = 0f;
        for (int k = 0; k < n; k++)
        {
            float white = (int)random.NextUInt() / 2147483648f;
            low += brightness * (white - low);
            Add(start + k, gain * shape.Next() * low);
        }
    }

    /// <summary>The mix as 16-bit samples, scaled so its loudest sample reaches <paramref name="peak"/> of full scale.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        float max = 0f;
        foreach (float s in mix) max = MathF.Max(max, MathF.Abs(s));
        float scale = max > 0f ? peak * short.MaxValue / max : 0f;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (short)(mix[i] * scale);
        return new AudioClip(name, samples, SampleRate);
    }

    void Add(int index, float value)
    {
        if (index >= mix.Length)
        {
            if (!bIsLoop) return;
            index %= mix.Length;
        }
        mix[index] += value;
    }

    static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Square => phase < 0.5f ? 0.6f : -0.6f,
        _ => 2f * phase - 1f,
    };
}
