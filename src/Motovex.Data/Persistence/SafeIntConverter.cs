using System.Numerics;
using Newtonsoft.Json;

namespace Motovex.Data.Persistence;

/// <summary>Writes a <see cref="SafeInt"/> as its plain integer and reads one back under a fresh key.</summary>
public sealed class SafeIntConverter : JsonConverter<SafeInt>
{
    public override void WriteJson(JsonWriter writer, SafeInt value, JsonSerializer serializer) => writer.WriteValue(value.Value);

    public override SafeInt ReadJson(JsonReader reader, Type objectType, SafeInt existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        new(SafeInt.Saturate(ReadWhole(reader)));

    /// <summary>A number token as a whole number, clamped to 64 bits; null reads 0. Anything else is an error.</summary>
    internal static long ReadWhole(JsonReader reader) => reader.TokenType switch
    {
        JsonToken.Null => 0,
        JsonToken.Integer => reader.Value switch
        {
            long whole => whole,
            BigInteger huge => huge.Sign > 0 ? long.MaxValue : long.MinValue,
            var other => Convert.ToInt64(other, reader.Culture),
        },
        JsonToken.Float => Whole(Convert.ToDouble(reader.Value, reader.Culture), reader),
        _ => throw NotANumber(reader),
    };

    private static long Whole(double number, JsonReader reader) =>
        double.IsNaN(number) ? throw NotANumber(reader) : (long)Math.Clamp(Math.Round(number), -1e18, 1e18);

    internal static JsonSerializationException NotANumber(JsonReader reader) =>
        new($"A number was expected at {reader.Path}, not {reader.TokenType}.");
}
