/*
 * Turns the JSON text of a body file into a BodyShape, or throws the exception that
 * ShapeFile.Fault makes for the offending path. Read drives everything: it checks the field names,
 * then reads the side profile and wheels ahead of the rest because later values are checked
 * against them. The cabin goes to CabinReader and the add-ons to DetailReader, and all of them
 * share the one ShapeFile made for the file.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Motovex.Content.Cars;

/// <summary>Reads a body file: profiles, cabin, wheels, markers and the detail groups.</summary>
internal static class BodyShapeReader
{
    /// <summary>
    /// A new field must be listed here as well as read below, since OnlyKnown judges the root by
    /// this list. The detail groups come from DetailReader, so a group added there is accepted
    /// without a change here.
    /// </summary>
    private static readonly string[] Fields =
    [
        "name", "side", "top", "cabin", "wheels", "arches", "archRadius", "bevel", "shoulder", "tuck", "crown",
        "spoilerMount", "spoilerScale", "centreOfMass", "trimColor", "glassColor", .. DetailReader.Groups,
    ];

    public static BodyShape Read(string file, string text)
    {
        var reader = new ShapeFile(file);
        var root = reader.Root(text);
        reader.OnlyKnown(root, Fields);
        var side = Side(reader, reader.Required(root, "side"));
        var wheels = Wheels(reader, reader.Object(reader.Required(root, "wheels")));
        // The arch's lower limit follows from the wheel: a radius of 0.34 asks for an arch of at
        // least 0.36, which keeps 2 cm between them.
        var shape = new BodyShape
        {
            Name = reader.Text(reader.Required(root, "name")),
            Side = side,
            Top = Top(reader, reader.Required(root, "top")),
            Cabin = reader.Optional(root, "cabin") is { } cabin ? CabinReader.Read(reader, reader.Object(cabin), side) : null,
            Wheels = wheels,
            Arches = reader.Flag(root, "arches", true),
            ArchRadius = reader.Number(root, "archRadius", 0.45f, wheels.Radius + 0.02f, 1f),
            Bevel = reader.Number(root, "bevel", 0.06f, 0.005f, 0.2f),
            Shoulder = reader.Number(root, "shoulder", 0.55f, 0.1f, 0.9f),
            Tuck = reader.Number(root, "tuck", 0.04f, 0f, 0.2f),
            Crown = reader.Number(root, "crown", 0.03f, -0.2f, 0.2f),
            SpoilerMount = reader.Point(reader.Required(root, "spoilerMount")),
            SpoilerScale = reader.Optional(root, "spoilerScale") is { } scale ? Scale(reader, scale) : Vector3.One,
            CentreOfMass = reader.Optional(root, "centreOfMass") is { } centre ? reader.Point(centre) : new(0f, 0.35f, 0f),
            TrimColor = reader.Colour(root, "trimColor", BodyDefaults.Trim),
            GlassColor = reader.Colour(root, "glassColor", BodyDefaults.Glass),
        };
        // Details come last because they are given the trim colour, which is settled only once the
        // shape exists, be it from the file or the default.
        return shape with { Details = DetailReader.Read(reader, root, shape.TrimColor) };
    }

    private static Vector3 Scale(ShapeFile reader, JToken value)
    {
        var scale = reader.Point(value);
        // The lower limit is exclusive and the upper inclusive: 0.2 is refused and 1.5 accepted.
        if (scale.X is <= 0.2f or > 1.5f || scale.Y is <= 0.2f or > 1.5f || scale.Z is <= 0.2f or > 1.5f)
            throw reader.Fault(value.Path, "each part must lie above 0.2 and at most 1.5");
        return scale;
    }

    private static List<SideStation> Side(ShapeFile reader, JToken value)
    {
        var stations = new List<SideStation>();
        foreach (var entry in reader.List(value, 2))
        {
            var n = reader.Numbers(entry, 3, "z, bottom, top");
            // Heights count from the road, so an underside at 0 is allowed, but a station without
            // height is not.
            if (n[1] < 0f || n[2] <= n[1])
                throw reader.Fault(entry.Path, "needs 0 <= bottom < top");
            // Strictly rising z makes the first and last stations the body's ends, which
            // CabinReader relies on, and leaves no span of zero length.
            if (stations.Count > 0 && n[0] <= stations[^1].Z)
                throw reader.Fault(entry.Path, "must lie further forward (larger z) than the station before it");
            stations.Add(new SideStation(n[0], n[1], n[2]));
        }
        return stations;
    }

    private static List<WidthStation> Top(ShapeFile reader, JToken value)
    {
        var stations = new List<WidthStation>();
        foreach (var entry in reader.List(value, 2))
        {
            var n = reader.Numbers(entry, 2, "z, half width");
            // The value is half the width: 0.9 makes the body 1.8 m wide there.
            if (n[1] <= 0f)
                throw reader.Fault(entry.Path, "needs a half width above 0");
            if (stations.Count > 0 && n[0] <= stations[^1].Z)
                throw reader.Fault(entry.Path, "must lie further forward (larger z) than the station before it");
            stations.Add(new WidthStation(n[0], n[1]));
        }
        return stations;
    }

    private static WheelStance Wheels(ShapeFile reader, JObject value)
    {
        reader.OnlyKnown(value, "track", "front", "rear", "radius");
        var stance = new WheelStance(
            reader.Number(reader.Required(value, "track"), 0.1f, 2f),
            reader.Number(reader.Required(value, "front")),
            reader.Number(reader.Required(value, "rear")),
            reader.Number(reader.Required(value, "radius"), 0.05f, 1f));
        // Axles at the same z are refused too, and the fault is reported at "front".
        return stance.FrontZ > stance.RearZ ? stance : throw reader.Fault(ShapeFile.PathOf(value, "front"), "must lie ahead of the rear wheels");
    }
}
