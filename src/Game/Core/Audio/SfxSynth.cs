/*
 * Turns an effect into a finished clip. Render looks up the voice, sizes a SynthBuffer by family,
 * lets Draw pick the family's recipe and has the buffer scale the mix to the family's peak.
 * Recipes only add layers to the buffer, so their gains matter relative to one another, not as
 * final loudness. Each call makes its own buffer and random source, which lets SoundBank render
 * clips in parallel.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>Makes the clip of one effect from its voice; each effect's noise comes from its own seed, so a clip is the same on every run.</summary>
internal static class SfxSynth
{
    const int NoiseSeed = 0x51F0;

    public static AudioClip Render(Sfx sfx)
    {
        var voice = SfxVoices.Of(sfx);
        // The enum value feeds the seed here and the pitch in SfxVoices, so reordering Sfx changes
        // how clips sound.
        var buffer = new SynthBuffer(SynthBuffer.SamplesOf(LengthOf(voice.Family)), new GameRandom(NoiseSeed + (int)sfx));
        Draw(buffer, voice.Family, voice.PitchHz);
        return buffer.ToClip(sfx.ToString(), PeakOf(voice.Family));
    }

    /// <summary>
    /// A recipe has to end within its family's length: the buffer does not loop, so later samples
    /// are dropped and the sound would be cut off. Fanfare, for one, starts 0.6 s layers at 0.2 s
    /// and fills its 0.8 s exactly.
    /// </summary>
    static float LengthOf(SfxFamily family) => family switch
    {
        SfxFamily.Hit or SfxFamily.Click => 0.12f,
        SfxFamily.Strike or SfxFamily.Arrow => 0.22f,
        SfxFamily.Critical or SfxFamily.Slash => 0.3f,
        SfxFamily.Spell or SfxFamily.Whoosh or SfxFamily.Guard or SfxFamily.Chime => 0.45f,
        SfxFamily.Blast or SfxFamily.Buff or SfxFamily.BossBuff or SfxFamily.Heal or SfxFamily.Fall => 0.6f,
        _ => 0.8f,
    };

    // Interface sounds sit under the battle's.
    static float PeakOf(SfxFamily family) => family >= SfxFamily.Click ? 0.55f : 0.85f;

    static void Draw(SynthBuffer b, SfxFamily family, float hz)
    {
        switch (family)
        {
            case SfxFamily.Hit: Hit(b, hz); break;
            case SfxFamily.Critical: Critical(b, hz); break;
            case SfxFamily.Strike: Strike(b, hz); break;
            case SfxFamily.Arrow: Arrow(b, hz); break;
            case SfxFamily.Slash: Slash(b, hz); break;
            case SfxFamily.Spell: Spell(b, hz); break;
            case SfxFamily.Blast: Blast(b, hz); break;
            case SfxFamily.Buff: Arpeggio(b, hz, Waveform.Triangle, 1); break;
            case SfxFamily.BossBuff: Arpeggio(b, hz * 2f, Waveform.Saw, 1); break;
            case SfxFamily.Heal: Heal(b, hz); break;
            case SfxFamily.Guard: Guard(b, hz); break;
            case SfxFamily.Click: Click(b, hz); break;
            case SfxFamily.Whoosh: b.Noise(0f, 0.45f, 0.25f, 1f, Envelope.Swell); break;
            case SfxFamily.Chime: Chime(b, hz); break;
            case SfxFamily.Rise: Arpeggio(b, hz, Waveform.Square, 1); break;
            case SfxFamily.Fall: Arpeggio(b, hz * 1.5f, Waveform.Triangle, -1); break;
            case SfxFamily.Sparkle: Sparkle(b, hz); break;
            case SfxFamily.Bang: Bang(b, hz); break;
            default: Fanfare(b, hz); break;
        }
    }

    static void Hit(SynthBuffer b, float hz)
    {
        b.Noise(0f, 0.12f, 0.5f, 1f);
        b.Tone(0f, 0.1f, hz * 3f, hz, Waveform.Sine, 0.8f);
    }

    static void Critical(SynthBuffer b, float hz)
    {
        b.Noise(0f, 0.2f, 0.7f, 1f);
        // The thump drops two octaves from a fixed 180 Hz; only the square layer follows the
        // voice's pitch.
        b.Tone(0f, 0.15f, 180f, 45f, Waveform.Sine, 1f);
        b.Tone(0.02f, 0.28f, hz * 4f, hz * 4f, Waveform.Square, 0.3f);
    }

    static void Strike(SynthBuffer b, float hz)
    {
        b.Tone(0f, 0.18f, hz * 3f, hz, Waveform.Sine, 1f);
        // A swell peaks at 70% of its time, here about 0.15 s in, when the thump has almost died
        // away.
        b.Noise(0f, 0.22f, 0.3f, 0.6f, Envelope.Swell);
    }

    static void Arrow(SynthBuffer b, float hz)
    {
        b.Tone(0f, 0.08f, hz * 2f, hz, Waveform.Triangle, 0.6f);
        b.Noise(0.02f, 0.2f, 0.8f, 0.5f, Envelope.Swell);
    }

    static void Slash(SynthBuffer b, float hz)
    {
        b.Noise(0f, 0.3f, 0.9f, 0.8f, Envelope.Swell);
        b.Tone(0.05f, 0.25f, hz * 4f, hz * 2f, Waveform.Saw, 0.35f);
    }

    static void Spell(SynthBuffer b, float hz)
    {
        b.Tone(0f, 0.45f, hz, hz * 2f, Waveform.Triangle, 0.7f, Envelope.Swell);
        b.Tone(0f, 0.45f, hz * 1.5f, hz * 3f, Waveform.Sine, 0.4f, Envelope.Swell);
        b.Noise(0.1f, 0.35f, 0.6f, 0.2f);
    }

    static void Blast(SynthBuffer b, float hz)
    {
        b.Tone(0f, 0.4f, hz * 2f, hz * 0.6f, Waveform.Sine, 1f);
        // Both noise layers draw from the buffer's one random sequence, so swapping these calls
        // would change the clip.
        b.Noise(0f, 0.6f, 0.15f, 1f);
        b.Noise(0f, 0.25f, 0.7f, 0.4f);
    }

    /// <summary>Three notes of a major triad, upward (1) or downward (-1).</summary>
    static void Arpeggio(SynthBuffer b, float hz, Waveform wave, int direction)
    {
        ReadOnlySpan<float> steps = [1f, 1.26f, 1.5f];
        for (int i = 0; i < 3; i++)
        {
            // A downward run reads the steps backwards and sits about a semitone lower: a Fall
            // voice of 262 Hz arrives as 393 and gives about 554, 465 and 369 Hz.
            float note = hz * steps[direction > 0 ? i : 2 - i] * (direction > 0 ? 1f : 0.94f);
            // Notes start 0.1 s apart but all end at 0.5 s, so they ring together as a chord.
            b.Tone(i * 0.1f, 0.5f - i * 0.1f, note, note, wave, 0.5f);
        }
    }

    static void Heal(SynthBuffer b, float hz)
    {
        b.Tone(0f, 0.6f, hz * 2f, hz * 3f, Waveform.Sine, 0.6f, Envelope.Pad);
        b.Tone(0.1f, 0.5f, hz * 4f, hz * 6f, Waveform.Sine, 0.3f, Envelope.Pad);
    }

    static void Guard(SynthBuffer b, float hz)
    {
        // Inharmonic partials make a metal ring.
        b.Tone(0f, 0.45f, hz * 2f, hz * 2f, Waveform.Sine, 0.6f);
        // The higher partials are shorter, so the ring darkens as it fades.
        b.Tone(0f, 0.4f, hz * 5.4f, hz * 5.4f, Waveform.Sine, 0.4f);
        b.Tone(0f, 0.3f, hz * 8.9f, hz * 8.9f, Waveform.Sine, 0.3f);
        b.Noise(0f, 0.05f, 0.9f, 0.5f);
    }

    static void Click(SynthBuffer b, float hz)
    {
        b.Tone(0f, 0.06f, hz, hz * 0.7f, Waveform.Sine, 1f);
        b.Noise(0f, 0.02f, 0.6f, 0.3f);
    }

    static void Chime(SynthBuffer b, float hz)
    {
        b.Tone(0f, 0.45f, hz, hz, Waveform.Sine, 0.7f);
        b.Tone(0f, 0.35f, hz * 2.01f, hz * 2.01f, Waveform.Sine, 0.3f);
    }

    static void Sparkle(SynthBuffer b, float hz)
    {
        ReadOnlySpan<float> steps = [1f, 1.5f, 1.26f, 2f, 1.68f, 2.52f];
        // Notes outlast the 0.08 s between them, so up to five overlap; the last ends at 0.4 +
        // 0.35 = 0.75 s, inside the 0.8 s clip.
        for (int i = 0; i < steps.Length; i++) b.Tone(i * 0.08f, 0.35f, hz * steps[i], hz * steps[i], Waveform.Sine, 0.45f);
    }

    static void Bang(SynthBuffer b, float hz)
    {
        // This sweep is fixed; the voice's pitch enters only through Sparkle.
        b.Tone(0f, 0.35f, 160f, 40f, Waveform.Sine, 1f);
        b.Noise(0f, 0.4f, 0.4f, 0.7f);
        Sparkle(b, hz);
    }

    static void Fanfare(SynthBuffer b, float hz)
    {
        b.Tone(0f, 0.2f, hz, hz, Waveform.Square, 0.5f);
        // Starts as the first note ends, a fifth above it; the triangle doubles it an octave
        // below.
        b.Tone(0.2f, 0.6f, hz * 1.5f, hz * 1.5f, Waveform.Square, 0.5f, Envelope.Pad);
        b.Tone(0.2f, 0.6f, hz * 0.75f, hz * 0.75f, Waveform.Triangle, 0.5f, Envelope.Pad);
        b.Noise(0.2f, 0.3f, 0.5f, 0.2f);
    }
}
