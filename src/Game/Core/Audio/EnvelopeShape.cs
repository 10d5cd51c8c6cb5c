namespace Tormhaven.Game;

/// <summary>
/// Steps an envelope over n samples, one sample a call: each stretch of it is a straight ramp or an exponential fall,
/// so a sample costs one multiply and one add.
/// </summary>
internal struct EnvelopeShape
{
    // A plucked sound has died to this fraction of its start when its time is up.
    const float Silence = 0.01f;

    readonly Envelope envelope;
    readonly int n, attack;
    float level, factor, slope;
    int k, nextBreak, stretch;

    public EnvelopeShape(Envelope envelope, int n, int attack)
    {
        this.envelope = envelope;
        this.n = n;
        this.attack = Math.Min(attack, n);
        factor = 1f;
        Advance();
    }

    public float Next()
    {
        if (k++ == nextBreak) Advance();
        level = level * factor + slope;
        return level;
    }

    void Advance()
    {
        int from = nextBreak;
        (nextBreak, factor, slope) = (envelope, stretch++) switch
        {
            (Envelope.Pluck, 0) => Ramp(from, attack, 1f),
            (Envelope.Pluck, _) => (int.MaxValue, MathF.Pow(Silence, 1f / Math.Max(1, n - attack)), 0f),
            (Envelope.Swell, 0) => Ramp(from, n * 7 / 10, 1f),
            (Envelope.Pad, 0) => Ramp(from, n * 15 / 100, 1f),
            (Envelope.Pad, 1) => (n * 3 / 4, 1f, 0f),
            _ => Ramp(from, n, 0f),
        };
    }

    /// <summary>A straight line from the present level to <paramref name="target"/> by sample <paramref name="until"/>.</summary>
    (int, float, float) Ramp(int from, int until, float target) =>
        (until, 1f, until > from ? (target - level) / (until - from) : target - level);
}
