using System.Numerics;

namespace Motovex.Engine.Tweening;

/// <summary>
/// A path through points, walked at an even speed: each segment is measured in <see cref="Resolution"/> chords so that a
/// share of the path is a share of its length. A Catmull-Rom segment passes through both of its points.
/// </summary>
public sealed class CatmullRomPath
{
    /// <summary>Chords measured per segment.</summary>
    public const int Resolution = 10;

    private readonly Vector3[] points;
    private readonly float[] lengths;
    private readonly PathKind kind;

    public CatmullRomPath(ReadOnlySpan<Vector3> points, PathKind kind = PathKind.CatmullRom)
    {
        if (points.Length < 2)
            throw new ArgumentException("A path needs at least two points.", nameof(points));
        this.points = points.ToArray();
        this.kind = kind;
        lengths = new float[(points.Length - 1) * Resolution + 1];
        for (var i = 1; i < lengths.Length; i++)
        {
            var a = PointOnSegment((i - 1) / (float)Resolution);
            var b = PointOnSegment(i / (float)Resolution);
            lengths[i] = lengths[i - 1] + Vector3.Distance(a, b);
        }
    }

    public Vector3 this[int index] => points[index];

    /// <summary>Length along the chords, in the points' units.</summary>
    public float Length => lengths[^1];

    /// <summary>The point at <paramref name="share"/> of the path's length (0 to 1; clamped).</summary>
    public Vector3 Evaluate(float share)
    {
        if (share >= 1f)
            return points[^1];
        if (share <= 0f || Length <= 0f)
            return points[0];
        var distance = share * Length;
        int low = 0, high = lengths.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >>> 1;
            if (lengths[middle] <= distance)
                low = middle;
            else
                high = middle;
        }
        var chord = lengths[high] - lengths[low];
        var within = chord <= 0f ? 0f : (distance - lengths[low]) / chord;
        return PointOnSegment((low + within) / Resolution);
    }

    /// <summary>The point at segment parameter <paramref name="u"/>: its whole number picks the segment.</summary>
    private Vector3 PointOnSegment(float u)
    {
        var segment = Math.Clamp((int)u, 0, points.Length - 2);
        var t = u - segment;
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (kind == PathKind.Linear)
            return Vector3.Lerp(p1, p2, t);
        // The missing neighbours at the ends are mirrored, so the path leaves and arrives heading along its end segments.
        var p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < points.Length ? points[segment + 2] : 2f * p2 - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
