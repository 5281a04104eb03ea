using System.Collections;
using System.Reflection;
using Motovex.Engine.Diagnostics;

namespace Motovex.Data.Import;

/// <summary>
/// One import: downloads the tab of every list in <see cref="listsInfos"/> as CSV and replaces the list with one record
/// per data row, matching header names to the record type's field names (exactly, case included). A list is replaced
/// only when its whole tab was read; the first failing list ends the run with its error, leaving it and the later
/// lists as they were. The driver sets <see cref="host"/>, <see cref="documentID"/> and the three required callbacks.
/// </summary>
public sealed class RequestSheet(SpreadsheetsDatabase container, FieldInfo[] listsInfos)
{
    public const string URLFormatGVIZ = "/spreadsheets/d/{0}/gviz/tq?tqx=out:csv&gid={1}";
    public const string URLFormat = "/spreadsheets/d/{0}/export?format=csv&gid={1}";

    /// <summary>Time one tab may take to download.</summary>
    public static readonly TimeSpan DownloadTimeOut = TimeSpan.FromSeconds(60);

    public readonly SpreadsheetsDatabase container = container;
    public readonly FieldInfo[] listsInfos = listsInfos;

    /// <summary>The service's host, with a scheme or without one (then https), and an optional port.</summary>
    public string host = "";

    public string documentID = "";

    /// <summary>Tab ids by field name, in place of the ones the fields' attributes give.</summary>
    public Dictionary<string, string> tabIds = new(StringComparer.Ordinal);

    public Action<SpreadsheetsDatabase>? onComplete;
    public Action? onOutputChanged;
    public Action? onProgressChanged;
    public Action? onError;
    public bool abort;

    private string output = "";
    private float progress;

    public string Output
    {
        get => output;
        private set
        {
            output = value;
            onOutputChanged!();
        }
    }

    public float Progress
    {
        get => progress;
        private set
        {
            progress = Math.Clamp(value, 0f, 1f);
            onProgressChanged!();
        }
    }

    private float ProgressElementDelta => 1f / Math.Max(1, listsInfos.Length);

    /// <summary>The fields of a container type that name a tab, in declaration order.</summary>
    public static FieldInfo[] ImportableFields(Type containerType)
    {
        var fields = containerType.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(field => field.GetCustomAttribute<SheetIDAttribute>() is not null).ToArray();
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return fields;
    }

    /// <summary>The address of one tab, with the document and tab ids escaped.</summary>
    public string Url(string tabId, bool gviz)
    {
        var root = host.Contains("://", StringComparison.Ordinal) ? host.TrimEnd('/') : "https://" + host.TrimEnd('/');
        return root + string.Format(System.Globalization.CultureInfo.InvariantCulture, gviz ? URLFormatGVIZ : URLFormat,
            Uri.EscapeDataString(documentID), Uri.EscapeDataString(tabId));
    }

    public async Task Run()
    {
        if (onComplete is null || onOutputChanged is null || onProgressChanged is null)
            throw new InvalidOperationException("An import needs its completion, output and progress callbacks set.");
        abort = false;
        using (var client = new HttpClient { Timeout = DownloadTimeOut })
        {
            foreach (var list in listsInfos)
            {
                if (abort)
                    break;
                await ListStep(client, list);
            }
        }
        onComplete(container);
    }

    private async Task ListStep(HttpClient client, FieldInfo list)
    {
        var type = list.FieldType;
        if (!type.IsGenericType || type.GetGenericArguments().Length != 1 || !typeof(IList).IsAssignableFrom(type))
        {
            Log.Error("Could not identify type of defs stored in " + list.Name);
            return;
        }
        try
        {
            var sheet = list.GetCustomAttribute<SheetIDAttribute>()
                ?? throw new InvalidOperationException($"{list.Name} names no tab to import from.");
            var tabId = tabIds.GetValueOrDefault(list.Name, sheet.id);
            Output = "Downloading page '" + tabId + "'...";
            var download = client.GetStringAsync(new Uri(Url(tabId, sheet.useGVIZ)));
            while (!download.IsCompleted)
                await Task.Delay(100);
            var text = await download;
            if (sheet.useGVIZ)
                HandleResultGVIZ(list, type.GetGenericArguments()[0], text);
            else
                HandleResult(list, type.GetGenericArguments()[0], text);
        }
        catch (Exception exception)
        {
            abort = true;
            Log.Exception(exception);
            onError?.Invoke();
            throw;
        }
    }

    /// <summary>Fills a list from a tab read through the query endpoint, which quotes every cell.</summary>
    private void HandleResultGVIZ(FieldInfo list, Type recordType, string text) => Fill(list, recordType, text, gviz: true);

    /// <summary>Fills a list from a tab read through the export endpoint.</summary>
    private void HandleResult(FieldInfo list, Type recordType, string text) => Fill(list, recordType, text, gviz: false);

    private void Fill(FieldInfo list, Type recordType, string text, bool gviz)
    {
        var table = SheetTable.Read(text, gviz);
        if (gviz)
            Progress += ProgressElementDelta * 0.33333334f;
        Output = "Analysing headers...";
        var mapped = Map(table.Headers, recordType);
        if (gviz)
            Progress += ProgressElementDelta * 0.33333334f;
        Output = "Populating list of defs '" + list.Name + "'<" + recordType.Name + ">...";
        var records = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(recordType))!;
        foreach (var row in table.Rows)
        {
            var record = Activator.CreateInstance(recordType)!;
            for (var i = 0; i < mapped.Length; i++)
            {
                if (mapped[i] is { } field && SheetParsing.ParseField(row[i], field.FieldType) is { } value)
                    field.SetValue(record, value);
            }
            records.Add(record);
        }
        list.SetValue(container, records);
        Progress += gviz ? ProgressElementDelta * 0.33333334f : ProgressElementDelta;
    }

    private static FieldInfo?[] Map(IReadOnlyList<string> headers, Type recordType)
    {
        var fields = SheetParsing.Fields(recordType);
        var mapped = new FieldInfo?[headers.Count];
        for (var i = 0; i < headers.Count; i++)
        {
            if (!fields.TryGetValue(headers[i], out var field))
            {
                Log.Warning("Header '" + headers[i] + "' match no field in " + recordType.Name + " type");
                continue;
            }
            if (Array.IndexOf(mapped, field) >= 0)
                throw new InvalidDataException($"Two headers read '{headers[i]}'.");
            // Fields of other types are never filled.
            if (SheetParsing.IsFillable(field.FieldType))
                mapped[i] = field;
        }
        return mapped;
    }
}
