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
    private const float WellInsideTrack = 0.24f;
    // The least height of side (m) left between an arch and the top's chamfer.
    private const float MinimumSide = 0.05f;
    // The top's long edges are rounded with this radius, in bevels, in three facets.
    private const float ShoulderRound = 1.5f;

    // The paint is at full strength from this share of the body's height up; at the underside it is this grey.
    private const float LitFromShare = 0.7f;
    private static readonly Color SillShade = new(0.72f, 0.72f, 0.72f);

    private static readonly CarSurface[] SegmentSurfaces =
        [
            CarSurface.Trim, CarSurface.Trim, CarSurface.Trim,
            CarSurface.Paint, CarSurface.Paint, CarSurface.Paint, CarSurface.Paint, CarSurface.Paint, CarSurface.Paint, CarSurface.Paint,
        ];

    public static void Build(BodyShape shape, MeshBuilder builder)
    {
        var stations = LoftStations.Plan(shape);
        var rings = new Vector3[stations.Count][];
        for (var i = 0; i < stations.Count; i++)
            rings[i] = Ring(shape, stations[i]);
        var paint = PaintShade(shape);
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            for (var j = 0; j < RingPoints; j++)
            {
                var k = (j + 1) % RingPoints;
                var (a, b, c, d) = (rings[i][j], rings[i][k], rings[i + 1][k], rings[i + 1][j]);
                if (SegmentSurfaces[j < HalfPoints - 1 ? j : RingPoints - 1 - j] == CarSurface.Trim)
                    builder.Quad(CarSurface.Trim, a, b, c, d, shape.TrimColor);
                else
                    builder.Quad(CarSurface.Paint, a, b, c, d, paint);
            }
        }
        Cap(builder, rings[0], facingRear: true, paint);
        Cap(builder, rings[^1], facingRear: false, paint);
    }

    private static void Cap(MeshBuilder builder, Vector3[] ring, bool facingRear, Func<Vector3, Color> paint)
    {
        var centre = (ring[0] + ring[HalfPoints - 1]) * 0.5f;
        for (var j = 0; j < RingPoints; j++)
        {
            var k = (j + 1) % RingPoints;
            var (first, second) = facingRear ? (ring[k], ring[j]) : (ring[j], ring[k]);
            builder.Triangle(CarSurface.Paint, centre, first, second, paint(centre), paint(first), paint(second));
        }
    }

    /// <summary>The paint darkens towards the sills, as if the road's shade reached up the sides.</summary>
    private static Func<Vector3, Color> PaintShade(BodyShape shape)
    {
        var low = shape.Side[0].Bottom;
        var high = low;
        foreach (var station in shape.Side)
            (low, high) = (Math.Min(low, station.Bottom), Math.Max(high, station.Top));
        var lit = low + (high - low) * LitFromShare;
        return point => Color.Lerp(SillShade, Color.White, (point.Y - low) / (lit - low));
    }

    private static Vector3[] Ring(BodyShape shape, LoftStation station)
    {
        var side = Profiles.SideAt(shape.Side, station.Z);
        var bevel = shape.Bevel;
        var width = Profiles.HalfWidthAt(shape.Top, station.Z) - station.Shrink;
        var top = side.Top - station.Shrink;
        var bottom = side.Bottom + station.Shrink * 0.5f;
        var round = Math.Min(bevel * ShoulderRound, width * 0.5f);
        var sill = Math.Min(Math.Max(LoftStations.SillAt(shape, station.Z), bottom), top - round - MinimumSide);
        // High over an arch the lip's chamfer narrows, so that a low bonnet can still clear the tyre.
        var lip = Math.Min(bevel, (top - round - sill) * 0.4f);
        var shoulder = Math.Clamp(bottom + shape.Shoulder * (top - bottom), sill + lip + 0.005f, top - round - 0.005f);
        var corner = new Vector2(width - round, top - round);
        var well = Math.Clamp(shape.Wheels.Track - WellInsideTrack, 0f, Math.Max(width - round - shape.Tuck - 0.05f, 0f));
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
}
