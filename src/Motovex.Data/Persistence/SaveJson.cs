using System.Globalization;
using Newtonsoft.Json;

namespace Motovex.Data.Persistence;

/// <summary>
/// The JSON form of saved records: members in declaration order, indented, nulls written, enumerations as numbers, masked values as plain numbers
/// (their types name their converters), and dates only ever as the packed numbers the records hold. Reading accepts
/// any member order, replaces lists and objects that a record's construction made instead of appending to them, and
/// never turns a text into a date.
/// </summary>
public static class SaveJson
{
    private static readonly JsonSerializer serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = new DeclarationOrderResolver(),
        NullValueHandling = NullValueHandling.Include,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        Culture = CultureInfo.InvariantCulture,
        CheckAdditionalContent = true,
        MaxDepth = 64,
    });

    /// <summary>
    /// The record as JSON with "\n" line ends on every platform. <paramref name="asciiOnly"/> writes every character
    /// outside ASCII as an escape, for files that hold one byte per character.
    /// </summary>
    public static string Serialize(object? record, bool indented = true, bool asciiOnly = false)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using (var writer = new JsonTextWriter(text))
        {
            writer.Formatting = indented ? Formatting.Indented : Formatting.None;
            writer.StringEscapeHandling = asciiOnly ? StringEscapeHandling.EscapeNonAscii : StringEscapeHandling.Default;
            serializer.Serialize(writer, record);
        }
        return text.ToString();
    }

    /// <summary>The record read from JSON; null for empty text or a JSON null. Throws <see cref="JsonException"/> on bad JSON.</summary>
    public static T? Deserialize<T>(string json)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        using var reader = new JsonTextReader(new StringReader(json));
        return serializer.Deserialize<T>(reader);
    }
}
