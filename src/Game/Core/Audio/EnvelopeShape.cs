namespace Tormhaven.Game;

/// <summary>Steps an envelope over n samples, one sample a call, without a power or exponent per sample.</summary>
internal struct EnvelopeShape(Envelope envelope, int n, int attack)
{
    // A plucked sound has died to this fraction of its start when its time is up.
    const float Silence = 0.01f;

    readonly float decay = MathF.Pow(Silence, 1f / n);
    float level = 1f;
    int k;

    public float Next()
    {
        int i = k++;
        return envelope switch
        {
            Envelope.Pluck => i < attack ? (float)i / attack : level *= decay,
            Envelope.Swell => i < n * 7 / 10 ? i / (n * 0.7f) : (n - i) / (n * 0.3f),
            _ => MathF.Min(1f, MathF.Min(i / (n * 0.15f), (n - i) / (n * 0.25f))),
        };
    }
}
