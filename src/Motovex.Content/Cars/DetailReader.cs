using System.Numerics;
using Motovex.Engine.Graphics;
using Newtonsoft.Json.Linq;

namespace Motovex.Content.Cars;

/// <summary>
/// Reads the detail groups of a body file. Each group gives its parts a surface, colour, shape and end, which a
/// part may override; a part on an end gives only x and y, and its z follows from the body.
/// </summary>
internal static class DetailReader
{
    private sealed record Group(string Name, CarSurface Surface, Color? Color, DetailShape Shape, BodyEnd End);

    private static readonly Group[] Kinds =
    [
        new("headLights", CarSurface.Lights, BodyDefaults.HeadLight, DetailShape.Box, BodyEnd.Front),
        new("tailLights", CarSurface.Lights, BodyDefaults.TailLight, DetailShape.Box, BodyEnd.Rear),
        new("grille", CarSurface.Trim, null, DetailShape.Box, BodyEnd.Front),
        new("bumpers", CarSurface.Trim, null, DetailShape.Box, BodyEnd.None),
        new("exhausts", CarSurface.Chrome, BodyDefaults.Chrome, DetailShape.Tube, BodyEnd.Rear),
        new("extras", CarSurface.Paint, Color.White, DetailShape.Box, BodyEnd.None),
    ];

    public static readonly string[] Groups = [.. Kinds.Select(kind => kind.Name)];

    // A spoiler's parts are painted boxes placed from its mount, on no end of a body.
    private static readonly Group Loose = new("parts", CarSurface.Paint, Color.White, DetailShape.Box, BodyEnd.None);

    /// <summary>Reads a list of parts that stand on their own, such as a spoiler's.</summary>
    public static List<BodyDetail> ReadLoose(ShapeFile reader, JToken list, Color trim)
    {
        var details = new List<BodyDetail>();
        foreach (var entry in reader.List(list, minCount: 1))
        {
            var value = reader.Object(entry);
            var part = Part(reader, value, Loose, trim);
            if (part.End != BodyEnd.None)
                throw reader.Fault(ShapeFile.PathOf(value, "end"), "a part that stands on its own sits on no end");
            details.Add(part);
        }
        return details;
    }

    public static List<BodyDetail> Read(ShapeFile reader, JObject root, Color trim)
    {
        var details = new List<BodyDetail>();
        foreach (var kind in Kinds)
        {
            if (reader.Optional(root, kind.Name) is not { } list)
                continue;
            foreach (var entry in reader.List(list))
                details.Add(Part(reader, reader.Object(entry), kind, trim));
        }
        return details;
    }

    private static BodyDetail Part(ShapeFile reader, JObject value, Group kind, Color trim)
    {
        reader.OnlyKnown(value, "at", "size", "surface", "color", "shape", "end", "mirror", "tilt");
        var end = reader.Choice(value, "end", kind.End);
        var at = reader.Required(value, "at");
        var centre = end != BodyEnd.None && at is JArray { Count: 2 }
            ? ToPoint(reader.Numbers(at, 2, "x, y"), 0f)
            : reader.Point(at);
        var size = reader.Point(reader.Required(value, "size"));
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
            throw reader.Fault(ShapeFile.PathOf(value, "size"), "must be above 0 in every direction");
        var surface = reader.Choice(value, "surface", kind.Surface);
        var fallback = surface == kind.Surface ? kind.Color ?? trim : ColorOf(surface, trim);
        return new BodyDetail(
            reader.Choice(value, "shape", kind.Shape),
            surface,
            reader.Colour(value, "color", fallback),
            centre,
            size,
            reader.Flag(value, "mirror", true),
            end)
        {
            Tilt = reader.Number(value, "tilt", 0f, -90f, 90f),
        };
    }

    /// <summary>The colour of a part moved to another surface than its group's.</summary>
    private static Color ColorOf(CarSurface surface, Color trim) => surface switch
    {
        CarSurface.Paint => Color.White,
        CarSurface.Glass => BodyDefaults.Glass,
        CarSurface.Lights => BodyDefaults.HeadLight,
        CarSurface.Chrome => BodyDefaults.Chrome,
        _ => trim,
    };

    private static Vector3 ToPoint(float[] xy, float z) => new(xy[0], xy[1], z);
}
