namespace Motovex.Content.Cars;

/// <summary>
/// Reads authored profiles between their stations along a curve that passes through every station and never
/// overshoots it, so a bonnet curves without bulging past its highest point. Beyond the ends a profile holds.
/// </summary>
internal static class Profiles
{
    public static SideStation SideAt(IReadOnlyList<SideStation> side, float z) => new(
        z,
        Curve(side.Count, k => side[k].Z, k => side[k].Bottom, z),
        Curve(side.Count, k => side[k].Z, k => side[k].Top, z));

    public static float HalfWidthAt(IReadOnlyList<WidthStation> top, float z) =>
        Curve(top.Count, k => top[k].Z, k => top[k].HalfWidth, z);

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A monotone cubic through the stations: flat where a station is a peak or a trough.</summary>
    private static float Curve(int count, Func<int, float> zOf, Func<int, float> valueOf, float z)
    {
        if (count == 1 || z <= zOf(0))
            return valueOf(0);
        if (z >= zOf(count - 1))
            return valueOf(count - 1);
        var i = 0;
        while (z > zOf(i + 1))
            i++;
        var width = zOf(i + 1) - zOf(i);
        var slope = Secant(zOf, valueOf, i);
        var (start, end) = (Tangent(count, zOf, valueOf, i), Tangent(count, zOf, valueOf, i + 1));
        if (slope == 0f)
            (start, end) = (0f, 0f);
        else
        {
            var (a, b) = (start / slope, end / slope);
            var excess = a * a + b * b;
            if (excess > 9f)
            {
                var shrink = 3f / MathF.Sqrt(excess);
                (start, end) = (shrink * a * slope, shrink * b * slope);
            }
        }
        var t = (z - zOf(i)) / width;
        var (t2, t3) = (t * t, t * t * t);
        return (2f * t3 - 3f * t2 + 1f) * valueOf(i) + (t3 - 2f * t2 + t) * width * start
            + (-2f * t3 + 3f * t2) * valueOf(i + 1) + (t3 - t2) * width * end;
    }

    private static float Secant(Func<int, float> zOf, Func<int, float> valueOf, int i) =>
        (valueOf(i + 1) - valueOf(i)) / (zOf(i + 1) - zOf(i));

    private static float Tangent(int count, Func<int, float> zOf, Func<int, float> valueOf, int k)
    {
        if (k == 0)
            return Secant(zOf, valueOf, 0);
        if (k == count - 1)
            return Secant(zOf, valueOf, count - 2);
        var (before, after) = (Secant(zOf, valueOf, k - 1), Secant(zOf, valueOf, k));
        return before * after <= 0f ? 0f : (before + after) * 0.5f;
    }
}
