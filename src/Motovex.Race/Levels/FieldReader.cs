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
            if (item[kind] is null)
                continue;
            if (found is not null)
                throw Fault($"is both a {found} and a {kind}");
            found = kind;
        }
        return found ?? throw Fault($"has no kind (one of {string.Join(", ", kinds)})");
    }

    public float Number(string name) => item[name] switch
    {
        null => throw Fault($"has no '{name}'"),
        { Type: JTokenType.Integer or JTokenType.Float } token => token.Value<float>(),
        _ => throw Fault($"field '{name}' is not a number"),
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
            var kind = thing.Value<string>("kind") ?? throw Fault("an entry of 'on' has no 'kind'");
            if (!LevelPlacement.KnownKinds.Contains(kind))
                throw Fault($"stands an unknown '{kind}' on the road");
            var reader = new FieldReader(file, stretch, thing);
            placements.Add(new LevelPlacement(kind, reader.Number("at"), reader.Number("lane", 0f), reader.Number("width", 3f), reader.Number("speed", 1f)));
        }
        return placements;
    }
}
