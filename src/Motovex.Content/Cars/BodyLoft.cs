using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>
/// Lofts the lower body through cross-sections along z. A section runs from the underside's centre out over
/// the sill, up the side and over the shoulder to the top's centre; round each wheel the sill rises along the
/// arch, and the faces under it turn into the dark wheel well.
/// </summary>
internal static class BodyLoft
{
    private const int HalfPoints = 11;
    private const int RingPoints = 2 * HalfPoints - 2;
    private const int ArchSamples = 9;
    // The arch's ends are a step from the sill up to the wheel's centre; two stations this far apart (m) make it.
    private const float ArchStep = 0.004f;
    private const float ArchLift = 0.03f;
    private const float WellInsideTrack = 0.24f;
    // The least height of side (m) left between an arch and the top's chamfer.
    private const float MinimumSide = 0.05f;
    // The top's long edges are rounded with this radius, in bevels, in three facets.
    private const float ShoulderRound = 1.5f;
    // No two stations are further apart than this (m), so that the profiles' curves show.
    private const float MaxSpacing = 0.3f;

    private static readonly CarSurface[] SegmentSurfaces =
        [
            CarSurface.Trim, CarSurface.Trim, CarSurface.Trim,
            CarSurface.Paint, CarSurface.Paint, CarSurface.Paint, CarSurface.Paint, CarSurface.Paint, CarSurface.Paint, CarSurface.Paint,
        ];

    public static void Build(BodyShape shape, MeshBuilder builder)
    {
        var stations = Stations(shape);
        var rings = new Vector3[stations.Count][];
        for (var i = 0; i < stations.Count; i++)
            rings[i] = Ring(shape, stations[i]);
        var paint = Color.White;
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            for (var j = 0; j < RingPoints; j++)
            {
                var k = (j + 1) % RingPoints;
                var surface = SegmentSurfaces[j < HalfPoints - 1 ? j : RingPoints - 1 - j];
                var color = surface == CarSurface.Trim ? shape.TrimColor : paint;
                builder.Quad(surface, rings[i][j], rings[i][k], rings[i + 1][k], rings[i + 1][j], color);
            }
        }
        Cap(builder, rings[0], facingRear: true, paint);
        Cap(builder, rings[^1], facingRear: false, paint);
    }

    /// <summary>The z of the body's rear and front faces.</summary>
    public static (float Rear, float Front) Ends(BodyShape shape) => (shape.Side[0].Z, shape.Side[^1].Z);

    private static void Cap(MeshBuilder builder, Vector3[] ring, bool facingRear, Color color)
    {
        var centre = (ring[0] + ring[HalfPoints - 1]) * 0.5f;
        for (var j = 0; j < RingPoints; j++)
        {
            var k = (j + 1) % RingPoints;
            if (facingRear)
                builder.Triangle(CarSurface.Paint, centre, ring[k], ring[j], color);
            else
                builder.Triangle(CarSurface.Paint, centre, ring[j], ring[k], color);
        }
    }

    private readonly record struct Station(float Z, float Shrink);

    private static List<Station> Stations(BodyShape shape)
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
        var stations = new List<Station> { new(rear, bevel) };
        foreach (var z in zs)
        {
            if (z < rear + bevel || z > front - bevel || z - stations[^1].Z < ArchStep * 0.5f)
                continue;
            stations.Add(new Station(z, 0f));
        }
        if (stations[1].Z > rear + bevel + ArchStep) stations.Insert(1, new Station(rear + bevel, 0f));
        if (stations[^1].Z < front - bevel - ArchStep) stations.Add(new Station(front - bevel, 0f));
        stations.Add(new Station(front, bevel));
        return Spaced(stations);
    }

    private static List<Station> Spaced(List<Station> stations)
    {
        var spaced = new List<Station> { stations[0] };
        for (var i = 1; i < stations.Count; i++)
        {
            var gap = stations[i].Z - stations[i - 1].Z;
            var steps = (int)MathF.Ceiling(gap / MaxSpacing);
            for (var k = 1; k < steps && stations[i].Shrink == 0f && stations[i - 1].Shrink == 0f; k++)
                spaced.Add(new Station(stations[i - 1].Z + gap * k / steps, 0f));
            spaced.Add(stations[i]);
        }
        return spaced;
    }

    private static Vector3[] Ring(BodyShape shape, Station station)
    {
        var side = Profiles.SideAt(shape.Side, station.Z);
        var bevel = shape.Bevel;
        var width = Profiles.HalfWidthAt(shape.Top, station.Z) - station.Shrink;
        var top = side.Top - station.Shrink;
        var bottom = side.Bottom + station.Shrink * 0.5f;
        var round = bevel * ShoulderRound;
        var sill = Math.Min(Math.Max(SillAt(shape, station.Z), bottom), top - round - MinimumSide);
        // High over an arch the lip's chamfer narrows, so that a low bonnet can still clear the tyre.
        var lip = Math.Min(bevel, (top - round - sill) * 0.4f);
        var shoulder = Math.Clamp(bottom + shape.Shoulder * (top - bottom), sill + lip + 0.005f, top - round - 0.005f);
        var corner = new Vector2(width - round, top - round);
        var well = Math.Min(shape.Wheels.Track - WellInsideTrack, width - bevel - shape.Tuck - 0.05f);
        var z = station.Z;
        Span<Vector2> half =
        [
            new(0f, bottom),
            new(well, bottom),
            new(well, sill),
            new(width - lip - shape.Tuck, sill),
            new(width - shape.Tuck, sill + lip),
            new(width, shoulder),
            corner + new Vector2(round - bevel * 0.3f, 0f),
            corner + new Vector2(MathF.Cos(MathF.PI / 6f), MathF.Sin(MathF.PI / 6f)) * round,
            corner + new Vector2(MathF.Cos(MathF.PI / 3f), MathF.Sin(MathF.PI / 3f)) * round,
            corner + new Vector2(0f, round),
            new(0f, top + shape.Crown),
        ];
        var ring = new Vector3[RingPoints];
        for (var j = 0; j < HalfPoints; j++)
            ring[j] = new Vector3(half[j].X, half[j].Y, z);
        for (var j = 1; j < HalfPoints - 1; j++)
            ring[RingPoints - j] = new Vector3(-half[j].X, half[j].Y, z);
        return ring;
    }

    /// <summary>The height of the side's lower edge: the underside, or the arch over a wheel.</summary>
    private static float SillAt(BodyShape shape, float z)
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
