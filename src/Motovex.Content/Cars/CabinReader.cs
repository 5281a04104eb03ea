/*
 * Turns a cabin's JSON object into a CabinShape, throwing a fault at the first value that breaks a
 * rule. The outline is read first, since it sets the limits for the window spans and the pillars.
 */
using Newtonsoft.Json.Linq;

namespace Motovex.Content.Cars;

/// <summary>Reads a body file's cabin object.</summary>
internal static class CabinReader
{
    public static CabinShape Read(ShapeFile reader, JObject value, IReadOnlyList<SideStation> side)
    {
        reader.OnlyKnown(value, "outline", "roofHalfWidth", "inset", "windscreenSpans", "rearWindowSpans", "frame", "pillars", "bevel", "crown");
        var outline = new List<(float Z, float Y)>();
        foreach (var entry in reader.List(reader.Required(value, "outline"), 3))
        {
            var n = reader.Numbers(entry, 2, "z, height");
            // The side stations are sorted by z, so the first and last are the body's ends; a
            // point exactly on either is allowed.
            if (n[0] < side[0].Z || n[0] > side[^1].Z)
                throw reader.Fault(entry.Path, "must lie within the body's length");
            if (outline.Count > 0 && n[0] <= outline[^1].Z)
                throw reader.Fault(entry.Path, "must lie further forward (larger z) than the point before it");
            outline.Add((n[0], n[1]));
        }
        var spans = outline.Count - 1;
        var windscreen = reader.Integer(value, "windscreenSpans", 1, 0, spans);
        // The rear window may take only the spans the windscreen leaves, so the two cannot
        // overlap: four points make three spans, and a windscreen of two leaves at most one.
        var rear = reader.Integer(value, "rearWindowSpans", 1, 0, spans - windscreen);
        var pillars = new List<float>();
        if (reader.Optional(value, "pillars") is { } list)
        {
            // Pillars need not be in order, but each must stand within the outline's length.
            foreach (var entry in reader.List(list))
                pillars.Add(reader.Number(entry, outline[0].Z, outline[^1].Z));
        }
        return new CabinShape
        {
            Outline = outline,
            RoofHalfWidth = reader.Number(reader.Required(value, "roofHalfWidth"), 0.1f, 1.2f),
            Inset = reader.Number(value, "inset", 0.1f, 0f, 0.5f),
            WindscreenSpans = windscreen,
            RearWindowSpans = rear,
            Frame = reader.Number(value, "frame", 0.06f, 0.01f, 0.3f),
            Pillars = pillars,
            Bevel = reader.Number(value, "bevel", 0.04f, 0f, 0.2f),
            Crown = reader.Number(value, "crown", 0.02f, 0f, 0.2f),
        };
    }
}
