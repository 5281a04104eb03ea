namespace Motovex.Content.Cars;

/// <summary>Reads authored profiles between their stations; beyond the ends a profile holds its end value.</summary>
internal static class Profiles
{
    public static SideStation SideAt(IReadOnlyList<SideStation> side, float z)
    {
        var i = SpanIndex(side.Count, k => side[k].Z, z, out var t);
        var a = side[i];
        var b = side[Math.Min(i + 1, side.Count - 1)];
        return new SideStation(z, Lerp(a.Bottom, b.Bottom, t), Lerp(a.Top, b.Top, t));
    }

    public static float HalfWidthAt(IReadOnlyList<WidthStation> top, float z)
    {
        var i = SpanIndex(top.Count, k => top[k].Z, z, out var t);
        return Lerp(top[i].HalfWidth, top[Math.Min(i + 1, top.Count - 1)].HalfWidth, t);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The span holding <paramref name="z"/> and how far along it, 0 to 1.</summary>
    private static int SpanIndex(int count, Func<int, float> zOf, float z, out float t)
    {
        t = 0f;
        if (count == 1 || z <= zOf(0))
            return 0;
        for (var i = 0; i + 1 < count; i++)
        {
            var z0 = zOf(i);
            var z1 = zOf(i + 1);
            if (z <= z1)
            {
                t = z1 > z0 ? (z - z0) / (z1 - z0) : 1f;
                return i;
            }
        }
        t = 1f;
        return count - 2;
    }
}
