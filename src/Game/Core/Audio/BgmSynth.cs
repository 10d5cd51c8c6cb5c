using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// Plays a tune's bars into a looping clip: a pad chord a bar, an arpeggio in eighths above it, the root in the bass on
/// beats one and three, and in battle a soft kick and hat. Notes that ring past the end sound again at the start.
/// </summary>
internal static class BgmSynth
{
    const int BeatsPerBar = 4;
    const int NoiseSeed = 0xB6A0;
    const float Peak = 0.6f;
    static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];
    static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 2, 1, 0, 1];

    public static AudioClip Render(Bgm bgm)
    {
        var tune = BgmTunes.Of(bgm);
        float beat = 60f / tune.Bpm;
        int nBars = tune.ChordDegrees.Length;
        var buffer = new SynthBuffer(SynthBuffer.SamplesOf(nBars * BeatsPerBar * beat), new GameRandom(NoiseSeed + (int)bgm), bIsLoop: true);
        for (int bar = 0; bar < nBars; bar++)
            Bar(buffer, tune, bar * BeatsPerBar * beat, beat, ChordOf(tune, tune.ChordDegrees[bar]));
        return buffer.ToClip(bgm.ToString(), Peak);
    }

    /// <summary>The triad on a scale degree, with the octave of its root on top, as MIDI notes.</summary>
    static int[] ChordOf(BgmTune tune, int degree)
    {
        var scale = tune.Minor ? MinorScale : MajorScale;
        var chord = new int[4];
        for (int i = 0; i < 3; i++)
        {
            int step = degree + 2 * i;
            chord[i] = tune.RootMidi + scale[step % 7] + 12 * (step / 7);
        }
        chord[3] = chord[0] + 12;
        return chord;
    }

    static void Bar(SynthBuffer b, BgmTune tune, float at, float beat, int[] chord)
    {
        float bar = beat * BeatsPerBar;
        for (int i = 0; i < 3; i++) b.Tone(at, bar, Hz(chord[i] - 12), Hz(chord[i] - 12), Waveform.Triangle, 0.12f, Envelope.Pad);
        for (int i = 0; i < ArpeggioOrder.Length; i++)
        {
            float note = Hz(chord[ArpeggioOrder[i]] + 12);
            b.Tone(at + i * beat / 2f, beat, note, note, tune.Lead, 0.16f);
        }
        for (int i = 0; i < BeatsPerBar; i += 2) b.Tone(at + i * beat, beat * 1.5f, Hz(chord[0] - 24), Hz(chord[0] - 24), Waveform.Triangle, 0.3f);
        if (tune.Drums) Drums(b, at, beat);
    }

    static void Drums(SynthBuffer b, float at, float beat)
    {
        for (int i = 0; i < BeatsPerBar; i++)
        {
            b.Tone(at + i * beat, 0.15f, 150f, 45f, Waveform.Sine, 0.35f);
            b.Noise(at + (i + 0.5f) * beat, 0.05f, 0.9f, 0.08f);
        }
    }

    static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
