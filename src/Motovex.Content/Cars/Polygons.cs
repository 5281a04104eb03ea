using System.Numerics;

namespace Motovex.Content.Cars;

/// <summary>Plane polygons for laying windows onto the glasshouse; corners run counter-clockwise.</summary>
internal static class Polygons
{
    // A corner sharper than this cannot push its inset point further out than this many frame widths.
    private const float MiterLimit = 4f;

    /// <summary>The polygon shrunk by <paramref name="distance"/> on every side; empty when nothing is left.</summary>
    public static List<Vector2> Inset(List<Vector2> polygon, float distance)
    {
        var corners = WithoutRepeats(polygon);
        var result = new List<Vector2>(corners.Count);
        if (corners.Count < 3)
            return result;
        for (var i = 0; i < corners.Count; i++)
        {
            var previous = corners[(i + corners.Count - 1) % corners.Count];
            var next = corners[(i + 1) % corners.Count];
            var n0 = LeftNormal(corners[i] - previous);
            var n1 = LeftNormal(next - corners[i]);
            var miter = (n0 + n1) / Math.Max(1f + Vector2.Dot(n0, n1), 1f / (MiterLimit * MiterLimit));
            result.Add(corners[i] + miter * distance);
        }
        return Area(result) > 1e-5f ? result : [];
    }

    /// <summary>The part of the polygon where the chosen coordinate is at least (or at most) <paramref name="limit"/>.</summary>
    public static List<Vector2> Clip(List<Vector2> polygon, int axis, float limit, bool keepAbove)
    {
        var result = new List<Vector2>(polygon.Count + 2);
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            var da = Side(a, axis, limit, keepAbove);
            var db = Side(b, axis, limit, keepAbove);
            if (da >= 0f)
                result.Add(a);
            if (da * db < 0f)
                result.Add(Vector2.Lerp(a, b, da / (da - db)));
        }
        return result.Count >= 3 ? result : [];
    }

    public static float Area(List<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice * 0.5f;
    }

    private static float Side(Vector2 p, int axis, float limit, bool keepAbove)
    {
        var value = axis == 0 ? p.X : p.Y;
        return keepAbove ? value - limit : limit - value;
    }

    private static Vector2 LeftNormal(Vector2 edge)
    {
        var length = edge.Length();
        return length > 0f ? new Vector2(-edge.Y, edge.X) / length : Vector2.Zero;
    }

    private static List<Vector2> WithoutRepeats(List<Vector2> polygon)
    {
        var result = new List<Vector2>(polygon.Count);
        foreach (var p in polygon)
        {
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], p) > 1e-8f)
                result.Add(p);
        }
        while (result.Count > 1 && Vector2.DistanceSquared(result[0], result[^1]) <= 1e-8f)
            result.RemoveAt(result.Count - 1);
        return result;
    }
}
