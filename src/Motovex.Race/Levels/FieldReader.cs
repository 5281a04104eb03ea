/*
 * Reads typed values out of one JSON object and turns a missing or mistyped field into a
 * LevelFileException carrying the file and stretch. Kind finds which of the caller's kinds is
 * present as a key, while the other readers take a field by name. Placements makes a nested reader
 * for each entry of 'on' with the same file and stretch, so a fault in an entry is reported
 * against its stretch.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Motovex.Race.Levels;

/// <summary>The fields of one stretch object, each fault naming the file, the stretch and the field.</summary>
internal sealed class FieldReader(string file, int stretch, JObject item)
{
    public LevelFileException Fault(string reason) => new(file, stretch, reason);

    public string Kind(string[] kinds)
    {
        string? found = null;
        foreach (var kind in kinds)
        {
            // A key written with a JSON null yields a JValue, not a C# null, so it still counts as
            // present.
            if (item[kind] is null)
                continue;
            if (found is not null)
                throw Fault($"is both a {found} and a {kind}");
            found = kind;
        }
        return found ?? throw Fault($"has no kind (one of {string.Join(", ", kinds)})");
    }

    /// <summary>A finite number that a float holds; integers too long for any integer type count as numbers too.</summary>
    public float Number(string name)
    {
        // The BigInteger arm must precede the Integer arm, which also matches such tokens; a value
        // beyond float range becomes infinity and fails the check below.
        var number = item[name] switch
        {
            null => throw Fault($"has no '{name}'"),
            JValue { Value: BigInteger big } => (float)big,
            { Type: JTokenType.Integer or JTokenType.Float } token => token.Value<float>(),
            _ => throw Fault($"field '{name}' is not a number"),
        };
        return float.IsFinite(number) ? number : throw Fault($"field '{name}' is not a finite number");
    }

    /// <summary>The text of a field, null when there is none.</summary>
    public string? Text(string name) => item[name] switch
    {
        null => null,
        JValue { Type: JTokenType.String } token => (string)token!,
        _ => throw Fault($"field '{name}' is not a text"),
    };

    public float Number(string name, float fallback) => item[name] is null ? fallback : Number(name);

    public IReadOnlyList<LevelPlacement> Placements()
    {
        if (item["on"] is null)
            return [];
        if (item["on"] is not JArray list)
            throw Fault("field 'on' is not a list");
        var placements = new List<LevelPlacement>();
        foreach (var entry in list)
        {
            if (entry is not JObject thing)
                throw Fault("an entry of 'on' is not an object");
            var reader = new FieldReader(file, stretch, thing);
            var kind = reader.Text("kind") ?? throw Fault("an entry of 'on' has no 'kind'");
            if (!LevelPlacement.KnownKinds.Contains(kind))
                throw Fault($"stands an unknown '{kind}' on the road");
            // Only 'at' is required. A moving kind without 'swing' gets 0.7 of the half-width, 4.9
            // m on a 7 m one.
            placements.Add(new LevelPlacement(kind, reader.Number("at"), reader.Number("lane", 0f), reader.Number("width", 3f),
                reader.Number("swing", LevelPlacement.MovingKinds.Contains(kind) ? 0.7f : 0f), reader.Number("speed", 1f), reader.Number("phase", 30f)));
        }
        return placements;
    }
}
