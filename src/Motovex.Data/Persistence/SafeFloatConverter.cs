/*
 * Unmasks a float for JSON and masks it again on reading, building a new value without consulting
 * the existing one.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Motovex.Data.Persistence;

/// <summary>Writes a <see cref="SafeFloat"/> as its plain number and reads one back under a fresh key.</summary>
public sealed class SafeFloatConverter : JsonConverter<SafeFloat>
{
    public override void WriteJson(JsonWriter writer, SafeFloat value, JsonSerializer serializer) => writer.WriteValue(value.Value);

    /// <summary>
    /// Null reads as 0. Json.NET hands over an integer too large for a long as a BigInteger, which
    /// is not IConvertible, so Convert.ToSingle would throw on it; the explicit cast handles that
    /// case.
    /// </summary>
    public override SafeFloat ReadJson(JsonReader reader, Type objectType, SafeFloat existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        new(reader.TokenType switch
        {
            JsonToken.Null => 0f,
            JsonToken.Integer or JsonToken.Float => reader.Value switch
            {
                BigInteger huge => (float)huge,
                var number => Convert.ToSingle(number, CultureInfo.InvariantCulture),
            },
            _ => throw SafeIntConverter.NotANumber(reader),
        });
}
