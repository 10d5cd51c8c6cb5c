using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The curve one flying fragment follows inside the effect's rectangle: a Catmull-Rom curve through three points,
/// sampled ten times per section and walked at even speed.
/// </summary>
public sealed class RelicFragmentFlight : Component
{
    const int nSegmentsPerSection = 10;
    const int nSamples = 2 * nSegmentsPerSection + 1;

    readonly Vector2[] samples = new Vector2[nSamples];
    readonly float[] lengths = new float[nSamples];
    readonly Vector2[] points = new Vector2[3];

    public Vector2 Position
    {
        get => Node.GetRequired<RectTransform>().AnchoredPosition;
        set => Node.GetRequired<RectTransform>().AnchoredPosition = value;
    }

    public void SetPath(Vector2 from, Vector2 middle, Vector2 to)
    {
        points[0] = from;
        points[1] = middle;
        points[2] = to;
        lengths[0] = 0f;
        samples[0] = from;
        for (int i = 1; i < nSamples; i++)
        {
            samples[i] = PointAt((float)i / nSegmentsPerSection);
            lengths[i] = lengths[i - 1] + Vector2.Distance(samples[i - 1], samples[i]);
        }
    }

    /// <summary>Moves the fragment to a share (0 to 1) of the curve's length.</summary>
    public void MoveTo(float share)
    {
        float goal = Math.Clamp(share, 0f, 1f) * lengths[^1];
        int i = 1;
        while (i < nSamples - 1 && lengths[i] < goal) i++;
        float span = lengths[i] - lengths[i - 1];
        float t = span > 0f ? (goal - lengths[i - 1]) / span : 1f;
        Position = Vector2.Lerp(samples[i - 1], samples[i], t);
    }

    // The ends repeat themselves as their outer control points.
    Vector2 PointAt(float at)
    {
        int section = Math.Min((int)at, 1);
        float t = at - section;
        var p0 = points[Math.Max(section - 1, 0)];
        var p1 = points[section];
        var p2 = points[section + 1];
        var p3 = points[Math.Min(section + 2, 2)];
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (t * t) + (3f * p1 - p0 - 3f * p2 + p3) * (t * t * t));
    }
}
