/*
 * Runs spreadsheet imports against a SheetServer that answers with a prepared status and text for
 * each tab id. The containers name their tabs with SheetID, and Import runs a RequestSheet over
 * their fields and gathers what its callbacks reported. The tests then compare the filled lists,
 * the requested paths and the way the run ended. Cell parsing is also checked directly, without a
 * server.
 */
using Motovex.Data.Import;
using Motovex.Engine.Diagnostics;

namespace Motovex.Data.Tests.Import;

public sealed class ImporterTests
{
    /// <summary>
    /// The order counts: the cell "2" is expected to parse as Third, by its number counted from 0.
    /// </summary>
    public enum Kind
    {
        First,
        Second,
        Third,
    }

    /// <summary>
    /// Headers are matched to these field names, so renaming a field breaks the tab texts in the
    /// tests.
    /// </summary>
    public sealed class Row
    {
        public string? id;
        public string? name;
        public int value;
        public float ratio;
        public bool on;
        /// <summary>
        /// Differs from the enum's zero value, so a tab without this column shows that the initial
        /// value is kept.
        /// </summary>
        public Kind kind = Kind.Third;
        public List<string>? lines;
        public int[]? numbers;
        /// <summary>
        /// Private, to show that an import fills such fields too; the property lets the tests read
        /// it.
        /// </summary>
        private string? note = null;

        public string? Note => note;
    }

    private sealed class QueryTab : SpreadsheetsDatabase
    {
        [SheetID("11", useGVIZ: true)]
        public List<Row> rows = [];
    }

    /// <summary>
    /// Both lists start with an "old" row, which tells a list that was replaced from one that was
    /// left alone.
    /// </summary>
    private sealed class ExportTabs : SpreadsheetsDatabase
    {
        [SheetID("21")]
        public List<Row> first = [new() { name = "old" }];

        [SheetID("22")]
        public List<Row> second = [new() { name = "old" }];
    }

    private sealed class Odd : SpreadsheetsDatabase
    {
        [SheetID("31")]
        public Row[] notAList = [];

        [SheetID("32")]
        public List<Row> rows = [];

        public List<Row> unmarked = [];
    }

    /// <summary>Runs an import of the fields given (every field that names a tab when none are given); the request, for its state.</summary>
    private static (RequestSheet Request, List<string> Outputs, int Errors, bool Completed, Exception? Failure) Import(
        SpreadsheetsDatabase container, SheetServer server, string document = "doc-1", params string[] fields)
    {
        var infos = fields.Length == 0
            ? RequestSheet.ImportableFields(container.GetType())
            : fields.Select(f => container.GetType().GetField(f)!).ToArray();
        var request = new RequestSheet(container, infos) { host = server.Host, documentID = document };
        var outputs = new List<string>();
        var errors = 0;
        var completed = false;
        // Reads Output at the moment of the change, so the list keeps the successive texts in
        // order.
        request.onOutputChanged = () => outputs.Add(request.Output);
        request.onProgressChanged = () => { };
        request.onError = () => errors++;
        request.onComplete = _ => completed = true;
        Exception? failure = null;
        try
        {
            // Wait reports a failed run by throwing, but a run still going after two minutes only
            // makes it return false: Failure then stays null and Completed false.
            request.Run().Wait(TimeSpan.FromMinutes(2));
        }
        catch (AggregateException exception)
        {
            // Wait wraps the run's exception; the inner one is kept so that a test can check its
            // type.
            failure = exception.InnerException;
        }
        return (request, outputs, errors, completed, failure);
    }

    [Fact]
    public void The_query_endpoint_drops_empty_columns_and_rows_without_an_id()
    {
        // The third column has an empty header, so "junk" and "x" must vanish without shifting
        // value, and the "ghost" row goes because its id is empty. The last cell is unquoted on
        // purpose.
        const string tab = "\"id\",\"name\",\"\",\"value\"\n\"1\",\"alpha\",\"junk\",\"4\"\n\"\",\"ghost\",\"\",\"9\"\n\"2\",\"beta\",\"x\",7\n";
        using var server = new SheetServer(new() { ["11"] = (200, tab) });
        var container = new QueryTab();
        var run = Import(container, server, document: "doc/1 a");
        Assert.True(run.Completed);
        Assert.Equal(["1:alpha:4", "2:beta:7"], container.rows.Select(r => $"{r.id}:{r.name}:{r.value}"));
        // The slash and the space in the document id have to be escaped, or the slash would split
        // the path.
        Assert.Equal("/spreadsheets/d/doc%2F1%20a/gviz/tq?tqx=out:csv&gid=11", Assert.Single(server.Paths));
        Assert.Equal(1f, run.Request.Progress, 4);
        Assert.Equal(["Downloading page '11'...", "Analysing headers...", "Populating list of defs 'rows'<Row>..."], run.Outputs);
    }

