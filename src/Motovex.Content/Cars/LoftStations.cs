namespace Motovex.Content.Cars;

/// <summary>A cross-section's place along the body and how far it is shrunk to chamfer the body's end.</summary>
internal readonly record struct LoftStation(float Z, float Shrink);

/// <summary>
/// Where the body's cross-sections go: at every authored station, densely round each arch, never far apart, and
/// in a pair at each end whose outer one is shrunk by the bevel.
/// </summary>
internal static class LoftStations
{
    private const int ArchSamples = 9;
    // The arch's ends are a step from the sill up to the wheel's centre; two stations this far apart (m) make it.
    private const float ArchStep = 0.004f;
    private const float ArchLift = 0.03f;
    // No two stations are further apart than this (m), so that the profiles' curves show.
    private const float MaxSpacing = 0.3f;

    /// <summary>The z of the body's rear and front faces: the side profile's first and last stations.</summary>
    public static (float Rear, float Front) Ends(BodyShape shape) => (shape.Side[0].Z, shape.Side[^1].Z);

    public static List<LoftStation> Plan(BodyShape shape)
    {
        var (rear, front) = Ends(shape);
        var bevel = shape.Bevel;
        var zs = new List<float>();
        foreach (var s in shape.Side) zs.Add(s.Z);
        foreach (var s in shape.Top) zs.Add(s.Z);
        foreach (var wheelZ in shape.Arches ? [shape.Wheels.FrontZ, shape.Wheels.RearZ] : ReadOnlySpan<float>.Empty)
        {
            for (var k = 0; k < ArchSamples; k++)
                zs.Add(wheelZ + shape.ArchRadius * MathF.Cos(MathF.PI * k / (ArchSamples - 1)));
            zs.Add(wheelZ - shape.ArchRadius - ArchStep);
            zs.Add(wheelZ + shape.ArchRadius + ArchStep);
        }
        zs.Sort();
        var stations = new List<LoftStation> { new(rear, bevel) };
        foreach (var z in zs)
        {
            if (z < rear + bevel || z > front - bevel || z - stations[^1].Z < ArchStep * 0.5f)
                continue;
            stations.Add(new LoftStation(z, 0f));
        }
        if (stations[1].Z > rear + bevel + ArchStep) stations.Insert(1, new LoftStation(rear + bevel, 0f));
        if (stations[^1].Z < front - bevel - ArchStep) stations.Add(new LoftStation(front - bevel, 0f));
        stations.Add(new LoftStation(front, bevel));
        return Spaced(stations);
    }

    private static List<LoftStation> Spaced(List<LoftStation> stations)
    {
        var spaced = new List<LoftStation> { stations[0] };
        for (var i = 1; i < stations.Count; i++)
        {
            var gap = stations[i].Z - stations[i - 1].Z;
            var steps = (int)MathF.Ceiling(gap / MaxSpacing);
            for (var k = 1; k < steps && stations[i].Shrink == 0f && stations[i - 1].Shrink == 0f; k++)
                spaced.Add(new LoftStation(stations[i - 1].Z + gap * k / steps, 0f));
            spaced.Add(stations[i]);
        }
        return spaced;
    }

    /// <summary>The height of the side's lower edge: the underside, or the arch over a wheel.</summary>
    public static float SillAt(BodyShape shape, float z)
    {
        var sill = float.MinValue;
        if (!shape.Arches)
            return sill;
        var centreY = shape.Wheels.Radius + ArchLift;
        foreach (var wheelZ in (ReadOnlySpan<float>)[shape.Wheels.FrontZ, shape.Wheels.RearZ])
        {
            var dz = z - wheelZ;
            var reach = shape.ArchRadius + ArchStep * 0.25f;
            if (MathF.Abs(dz) <= reach)
                sill = Math.Max(sill, centreY + MathF.Sqrt(Math.Max(0f, shape.ArchRadius * shape.ArchRadius - dz * dz)));
        }
        return sill;
    }
}
