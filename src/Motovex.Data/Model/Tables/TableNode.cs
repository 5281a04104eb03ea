/*
 * Wraps a JSON value with its file and path and gives the table readers typed access to it. Field
 * and Items step down to child nodes and extend the path, while the As methods convert the node's
 * own value or throw. The readers that take a name combine the two, and their fallback overloads
 * ask Has first.
 */
using System.Globalization;
using Motovex.Engine.Graphics;
using Newtonsoft.Json.Linq;

namespace Motovex.Data.Model.Tables;

/// <summary>
/// One value of a content table with its place ("bodies[2].maxSpeed"), so that every complaint names the file and
/// the field. Required fields throw when missing; optional ones give their default.
/// </summary>
public sealed class TableNode(string file, string path, JToken token)
{
    public string File => file;

    public string Path => path;

    public JToken Token => token;

    /// <summary>
    /// Only builds the exception; the caller must throw it. Naming a field points at a child, which
    /// works even when that child is absent.
    /// </summary>
    public ContentTableException Error(string problem, string? field = null) =>
        new(file, field is null ? path : Join(field), problem);

    public TableNode Field(string name)
    {
        if (token is not JObject obj)
            throw Error("is not an object");
        // An explicit null counts as missing, just as in Has.
        if (!obj.TryGetValue(name, StringComparison.Ordinal, out var value) || value.Type == JTokenType.Null)
            throw Error("is missing", name);
        return new TableNode(file, Join(name), value);
    }

    /// <summary>
    /// False also when this value is no object, so an optional field read from it gives its
    /// fallback.
    /// </summary>
    public bool Has(string name) => token is JObject obj && obj.TryGetValue(name, StringComparison.Ordinal, out var value) && value.Type != JTokenType.Null;

    public List<TableNode> Items(string name, int minimum = 0)
    {
        var list = Field(name);
        if (list.Token is not JArray array)
            throw list.Error("is not a list");
        if (array.Count < minimum)
            throw list.Error($"has {array.Count} entries; at least {minimum} are needed");
        var items = new List<TableNode>(array.Count);
        for (var i = 0; i < array.Count; i++)
            items.Add(new TableNode(file, $"{list.Path}[{i}]", array[i]));
        return items;
    }

    public string String(string name) => Field(name).AsString();

    /// <summary>
    /// The fallback covers only an absent or null field; one of the wrong type still throws.
    /// </summary>
    public string String(string name, string fallback) => Has(name) ? String(name) : fallback;

    /// <summary>
    /// Int("x", 5) binds to this overload, so the 5 is a minimum and not a fallback.
    /// </summary>
    public int Int(string name, int? minimum = null) => Field(name).AsInt(minimum);

    /// <summary>
    /// The fallback is returned without being held to the minimum.
    /// </summary>
    public int Int(string name, int fallback, int? minimum) => Has(name) ? Int(name, minimum) : fallback;

    public float Float(string name) => Field(name).AsFloat();

    public float Float(string name, float fallback) => Has(name) ? Float(name) : fallback;

    public bool Bool(string name, bool fallback) => Has(name) ? Field(name).AsBool() : fallback;

    public Color Color(string name)
    {
        var node = Field(name);
        var text = node.AsString();
        // Six or eight hex digits must follow the #; the length test comes first so that text[0]
        // exists.
        if (text.Length is not (7 or 9) || text[0] != '#' || !IsHex(text.AsSpan(1)))
            throw node.Error($"\"{text}\" is not a colour such as \"#RRGGBB\" or \"#RRGGBBAA\"");
        // The qualified name is needed because Color alone means this method here.
        return Engine.Graphics.Color.FromHex(text);
    }

    public string AsString() =>
        token.Type == JTokenType.String ? (string)token! : throw Error($"is {Describe()}, not a text");

    public int AsInt(int? minimum = null)
    {
        // The JSON type decides, not the value: 3.0 is parsed as a float and refused.
        if (token.Type != JTokenType.Integer)
            throw Error($"is {Describe()}, not a whole number");
        // Read as long so that 3000000000 is reported as out of range before the cast to int could
        // wrap it.
        var value = token.Value<long>();
        if (value is < int.MinValue or > int.MaxValue)
            throw Error($"{value} is out of range");
        if (minimum is { } least && value < least)
            throw Error($"is {value}; it must be at least {least}");
        return (int)value;
    }

    public float AsFloat() =>
        token.Type is JTokenType.Integer or JTokenType.Float ? token.Value<float>() : throw Error($"is {Describe()}, not a number");

    public bool AsBool() =>
        token.Type == JTokenType.Boolean ? token.Value<bool>() : throw Error($"is {Describe()}, not true or false");

    private string Describe() => token.Type switch
    {
        JTokenType.String => $"the text \"{token}\"",
        JTokenType.Integer or JTokenType.Float => $"the number {token.ToString(Newtonsoft.Json.Formatting.None)}",
        _ => "a " + token.Type.ToString().ToLower(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// At the root "bodies" stays as it is; under "bodies[2]" the field "maxSpeed" becomes
    /// "bodies[2].maxSpeed".
    /// </summary>
    private string Join(string field) => path.Length == 0 ? field : path + "." + field;

    private static bool IsHex(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (!char.IsAsciiHexDigit(c))
                return false;
        }
        return true;
    }
}
