/*
 * Turns the JSON text of a level into a checked LevelDescription. Load fetches the text from disk
 * and hands it to Parse, which picks the world, converts the entries of "stretches" into road
 * pieces in file order, takes the road-wide measures from the root and ends with
 * LevelLimits.Check. The first fault found stops the reading with a LevelFileException, so a
 * caller gets a level within the limits or none.
 */
using Motovex.Race.Road.Building;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Race.Levels;

/// <summary>
/// Reads a level file: a world and a list of stretches, each an object whose one kind key carries its main measure
/// (<c>{"straight": 120}</c>, <c>{"bend": -60, "radius": 90, "banked": 15}</c>, <c>{"loop": 35}</c>), with what stands on it
/// under <c>on</c>. The file is then held to the road limits; any fault names the file, the stretch and the reason.
/// </summary>
public static class LevelFileReader
{
    /// <summary>
    /// Keep in step with the switch in ReadStretch: "narrow" is handled by its default arm, so a
    /// kind added here without its own arm would be read as a narrow stretch.
    /// </summary>
    private static readonly string[] Kinds = ["straight", "bend", "hill", "crest", "dip", "bank", "pipe", "half-pipe", "jump", "loop", "corkscrew", "narrow"];

    public static LevelDescription Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException exception)
        {
            throw new LevelFileException(Path.GetFileName(path), 0, $"cannot be read ({exception.Message})");
        }
        return Parse(Path.GetFileName(path), text);
    }

    public static LevelDescription Parse(string file, string text)
    {
        JObject root;
        try
        {
            root = JObject.Parse(text);
        }
        catch (JsonException exception)
        {
            throw new LevelFileException(file, 0, $"is not JSON ({exception.Message})");
        }
        var world = ReadWorld(file, root);
        // Refusing an empty list here lets LevelLimits.CheckEnds index the first and last stretch.
        if (root["stretches"] is not JArray list || list.Count == 0)
            throw new LevelFileException(file, 0, "has no 'stretches' list");
        var stretches = new List<LevelStretch>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not JObject item)
                throw new LevelFileException(file, i + 1, "is not an object");
            stretches.Add(ReadStretch(new FieldReader(file, i + 1, item)));
        }
        // The defaults fit together: at 3 m spacing the finish mark may stand up to 75 × 3 = 225 m
        // before the end, so 180 passes. With "sampleSpacing" at 2 the reach is 150 m, and a file
        // that leaves "finishBeforeEnd" out is refused.
        var level = new LevelDescription(file, world, stretches)
        {
            HalfWidth = Optional(file, root, "halfWidth", 7f),
            SampleSpacing = Optional(file, root, "sampleSpacing", 3f),
            StartAt = Optional(file, root, "start", 60f),
            FinishBeforeEnd = Optional(file, root, "finishBeforeEnd", 180f),
        };
        // Runs once the list is complete, because a jump, loop or corkscrew is judged by the
        // stretch after it.
        LevelLimits.Check(level);
        return level;
    }

    private static LevelWorld ReadWorld(string file, JObject root)
    {
        var name = new FieldReader(file, 0, root).Text("world");
        if (string.IsNullOrEmpty(name))
            throw new LevelFileException(file, 0, "names no 'world'");
        // Enum.TryParse also accepts numbers, even undefined ones, so the first character must be
        // a letter.
        if (!Enum.TryParse<LevelWorld>(name, ignoreCase: true, out var world) || !char.IsLetter(name[0]))
            throw new LevelFileException(file, 0, $"names an unknown world '{name}'");
        return world;
    }

    private static float Optional(string file, JObject root, string name, float fallback) => new FieldReader(file, 0, root).Number(name, fallback);

    private static LevelStretch ReadStretch(FieldReader item)
    {
        var kind = item.Kind(Kinds);
        // A jump's own value is not read; its gap and drop default to the largest that LevelLimits
        // allows.
        IReadOnlyList<RoadStretch> pieces = kind switch
        {
            "straight" => [new Straight(item.Number("straight"))],
            "bend" => [new Bend(item.Number("radius"), item.Number("bend"), item.Number("banked", 0f))],
            "crest" => [new Crest(item.Number("radius"), item.Number("crest"))],
            "dip" => [new Dip(item.Number("radius"), item.Number("dip"))],
            "hill" => Hill(item),
            "bank" => [new Bank(item.Number("bank"), item.Number("length"))],
            "pipe" => [new Pipe(item.Number("pipe"), item.Number("length"))],
            "half-pipe" => [new HalfPipe(item.Number("half-pipe"), item.Number("length"))],
            "jump" => [new Jump(Gap: item.Number("gap", 20f), Drop: item.Number("drop", 3f))],
            "loop" => [new Loop(item.Number("loop"), item.Number("side", 1f))],
            "corkscrew" => [new Corkscrew(item.Number("corkscrew"), item.Number("length"))],
            _ => [new Narrow(item.Number("narrow"), item.Number("length"))],
        };
        return new LevelStretch(kind, pieces, item.Placements());
    }

    /// <summary>A hill climbs by its degrees on a dip, tips over a crest and comes back down level on a second dip.</summary>
    private static RoadStretch[] Hill(FieldReader item)
    {
        var degrees = item.Number("hill");
        var crest = item.Number("radius", 160f);
        var dip = item.Number("dipRadius", 70f);
        // The turns cancel out: for 10 degrees, up 10, down 20, up 10. The crest takes double, so
        // its 30-degree limit caps a hill at 15.
        return [new Dip(dip, degrees), new Crest(crest, 2f * degrees), new Dip(dip, degrees)];
    }
}
