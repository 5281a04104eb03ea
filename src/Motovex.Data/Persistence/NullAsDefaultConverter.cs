using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Data.Persistence;

/// <summary>Reads a JSON null in a list of plain values (flags, numbers) as the value's default; writes as usual.</summary>
internal sealed class NullAsDefaultConverter(Type valueType) : JsonConverter
{
    private readonly object? defaultValue = Activator.CreateInstance(valueType);

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == valueType;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.TokenType == JsonToken.Null ? defaultValue : JToken.Load(reader).ToObject(valueType, serializer);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Values are written by the serializer itself.");
}
