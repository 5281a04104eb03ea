using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>
/// Lofts the cabin on top of the body: sides that lean in to a bevelled, crowned roof. Its section is open at the
/// bottom, where it sinks into the body. The windows are laid on top of it by <see cref="CabinGlass"/>.
/// </summary>
internal sealed class Glasshouse
{
    public const int RingPoints = 7;
    // How far the cabin's foot sinks below the body's top line, metres, so that no seam shows.
    private const float Sink = 0.05f;
    // Above this height (m) the sides have leant all the way in to the roof's width.
    private const float FullLeanHeight = 0.3f;

    public Glasshouse(BodyShape body, CabinShape cabin)
    {
        Cabin = cabin;
        Stations = new CabinStation[cabin.Outline.Count];
        for (var i = 0; i < Stations.Length; i++)
            Stations[i] = StationAt(body, cabin, cabin.Outline[i].Z, cabin.Outline[i].Y);
        Rings = new Vector3[Stations.Length][];
        for (var i = 0; i < Stations.Length; i++)
            Rings[i] = Ring(Stations[i]);
    }

    public CabinShape Cabin { get; }

    public CabinStation[] Stations { get; }

    /// <summary>Per station: foot, roof edge, bevel, centre, then the same mirrored, counter-clockwise seen from behind.</summary>
    public Vector3[][] Rings { get; }

    public void Build(MeshBuilder builder)
    {
        for (var i = 0; i + 1 < Rings.Length; i++)
        {
            for (var j = 0; j + 1 < RingPoints; j++)
                builder.Quad(CarSurface.Paint, Rings[i][j], Rings[i][j + 1], Rings[i + 1][j + 1], Rings[i + 1][j], Color.White);
        }
        Cap(builder, Rings[0], -Vector3.UnitZ);
        Cap(builder, Rings[^1], Vector3.UnitZ);
    }

    private static void Cap(MeshBuilder builder, Vector3[] ring, Vector3 outward)
    {
        var centre = (ring[0] + ring[3]) * 0.5f;
        for (var j = 0; j < RingPoints; j++)
        {
            Span<Vector3> corners = [centre, ring[j], ring[(j + 1) % RingPoints]];
            builder.FanFacing(CarSurface.Paint, corners, outward, Color.White);
        }
    }

    private static CabinStation StationAt(BodyShape body, CabinShape cabin, float z, float y)
    {
        var belt = Profiles.SideAt(body.Side, z).Top;
        var foot = Profiles.HalfWidthAt(body.Top, z) - cabin.Inset;
        var roof = Math.Max(y, belt);
        var height = roof - belt;
        var lean = Math.Clamp(height / FullLeanHeight, 0f, 1f);
        var edge = foot - (foot - Math.Min(cabin.RoofHalfWidth, foot)) * lean;
        return new CabinStation(z, belt, roof, foot, edge, Math.Min(cabin.Bevel, height * 0.4f), cabin.Crown * lean);
    }

    private static Vector3[] Ring(CabinStation s)
    {
        var z = s.Z;
        var edgeY = s.Roof - s.Bevel;
        return
        [
            new(s.FootHalfWidth, s.Belt - Sink, z),
            new(s.EdgeHalfWidth, edgeY, z),
            new(s.EdgeHalfWidth - s.Bevel, s.Roof, z),
            new(0f, s.Roof + s.Crown, z),
            new(-(s.EdgeHalfWidth - s.Bevel), s.Roof, z),
            new(-s.EdgeHalfWidth, edgeY, z),
            new(-s.FootHalfWidth, s.Belt - Sink, z),
        ];
    }
}

/// <summary>The cabin at one station: heights and half-widths in metres.</summary>
internal readonly record struct CabinStation(float Z, float Belt, float Roof, float FootHalfWidth, float EdgeHalfWidth, float Bevel, float Crown)
{
    public float EdgeY => Roof - Bevel;
}
