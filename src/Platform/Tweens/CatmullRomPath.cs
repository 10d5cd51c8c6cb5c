using System.Numerics;

namespace Tormhaven.Platform.Tweens;

/// <summary>
/// A Catmull-Rom curve through a list of points, walked at even speed: each section is sampled
/// <c>resolution</c> times to measure its length. Buffers are kept between uses.
/// </summary>
internal sealed class CatmullRomPath
{
    readonly List<Vector2> points = [];
    readonly List<float> lengths = [];
    int resolution;

    public float Length => lengths.Count > 0 ? lengths[^1] : 0f;

    public void Clear() => points.Clear();

    public void Add(Vector2 point) => points.Add(point);

    public void SetStart(Vector2 point)
    {
        if (points.Count == 0) points.Add(point);
        else points[0] = point;
    }

    /// <summary>Measures the curve; call after the points are in place.</summary>
    public void Build(int samplesPerSection)
    {
        resolution = Math.Max(1, samplesPerSection);
        lengths.Clear();
        lengths.Add(0f);
        int samples = Sections * resolution;
        var previous = points.Count > 0 ? points[0] : Vector2.Zero;
        for (int i = 1; i <= samples; i++)
        {
            var p = PointAt((float)i / resolution);
            lengths.Add(lengths[^1] + Vector2.Distance(previous, p));
            previous = p;
        }
    }

    int Sections => Math.Max(0, points.Count - 1);

    /// <summary>The point at a share (0 to 1) of the curve's length.</summary>
    public Vector2 Evaluate(float share)
    {
        if (points.Count == 0) return Vector2.Zero;
        if (share >= 1f || Length <= 0f) return share <= 0f ? points[0] : points[^1];
        if (share <= 0f) return points[0];
        float goal = share * Length;
        int hi = lengths.BinarySearch(goal);
        if (hi >= 0) return PointAt((float)hi / resolution);
        hi = ~hi;
        float a = lengths[hi - 1], b = lengths[hi];
        float sample = hi - 1 + (b > a ? (goal - a) / (b - a) : 0f);
        return PointAt(sample / resolution);
    }

    /// <summary>The point at curve parameter <paramref name="u"/>: section index plus the share within it.</summary>
    Vector2 PointAt(float u)
    {
        int section = Math.Min((int)u, Sections - 1);
        float t = u - section;
        var p1 = points[section];
        var p2 = points[section + 1];
        // Ghost points beyond the ends keep the curve heading straight at the first and last point.
        var p0 = section > 0 ? points[section - 1] : 2f * p1 - p2;
        var p3 = section + 2 < points.Count ? points[section + 2] : 2f * p2 - p1;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
