using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Motovex.Data.Persistence;

/// <summary>
/// Lists a record's members in the order its source declares them, base class first, whether they are fields or
/// properties, so a saved file reads like the class. Left alone, fields would all come before properties. A null
/// where a plain value belongs (a number, a flag, in a member or a list) reads as that value's default, so one
/// damaged entry costs that entry and not the whole record.
/// </summary>
internal sealed class DeclarationOrderResolver : DefaultContractResolver
{
    // Properties without a compiler-made field come after every field of their class.
    private const long WithoutField = 1L << 32;

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
        [.. base.CreateProperties(type, memberSerialization).OrderBy(p => p.Order ?? -1).ThenBy(Depth).ThenBy(Position)];

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // A value type is never written as null, so skipping nulls changes only what is read.
        if (IsPlainValue(property.PropertyType))
            property.NullValueHandling = NullValueHandling.Ignore;
        return property;
    }

    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        var contract = base.CreateArrayContract(objectType);
        if (contract.CollectionItemType is { } item && IsPlainValue(item) && (item.IsPrimitive || item.IsEnum))
            contract.ItemConverter = new NullAsDefaultConverter(item);
        return contract;
    }

    private static bool IsPlainValue(Type? type) => type is { IsValueType: true } && Nullable.GetUnderlyingType(type) is null;

    private static int Depth(JsonProperty property)
    {
        var depth = 0;
        for (var type = property.DeclaringType?.BaseType; type is not null; type = type.BaseType)
            depth++;
        return depth;
    }

    // Metadata keeps fields in source order, and an automatic property's hidden field sits where the property stands.
    private static long Position(JsonProperty property)
    {
        var type = property.DeclaringType;
        var name = property.UnderlyingName;
        if (type is null || name is null)
            return WithoutField;
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var field = type.GetField(name, declared) ?? type.GetField($"<{name}>k__BackingField", declared);
        return field is not null ? field.MetadataToken & 0xFFFFFF : WithoutField + (type.GetProperty(name, declared)?.MetadataToken ?? 0);
    }
}
