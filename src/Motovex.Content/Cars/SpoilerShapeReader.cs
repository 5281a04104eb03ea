namespace Motovex.Content.Cars;

/// <summary>Reads a spoiler file: its name, its trim colour and its parts.</summary>
internal static class SpoilerShapeReader
{
    public static SpoilerShape Read(string file, string text)
    {
        var reader = new ShapeFile(file);
        var root = reader.Root(text);
        reader.OnlyKnown(root, "name", "trimColor", "parts");
        var trim = reader.Colour(root, "trimColor", BodyDefaults.Trim);
        return new SpoilerShape(reader.Text(reader.Required(root, "name")), DetailReader.ReadLoose(reader, reader.Required(root, "parts"), trim));
    }
}
