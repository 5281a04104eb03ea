namespace Motovex.Data.Import;

/// <summary>
/// Names the spreadsheet tab that fills a list field. <see cref="useGVIZ"/> downloads it through the query endpoint,
/// which quotes every cell and drops empty columns and rows without an id; otherwise the export endpoint is used.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SheetIDAttribute(string id, bool useGVIZ = false) : Attribute
{
    public string id { get; } = id;

    public bool useGVIZ { get; } = useGVIZ;
}
