using System.Collections;
using System.Globalization;
using System.Reflection;
using Motovex.Engine.Diagnostics;

namespace Motovex.Data.Import;

/// <summary>Turns the text of one cell into a record field's value.</summary>
public static class SheetParsing
{
    public static readonly string[] TrueOptions = ["true", "yes"];
    public static readonly string[] FalseOptions = ["false", "no"];

    private static readonly string[] lineBreaks = ["\r\n", "\r", "\n"];

    /// <summary>Whether a field of this type can be filled from a cell.</summary>
    public static bool IsFillable(Type type) => ElementType(type) is { } element ? IsScalar(element) : IsScalar(type);

    /// <summary>The value for a field: a list or an array gets one element per line of the cell, anything else one value.</summary>
    public static object? ParseField(string text, Type type) => ElementType(type) is not null ? ParseList(text, type) : Parse(text, type);

    /// <summary>
    /// Text as it is; integers with an optional sign ("Error at parsing" and 0 when not one); floats with a decimal
    /// comma or point (0 when not one); booleans "true"/"yes" and anything else false; enumerations by name, case
    /// ignored, or by number. Null means the field keeps its default.
    /// </summary>
    public static object? Parse(string s, Type type)
    {
        if (type == typeof(string))
            return s;
        if (type == typeof(int))
        {
            if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var integer))
                return integer;
            Log.Warning("Error at parsing '" + s + "' to Integer");
            return 0;
        }
        if (type == typeof(float))
            return float.TryParse(s.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0f;
        if (type == typeof(bool))
            return Array.IndexOf(TrueOptions, s.ToLowerInvariant()) >= 0;
        if (type.IsEnum)
            return Enum.TryParse(type, s, ignoreCase: true, out var member) ? member : null;
        return null;
    }

    /// <summary>One element per line of the cell, empty lines included.</summary>
    public static object ParseList(string s, Type listType)
    {
        var element = ElementType(listType) ?? throw new ArgumentException($"{listType.Name} is no list or array.", nameof(listType));
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var part in s.Split(lineBreaks, StringSplitOptions.None))
            items.Add(Parse(part, element) ?? (element.IsValueType ? Activator.CreateInstance(element) : null));
        if (!listType.IsArray)
            return items;
        var array = Array.CreateInstance(element, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    /// <summary>The element type of a list or array type; null for anything else.</summary>
    public static Type? ElementType(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>The instance fields of a record type by name, public or not.</summary>
    public static Dictionary<string, FieldInfo> Fields(Type recordType)
    {
        var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in recordType.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            // Compiler-made backing fields carry no name a header could give.
            if (!field.Name.Contains('<', StringComparison.Ordinal))
                fields[field.Name] = field;
        }
        return fields;
    }

    private static bool IsScalar(Type type) => type == typeof(string) || type == typeof(int) || type == typeof(float) || type == typeof(bool) || type.IsEnum;
}
