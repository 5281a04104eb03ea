using System.Globalization;
using Newtonsoft.Json;

namespace Motovex.Data.Persistence;

/// <summary>Writes a <see cref="SafeBool"/> as true or false and reads one back under a fresh key.</summary>
public sealed class SafeBoolConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(SafeBool);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value is SafeBool safe && safe.Value);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        new SafeBool(reader.TokenType switch
        {
            JsonToken.Null => false,
            JsonToken.Boolean or JsonToken.Integer => Convert.ToBoolean(reader.Value, CultureInfo.InvariantCulture),
            _ => throw new JsonSerializationException($"true or false was expected at {reader.Path}, not {reader.TokenType}."),
        });
}
