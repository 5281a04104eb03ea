using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Race.Road;

/// <summary>
/// Walks along the flattened road by precomputed segments. Both walks stay finite on segments of no length and at
/// either end of the road: they extrapolate along the end segment rather than leave the array.
/// </summary>
public static class RoadWalk
{
    /// <summary>
    /// The pose <paramref name="distance"/> metres ahead of point <paramref name="start"/>, never leaving that point's
    /// spline: past its second-to-last sample the walk runs straight on along the last segment. Returns the share of
    /// the segment it ends on, unclamped.
    /// </summary>
    public static float Forward(RoadPoint[] points, int start, float distance, out Vector3 position, out Quaternion rotation)
    {
        var last = points.Length - 1;
        if (last < 1)
        {
            position = last == 0 ? points[0].position : Vector3.Zero;
            rotation = last == 0 ? points[0].rotation : Quaternion.Identity;
            return 0f;
        }
        var i = Math.Clamp(start, 0, last - 1);
        var remaining = distance;
        while (true)
        {
            var d = points[i].distanceToNext;
            if (d >= remaining || points[i].semilast || i >= last - 1)
                break;
            remaining -= d;
            i++;
        }
        var length = points[i].distanceToNext;
        var share = length > 0f ? remaining / length : 0f;
        position = points[i].position + points[i].directionToNext * remaining;
        rotation = Rotations.Slerp(points[i].rotation, points[i + 1].rotation, share);
        return share;
    }

    /// <summary>
    /// The pose <paramref name="distance"/> metres behind point <paramref name="pointIndex"/>; point 0 counts from
    /// point 1. Past the first point it extrapolates before it; a negative distance gives a place ahead of the point on
    /// the segment that ends there.
    /// </summary>
    public static void Backward(RoadPoint[] points, int pointIndex, float distance, out Vector3 position, out Quaternion rotation)
    {
        var last = points.Length - 1;
        if (last < 1)
        {
            position = last == 0 ? points[0].position : Vector3.Zero;
            rotation = last == 0 ? points[0].rotation : Quaternion.Identity;
            return;
        }
        pointIndex = Math.Clamp(pointIndex, 0, last);
        var i = Math.Max(pointIndex - 1, 0);
        var remaining = distance;
        while (i >= 0)
        {
            var d = points[i].distanceToNext;
            // Past the first point the walk runs on along the first segment rather than losing its length.
            if (d >= remaining || pointIndex == 0 || i == 0)
                break;
            remaining -= d;
            i--;
        }
        i = Math.Max(i, 0);
        var length = points[i].distanceToNext;
        var share = length > 0f ? 1f - remaining / length : 0f;
        position = points[i].position + points[i].directionToNext * (length - remaining);
        rotation = Rotations.Slerp(points[i].rotation, points[i + 1].rotation, share);
    }
}
