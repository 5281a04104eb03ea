/*
 * Turns the text of a wheel file into a WheelShape, taking the name as required and falling back
 * on the shape's own defaults for the rest. The ranges passed here are what the wheel builder's
 * arithmetic relies on.
 */
namespace Motovex.Content.Cars;

/// <summary>Reads a wheel file.</summary>
internal static class WheelShapeReader
{
    public static WheelShape Read(string file, string text)
    {
        var reader = new ShapeFile(file);
        var root = reader.Root(text);
        // A new property needs its key here as well as in the initializer below.
        reader.OnlyKnown(root, "name", "radius", "width", "rimShare", "style", "spokes", "spokeWidth", "dish", "segments", "tyreColor", "rimColor", "hubColor");
        // Made only to read the defaults from; the empty name satisfies the required member and is
        // not used.
        var defaults = new WheelShape { Name = "" };
        // Read ahead of the rest because the least number of spokes depends on it: 0 for a disc,
        // which then has no vents, otherwise 2.
        var style = reader.Choice(root, "style", defaults.Style);
        return new WheelShape
        {
            Name = reader.Text(reader.Required(root, "name")),
            Radius = reader.Number(root, "radius", defaults.Radius, 0.1f, 1f),
            Width = reader.Number(root, "width", defaults.Width, 0.05f, 1f),
            RimShare = reader.Number(root, "rimShare", defaults.RimShare, 0.3f, 0.9f),
            Style = style,
            Spokes = reader.Integer(root, "spokes", defaults.Spokes, style == RimStyle.Disc ? 0 : 2, 16),
            SpokeWidth = reader.Number(root, "spokeWidth", defaults.SpokeWidth, 0.005f, 0.2f),
            Dish = reader.Number(root, "dish", defaults.Dish, 0f, 0.15f),
            Segments = reader.Integer(root, "segments", defaults.Segments, 8, 48),
            TyreColor = reader.Colour(root, "tyreColor", defaults.TyreColor),
            RimColor = reader.Colour(root, "rimColor", defaults.RimColor),
            HubColor = reader.Colour(root, "hubColor", defaults.HubColor),
        };
    }
}
