using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Motovex.Data.Persistence;

/// <summary>Writes a <see cref="SafeFloat"/> as its plain number and reads one back under a fresh key.</summary>
public sealed class SafeFloatConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(SafeFloat);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value is SafeFloat safe ? safe.Value : 0f);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        new SafeFloat(reader.TokenType switch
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
