/*
 * Turns the JSON text of one shape file into checked values, and reports what it refuses as a
 * CarShapeException holding the file's name and a field path. Root parses the text first; callers
 * such as DetailReader then walk the tokens with the other methods. Methods given a parent and a
 * field look it up through Optional, so a missing field and an explicit null count as the same
 * thing. The first fault ends the read. The file name is the only state, so fields may be read in
 * any order.
 */
using System.Globalization;
using System.Numerics;
using Motovex.Engine.Graphics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Content.Cars;

/// <summary>Reads the fields of one shape file, each fault reported with the file's name and the field's path.</summary>
internal sealed class ShapeFile(string file)
{
    public string File { get; } = file;

    public JObject Root(string text)
    {
        try
        {
            // A list or a bare number is valid JSON too; the cast makes it null, and the fault
            // names the whole file because a root has no path.
            return JToken.Parse(text) as JObject ?? throw Fault("(file)", "must hold one JSON object");
        }
        catch (JsonReaderException error)
        {
            throw Fault(error.Path is { Length: > 0 } path ? path : "(file)", $"is not valid JSON at line {error.LineNumber}: {error.Message}");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw inside ?? and
    /// switch expressions.
    /// </summary>
    public CarShapeException Fault(string field, string problem) => new(File, field, problem);

    /// <summary>
    /// Built from the parent because a missing field has no token to ask: size in the first head
    /// light gives headLights[0].size, and at the root just size.
    /// </summary>
    public static string PathOf(JToken parent, string field) => parent.Path.Length == 0 ? field : $"{parent.Path}.{field}";

    /// <summary>Refuses fields this reader does not know, so that a misspelt field is not silently ignored.</summary>
    public void OnlyKnown(JObject value, params string[] known)
    {
        foreach (var property in value.Properties())
        {
            // The match is case-sensitive, so Size is refused where size is known.
            if (Array.IndexOf(known, property.Name) < 0)
                throw Fault(PathOf(value, property.Name), $"is not a known field; expected one of {string.Join(", ", known)}");
        }
    }

    /// <summary>
    /// A JSON null arrives as a token of type Null, not as a C# null, hence the second test.
    /// </summary>
    public JToken? Optional(JObject parent, string field) =>
        parent.TryGetValue(field, out var value) && value.Type != JTokenType.Null ? value : null;

    public JToken Required(JObject parent, string field) =>
        Optional(parent, field) ?? throw Fault(PathOf(parent, field), "is missing");

    public float Number(JToken value, float min = float.MinValue, float max = float.MaxValue)
    {
        if (value.Type is not (JTokenType.Integer or JTokenType.Float))
            throw Fault(value.Path, $"must be a number, not {Describe(value)}");
        var number = value.Value<float>();
        // NaN fails every comparison, so the range tests alone would let it through. Both bounds
        // are inclusive: a tilt of 90 passes, 90.5 does not.
        if (!float.IsFinite(number) || number < min || number > max)
            throw Fault(value.Path, $"is {number.ToString(CultureInfo.InvariantCulture)}; it must lie between {Show(min)} and {Show(max)}");
        return number;
    }

    /// <summary>
    /// The fallback is returned without a range check.
    /// </summary>
    public float Number(JObject parent, string field, float fallback, float min = float.MinValue, float max = float.MaxValue) =>
        Optional(parent, field) is { } value ? Number(value, min, max) : fallback;

    public int Integer(JObject parent, string field, int fallback, int min, int max)
    {
        if (Optional(parent, field) is not { } value)
            return fallback;
        // Json.NET types 2.0 as a float, so it is refused here.
        if (value.Type != JTokenType.Integer)
            throw Fault(value.Path, $"must be a whole number, not {Describe(value)}");
        var number = value.Value<long>();
        // The range is tested on the long, before the cast, so 3000000000 is refused instead of
        // wrapping round.
        return number >= min && number <= max ? (int)number : throw Fault(value.Path, $"is {number}; it must lie between {min} and {max}");
    }

    public string Text(JToken value) =>
        value.Type == JTokenType.String ? value.Value<string>()! : throw Fault(value.Path, $"must be a text, not {Describe(value)}");

    public bool Flag(JObject parent, string field, bool fallback) => Optional(parent, field) switch
    {
        null => fallback,
        { Type: JTokenType.Boolean } value => value.Value<bool>(),
        var value => throw Fault(value.Path, $"must be true or false, not {Describe(value)}"),
    };

    public Color Colour(JObject parent, string field, Color fallback)
    {
        if (Optional(parent, field) is not { } value)
            return fallback;
        try
        {
            return Color.FromHex(Text(value));
        }
        catch (FormatException error)
        {
            // The colour parser knows neither file nor field, so its message is wrapped with both.
            throw Fault(value.Path, error.Message);
        }
    }

    public T Choice<T>(JObject parent, string field, T fallback) where T : struct, Enum
    {
        if (Optional(parent, field) is not { } value)
            return fallback;
        var text = Text(value);
        // Enum.TryParse also accepts digits and would turn 7 into a value without a name, so text
        // that parses as an int is refused.
        return Enum.TryParse<T>(text, ignoreCase: true, out var choice) && !int.TryParse(text, out _)
            ? choice
            : throw Fault(value.Path, $"is '{text}'; it must be one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");
    }

    public JArray List(JToken value, int minCount = 0)
    {
        if (value is not JArray list)
            throw Fault(value.Path, $"must be a list, not {Describe(value)}");
        return list.Count >= minCount ? list : throw Fault(value.Path, $"has {list.Count} entries; it needs at least {minCount}");
    }

    public JObject Object(JToken value) =>
        value as JObject ?? throw Fault(value.Path, $"must be an object with fields, not {Describe(value)}");

    /// <summary>A list of exactly <paramref name="count"/> numbers, such as a point; <paramref name="meaning"/> names them.</summary>
    public float[] Numbers(JToken value, int count, string meaning)
    {
        var list = value as JArray;
        if (list is null || list.Count != count)
            throw Fault(value.Path, $"must be {count} numbers ({meaning})");
        var numbers = new float[count];
        // Going through Number gives a bad entry its own path, such as at[1].
        for (var i = 0; i < count; i++)
            numbers[i] = Number(list[i]);
        return numbers;
    }

    public Vector3 Point(JToken value)
    {
        var n = Numbers(value, 3, "x, y, z");
        return new Vector3(n[0], n[1], n[2]);
    }

    private static string Describe(JToken value) => value.Type.ToString().ToLowerInvariant();

    /// <summary>
    /// Number's default bounds mean no limit, so they print as words.
    /// </summary>
    private static string Show(float value) => value switch
    {
        float.MinValue => "-any",
        float.MaxValue => "any",
        _ => value.ToString(CultureInfo.InvariantCulture),
    };
}
