/*
 * Json.NET picks this converter through the attribute on the struct, which keeps the key and the
 * encoded number out of the saved text.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Motovex.Data.Persistence;

/// <summary>Writes a <see cref="SafeBool"/> as true or false and reads one back under a fresh key.</summary>
public sealed class SafeBoolConverter : JsonConverter<SafeBool>
{
    public override void WriteJson(JsonWriter writer, SafeBool value, JsonSerializer serializer) => writer.WriteValue(value.Value);

    /// <summary>
    /// Null reads as false and an integer by whether it is zero, so 0 gives false and 1 gives true;
    /// a quoted "true" is a string token and throws.
    /// </summary>
    public override SafeBool ReadJson(JsonReader reader, Type objectType, SafeBool existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        new(reader.TokenType switch
        {
            JsonToken.Null => false,
            JsonToken.Boolean or JsonToken.Integer => Convert.ToBoolean(reader.Value, CultureInfo.InvariantCulture),
            _ => throw new JsonSerializationException($"true or false was expected at {reader.Path}, not {reader.TokenType}."),
        });
}
