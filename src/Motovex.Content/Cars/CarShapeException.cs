namespace Motovex.Content.Cars;

/// <summary>A car shape file that cannot be used; the message names the file and the field.</summary>
public sealed class CarShapeException(string file, string field, string problem)
    : Exception($"{file}: {field}: {problem}")
{
    public string File { get; } = file;

    /// <summary>The field's path inside the file, such as "cabin.outline[2]".</summary>
    public string Field { get; } = field;
}