    [Fact]
    public void The_export_endpoint_reads_quoted_cells_lists_and_headers_as_csv_defines_them()
    {
        // The first name holds a comma, doubled quotes and a line break within one quoted cell.
        // Line breaks inside the cells for lines and numbers separate list entries, colour has no
        // field to go to, and the blank line at the end must not become a third row.
        const string first = "\"name\",lines,numbers,note,colour,on\n"
            + "\"Smith, \"\"Jr\"\"\nsecond line\",\"a\nb\nc\",\"1\n2\",kept,red,Yes\n"
            + "plain,one,3,last,blue,1\n\n";
        using var server = new SheetServer(new() { ["21"] = (200, first), ["22"] = (200, "name\nonly\n") });
        var container = new ExportTabs();
        using var log = new LogRecorder("colour");
        var run = Import(container, server);
        Assert.True(run.Completed);
        Assert.Equal(2, container.first.Count);
        var quoted = container.first[0];
        Assert.Equal("Smith, \"Jr\"\nsecond line", quoted.name);
        Assert.Equal(["a", "b", "c"], quoted.lines!);
        Assert.Equal([1, 2], quoted.numbers!);
        Assert.Equal(("kept", true), (quoted.Note, quoted.on));
        Assert.Equal(("plain", "last", false), (container.first[1].name, container.first[1].Note, container.first[1].on));
        Assert.Equal(Kind.Third, container.first[1].kind);
        Assert.Equal("only", Assert.Single(container.second).name);
        Assert.True(log.Has(LogLevel.Warning, "Header 'colour' match no field in Row type"));
        Assert.Equal(1f, run.Request.Progress, 4);
    }

    /// <summary>
    /// A boolean is true for "Yes" but not for "1". A lone comma serves as the decimal point, so
    /// "1,5" gives 1.5, while "1,000.5" gives 0. Unreadable numbers give 0, whereas an unknown enum
    /// name or a type without a parser gives null.
    /// </summary>
    [Theory]
    [InlineData(typeof(bool), "Yes", true)]
    [InlineData(typeof(bool), "1", false)]
    [InlineData(typeof(bool), "NO", false)]
    [InlineData(typeof(float), "1,5", 1.5f)]
    [InlineData(typeof(float), "1,000.5", 0f)]
    [InlineData(typeof(float), " -2.5e1 ", -25f)]
    [InlineData(typeof(int), "-12", -12)]
    [InlineData(typeof(int), "twelve", 0)]
    [InlineData(typeof(Kind), "second", Kind.Second)]
    [InlineData(typeof(Kind), "2", Kind.Third)]
    [InlineData(typeof(Kind), "fourth", null)]
    [InlineData(typeof(DateTime), "2026-01-01", null)]
    public void Cells_parse_by_the_field_type(Type type, string cell, object? expected)
    {
        Assert.Equal(expected, SheetParsing.Parse(cell, type));
    }

    /// <summary>
    /// The bodies with status 200 each break one rule: a row with fewer cells than headers, a blank
    /// line before further rows, and a repeated header.
    /// </summary>
    public static TheoryData<string, int, string> BrokenTabs => new()
    {
        { "missing tab", 404, "" },
        { "server error", 500, "" },
        { "short row", 200, "name,value\nalpha\n" },
        { "blank line inside", 200, "name,value\n\nalpha,2\n" },
        { "same header twice", 200, "name,value,name\na,1,b\n" },
    };

    [Theory]
    [MemberData(nameof(BrokenTabs))]
    public void A_tab_that_fails_ends_the_run_and_leaves_its_list_and_the_later_ones(string @case, int status, string body)
    {
        // The second tab is good, so its list would lose the "old" row if the run went on after
        // the first failure.
        var tabs = new Dictionary<string, (int, string)> { ["22"] = (200, "name\nnew\n") };
        if (status != 404)
            tabs["21"] = (status, body);
        using var server = new SheetServer(tabs);
        var container = new ExportTabs();
        var run = Import(container, server);
        Assert.NotNull(run.Failure);
        Assert.True((run.Request.abort, run.Completed, run.Errors) == (true, false, 1), @case);
        Assert.Equal("old", Assert.Single(container.first).name);
        Assert.Equal("old", Assert.Single(container.second).name);
        // One request in all: the second tab was not even asked for.
        Assert.Single(server.Paths);
    }

    [Fact]
    public void A_field_that_is_no_list_is_skipped_and_one_without_a_tab_fails()
    {
        // Tab 31 has a good answer too, so its field can only be skipped for being an array.
        using var server = new SheetServer(new() { ["31"] = (200, "name\nx\n"), ["32"] = (200, "name\ny\n") });
        var container = new Odd();
        using var log = new LogRecorder("notAList");
        // The fields are named because the default choice takes only those with a tab and would
        // pass over unmarked. Their order matters: rows is imported before unmarked ends the run.
        var run = Import(container, server, "doc", nameof(Odd.notAList), nameof(Odd.rows), nameof(Odd.unmarked));
        Assert.True(log.Has(LogLevel.Error, "Could not identify type of defs stored in notAList"));
        // A later failure does not undo a list that was already filled.
        Assert.Equal("y", Assert.Single(container.rows).name);
        Assert.IsType<InvalidOperationException>(run.Failure);
        Assert.False(run.Completed);
    }
}
