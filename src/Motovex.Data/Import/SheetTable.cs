using nietras.SeparatedValues;

namespace Motovex.Data.Import;

/// <summary>
/// A downloaded tab read by a real CSV reader: quotes, doubled quotes, commas and line breaks inside quoted cells are
/// read as CSV defines them. The first row holds the headers. Empty lines at the end are ignored.
/// </summary>
public sealed record SheetTable(IReadOnlyList<string> Headers, IReadOnlyList<string[]> Rows)
{
    /// <summary>
    /// Reads a tab's text. The query endpoint's form (<paramref name="gviz"/>) also drops every column whose header is
    /// empty and every row whose "id" column (the first header reading id, case ignored) is empty. A row with fewer
    /// cells than headers throws, naming its line.
    /// </summary>
    public static SheetTable Read(string text, bool gviz)
    {
        var rows = ReadRows(text);
        while (rows.Count > 0 && rows[^1] is [""])
            rows.RemoveAt(rows.Count - 1);
        if (rows.Count == 0)
            return new SheetTable([], []);
        var kept = new List<int>();
        var headers = new List<string>();
        var idColumn = -1;
        for (var i = 0; i < rows[0].Length; i++)
        {
            var header = rows[0][i];
            if (gviz && header.Length == 0)
                continue;
            if (gviz && idColumn < 0 && header.Equals("id", StringComparison.OrdinalIgnoreCase))
                idColumn = i;
            kept.Add(i);
            headers.Add(header);
        }
        var records = new List<string[]>();
        for (var r = 1; r < rows.Count; r++)
        {
            var cells = rows[r];
            if (cells.Length < rows[0].Length)
                throw new InvalidDataException($"Row {r + 1} has {cells.Length} cells for {rows[0].Length} columns.");
            if (idColumn >= 0 && cells[idColumn].Length == 0)
                continue;
            var row = new string[kept.Count];
            for (var k = 0; k < kept.Count; k++)
                row[k] = cells[kept[k]];
            records.Add(row);
        }
        return new SheetTable(headers, records);
    }

    private static List<string[]> ReadRows(string text)
    {
        var rows = new List<string[]>();
        using var reader = Sep.New(',').Reader(o => o with { HasHeader = false, Unescape = true, DisableColCountCheck = true }).FromText(text);
        foreach (var row in reader)
        {
            var cells = new string[row.ColCount];
            for (var i = 0; i < cells.Length; i++)
                cells[i] = row[i].ToString();
            rows.Add(cells);
        }
        return rows;
    }
}
